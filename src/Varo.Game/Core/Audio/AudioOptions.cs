namespace Quor.Audio;

/// <summary>How one clip is to be played.</summary>
public sealed class AudioOptions
{
    public int priority = 1;
    public float pitch = 1f;

    /// <summary>Seconds before playback starts.</summary>
    public float delay;

    public float volume = 1f;
    public bool loop;
    public int startSample;
    public AudioType type;

    /// <summary>Runs on the chosen source before it starts, so that the caller can place, adjust or lock it.</summary>
    public Action<AudioSourceHelper>? sourceCallback;
}
