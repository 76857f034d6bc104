namespace Varo.Bake.Sounds;

/// <summary>A value that may change over the seconds of a sound.</summary>
internal delegate float Contour(float seconds);

/// <summary>One channel of sound. Every operation returns a new signal, so a recipe reads as a chain.</summary>
internal sealed partial class Signal(float[] samples)
{
    public const int RATE = 44_100;

    /// <summary>A decay reaches a thousandth, 60 dB down, after this many time constants.</summary>
    private const float TIME_CONSTANTS = 6.9f;

    public float[] Samples => samples;

    public float Seconds => (float)samples.Length / RATE;

    public float Peak => samples.Max(MathF.Abs);

    public static Signal operator +(Signal a, Signal b)
    {
        float[] sum = new float[Math.Max(a.Samples.Length, b.Samples.Length)];
        a.AddTo(sum, 0, 1f);
        b.AddTo(sum, 0, 1f);
        return new Signal(sum);
    }

    public static Signal operator *(Signal signal, float gain) => signal.Map(sample => sample * gain);

    public static int Count(float seconds) => (int)Math.Round((double)seconds * RATE);

    public static Signal Sum(IEnumerable<Signal> signals) => signals.Aggregate((a, b) => a + b);

    /// <summary>Mixes this into a buffer from a sample on; what does not fit is dropped.</summary>
    public void AddTo(float[] buffer, int start, float gain)
    {
        for (int i = 0; i < Math.Min(samples.Length, buffer.Length - start); i++)
        {
            buffer[start + i] += samples[i] * gain;
        }
    }

    public Signal Map(Func<float, float> change) => new(Array.ConvertAll(samples, sample => change(sample)));

    public Signal Shaped(Contour gain)
    {
        float[] shaped = new float[samples.Length];
        for (int i = 0; i < shaped.Length; i++)
        {
            shaped[i] = samples[i] * gain((float)i / RATE);
        }

        return new Signal(shaped);
    }

    /// <summary>Starts at once and dies away over the given seconds, or over its whole length.</summary>
    public Signal Struck(float? seconds = null) =>
        Shaped(t => MathF.Exp(-TIME_CONSTANTS * t / (seconds ?? Seconds))).Faded(0.002f, 0.01f);

    /// <summary>Rises smoothly from silence and returns to it.</summary>
    public Signal Faded(float rise, float fall) =>
        Shaped(t => Maths.SmoothStep(0f, 1f, t / rise) * Maths.SmoothStep(0f, 1f, (Seconds - t) / fall));

    /// <summary>Swells to a peak at a share of its length, as something that passes by.</summary>
    public Signal Swelling(float peakAt) => Faded(Seconds * peakAt, Seconds * (1f - peakAt)).Faded(0.001f, Seconds * (1f - peakAt));

    public Signal After(float seconds) => new([.. new float[Count(seconds)], .. samples]);

    /// <summary>Scaled to a peak of 1.</summary>
    public Signal Normalised() => this * (1f / Peak);

    /// <summary>Rounds off the peaks, which adds grit and evens out the level.</summary>
    public Signal Driven(float amount) => Normalised().Map(sample => MathF.Tanh(sample * amount) / MathF.Tanh(amount));
}
