namespace Varo.Engine.Audio;

/// <summary>Turns the mix down at once when it would clip, and lets it recover slowly.</summary>
internal sealed class Limiter
{
    private const float CEILING = 0.97f;
    private const float RECOVERY_SECONDS = 0.2f;
    private const float RECOVERY_PER_FRAME = 1f / (RECOVERY_SECONDS * SoundOutput.SAMPLE_RATE);

    private float _gain = 1f;

    public void Apply(Span<Vector2> frames)
    {
        foreach (ref Vector2 frame in frames)
        {
            _gain += (1f - _gain) * RECOVERY_PER_FRAME;
            float peak = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            if (peak * _gain > CEILING)
            {
                _gain = CEILING / peak;
            }

            frame *= _gain;
        }
    }
}
