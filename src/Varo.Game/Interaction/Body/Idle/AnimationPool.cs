namespace Varo.Interaction;

/// <summary>A clip with its chance of being drawn and its playback speed.</summary>
public sealed class PoolableAnim
{
    public required AnimationClip clip;
    public float frequency;
    public float speed = 1f;

    public float Seconds => clip.Length / speed;

    public PoolableAnim CloneWithFreq(float freq) => new() { clip = clip, frequency = freq, speed = speed };
}

/// <summary>Idle clips of one mood.</summary>
public sealed class AnimationPool
{
    public float poolWeight = 1f;
    public List<PoolableAnim> animations = [];
}
