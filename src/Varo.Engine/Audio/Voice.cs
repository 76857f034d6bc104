namespace Varo.Engine.Audio;

/// <summary>One sound on the audio thread. The main thread steers it through single-word writes, so neither ever waits.</summary>
internal abstract class Voice
{
    /// <summary>The share of the way to a new gain covered per frame: about 5 ms, enough to hide every step.</summary>
    private const float GAIN_GLIDE = 0.004f;

    private const float INAUDIBLE_GAIN = 0.0005f;

    private volatile float _left;
    private volatile float _right;
    private volatile float _pitch;
    private volatile bool _loop;
    private volatile bool _paused;
    private volatile bool _stopped;
    private Vector2? _gain;

    public int Priority { get; init; }

    public bool IsStopped => _stopped;

    protected float Pitch => _pitch;

    protected bool Loop => _loop;

    public void Steer(Vector2 gain, float pitch, bool loop, bool paused)
    {
        // Levels come from stored settings and positions from peers; one NaN would stay in the mix for good.
        (_left, _right) = float.IsFinite(gain.X + gain.Y) ? (gain.X, gain.Y) : (0f, 0f);
        _pitch = pitch;
        _loop = loop;
        _paused = paused;
    }

    public void Stop() => _stopped = true;

    /// <summary>Adds the next frames to the mix. Returns false once the voice has ended.</summary>
    public bool MixInto(Span<Vector2> mix, Span<Vector2> scratch)
    {
        bool stopped = _stopped;
        bool fadingOut = stopped || _paused;
        Vector2 target = fadingOut ? Vector2.Zero : new Vector2(_left, _right);
        Vector2 gain = _gain ?? target;
        if (fadingOut && gain.Length() < INAUDIBLE_GAIN)
        {
            return !stopped;
        }

        scratch.Clear();
        bool hasMore = Render(scratch);
        for (int i = 0; i < mix.Length; i++)
        {
            gain += (target - gain) * GAIN_GLIDE;
            mix[i] += scratch[i] * gain;
        }

        _gain = Vector2.Distance(gain, target) < INAUDIBLE_GAIN ? target : gain;
        return hasMore;
    }

    /// <summary>Writes the next frames at the output rate into a zeroed block. Returns false when none follow.</summary>
    protected abstract bool Render(Span<Vector2> frames);
}
