namespace Varo.Interaction;

/// <summary>How the toys make their sounds.</summary>
internal static class ToySounds
{
    private const float SETTLING_SECONDS = 2f;

    /// <summary>Toys drop into place when a scene starts, and that is not to be heard.</summary>
    public static bool SceneHasSettled => Clock.SinceSceneLoad >= SETTLING_SECONDS;

    public static void RouteToSpatialGroup(SoundSource source) => source.Output = AudioManager.Instance.StateMixer?.FindGroup("3D");

    public static void Play(SoundSource source, string? clipName)
    {
        if (!string.IsNullOrEmpty(clipName) && AudioManager.Instance.GetClip(clipName) is { } clip)
        {
            source.Clip = clip;
            source.Play();
        }
    }

    /// <summary>Plays an impact unless the source is still busy with the last one.</summary>
    public static void PlayImpact(SoundSource source, string? clipName)
    {
        if (SceneHasSettled && !source.IsPlaying)
        {
            Play(source, clipName);
        }
    }

    /// <summary>Plays on one of the audio manager's sources; false when nothing started.</summary>
    public static bool PlayAt(string clipName, Vector3 position, Action? whenStopped = null)
    {
        AudioSourceHelper? playing = AudioManager.Instance.Play(clipName, new AudioOptions { type = AudioType.Spatial }, whenStopped);
        playing?.gameObject?.Position = position;
        return playing is not null;
    }
}
