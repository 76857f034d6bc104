namespace Quor.Audio;

/// <summary>One of the audio manager's sources.</summary>
public sealed class AudioSourceHelper(SoundSource source, SceneObject? gameObject = null)
{
    public readonly SoundSource source = source;

    /// <summary>The object to move to where a positional sound belongs; none for other sources.</summary>
    public readonly SceneObject? gameObject = gameObject;

    /// <summary>A locked source is not handed out again until whoever locked it clears this.</summary>
    public bool isLocked;
}
