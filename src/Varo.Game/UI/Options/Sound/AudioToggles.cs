namespace Options.Music;

/// <summary>Switches one kind of audio on or off.</summary>
public abstract class AudioToggle(AudioState channel) : ToggleOption
{
    public override bool GetIsOn() => !AudioManager.Instance.IsMute(channel);

    public override void SetIsOn(bool isOn)
    {
        if (isOn != GetIsOn())
        {
            AudioManager.Instance.ToggleMute(channel);
        }
    }
}

/// <summary>Switches the music on or off.</summary>
public sealed class MusicToggle() : AudioToggle(AudioState.Music);

/// <summary>Switches the sound effects on or off.</summary>
public sealed class SoundEffectsToggle() : AudioToggle(AudioState.Sound);

/// <summary>Switches the announcer on or off.</summary>
public sealed class VoiceOverToggle() : AudioToggle(AudioState.Voice);
