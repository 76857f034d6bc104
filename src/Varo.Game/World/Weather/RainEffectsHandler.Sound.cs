/*
 * Plays the rain's loops on sources that are added to the handler's object when first needed and
 * then reused. UpdateAudio picks the clips by currentIntensity and the mixer level by audioLevel,
 * so Enter sets both before calling it. The basecamp drumming has a source of its own, switched by
 * WeatherManager's two static events.
 */
namespace WeatherSystem.RainEffects;

public sealed partial class RainEffectsHandler
{
    private const string MIXER_GROUP = "Weather";
    private const string DRUMMING_CLIP = "RAIN-BASECAMP";

    public SoundSource? rainSource;
    public SoundSource? secondaryRainSource;
    public SoundSource? windSource;
    public SoundSource? basecampSource;

    /// <summary>When the rain stops, the wind and the drumming of a downpour go on.</summary>
    public void UpdateAudio()
    {
        rainSource ??= AddSource();
        secondaryRainSource ??= AddSource();
        windSource ??= AddSource();
        WeatherManager.Instance.SetAudioLevel(audioLevel);
        switch (currentIntensity)
        {
            case RainIntensity.None:
                rainSource.Stop();
                break;
            case RainIntensity.Heavy:
                Loop(rainSource, "RAIN-HEAVY");
                Loop(secondaryRainSource, DRUMMING_CLIP);
                Loop(windSource, "Ambiance_Storm_Wind_Heavy");
                break;
            default:
                Loop(rainSource, "RAIN-LIGHT");
                Loop(windSource, "Ambiance_Storm_Wind_Light");
                break;
        }
    }

    public void EnableBasecampAudio()
    {
        // Heavy rain already loops the same clip on the secondary source, and rain weaker than
        // Light gets no drumming.
        if (currentIntensity == RainIntensity.Light)
        {
            Loop(basecampSource ??= AddSource(), DRUMMING_CLIP);
        }
    }

    public void DisableBasecampAudio() => basecampSource?.Stop();

    /// <summary>The rain hangs on the player, and its loops stop whenever that rig goes out of play.</summary>
    protected override void OnEnable()
    {
        // Without rain there is nothing to resume, and no sources are added.
        if (currentIntensity != RainIntensity.None)
        {
            UpdateAudio();
        }
    }

    protected override void OnFirstFrame()
    {
        // Until a handler listens here, WeatherManager.ToggleBasecampAudio finds nobody and leaves
        // its switch as it was, so the same request can be made again.
        Listen(
            () => WeatherManager.EnableBasecampAudio += EnableBasecampAudio,
            () => WeatherManager.EnableBasecampAudio -= EnableBasecampAudio);
        Listen(
            () => WeatherManager.DisableBasecampAudio += DisableBasecampAudio,
            () => WeatherManager.DisableBasecampAudio -= DisableBasecampAudio);
    }

    private static void Loop(SoundSource source, string clipName)
    {
        // A missing clip leaves the source as it was, playing or not.
        if (AudioManager.Instance.GetClip(clipName) is { } clip)
        {
            source.Clip = clip;
            source.Loop = true;
            source.Play();
        }
    }

    /// <summary>
    /// Without a mixer the source is added with no output group.
    /// </summary>
    private SoundSource AddSource() => Owner.Add(new SoundSource { Output = AudioManager.Instance.StateMixer?.FindGroup(MIXER_GROUP) });
}
