namespace Options.Music;

/// <summary>Sets the volume of one kind of audio, shown from 0 to 100.</summary>
public abstract class VolumeSlider(AudioState channel) : SteppedSlider
{
    public required DragSlider _musicLevel;
    public required Label _musicDisplay;

    protected override DragSlider Slider => _musicLevel;

    protected override (float Min, float Max) Range => (0f, 1f);

    protected override float Setting
    {
        get => AudioManager.Instance.IsMute(channel) ? 0f : AudioManager.Instance.GetNormalisedVolume(channel);
        set => AudioManager.Instance.SetVolume(value, channel);
    }

    protected override void Show(float value) => _musicDisplay.Text = $"{Maths.RoundToInt(value * 100f)}";
}

/// <summary>Sets the music's volume.</summary>
public sealed class MusicSlider() : VolumeSlider(AudioState.Music);

/// <summary>Sets the volume of the sound effects.</summary>
public sealed class SoundEffectsSlider() : VolumeSlider(AudioState.Sound);
