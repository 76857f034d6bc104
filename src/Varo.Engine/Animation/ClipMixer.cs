namespace Varo.Engine.Animation;

/// <summary>Two weighted clips that stand in for the first layer of an <see cref="Animator"/> while they play.</summary>
public sealed class ClipMixer
{
    private readonly Input[] _inputs = new Input[2];

    public bool IsPlaying { get; private set; }

    public void Play() => IsPlaying = true;

    /// <summary>Holds both clips where they are and gives the layer back to the animator's own states.</summary>
    public void Pause() => IsPlaying = false;

    /// <summary>Starts a clip from its beginning on input 0 or 1.</summary>
    public void Connect(int input, AnimationClip clip, float speed = 1f) =>
        _inputs[input] = _inputs[input] with { Clip = clip, Speed = speed, Time = 0f };

    public void Disconnect(int input) => _inputs[input].Clip = null;

    public AnimationClip? GetClip(int input) => _inputs[input].Clip;

    public float GetWeight(int input) => _inputs[input].Weight;

    public void SetWeight(int input, float weight) => _inputs[input].Weight = weight;

    internal void AddTo(PoseBlender blender, float seconds)
    {
        foreach (ref Input input in _inputs.AsSpan())
        {
            if (input.Clip is { } clip)
            {
                input.Time += seconds * input.Speed / clip.Length;
                blender.Add(clip, input.Time, input.Weight);
            }
        }
    }

    private record struct Input(AnimationClip? Clip, float Speed, float Time, float Weight);
}
