namespace Varo.Bake.Sounds;

/// <summary>A sound of one or two channels, and the last steps that make it ready to play.</summary>
internal sealed class Recording(params Signal[] channels)
{
    /// <summary>Levels above this are rounded off, so that no peak reaches full scale.</summary>
    private const float KNEE = 0.55f;

    private const float CEILING = 0.85f;

    public Signal[] Channels => channels;

    /// <summary>Makes each side from a seed of its own, which spreads noise across the whole width.</summary>
    public static Recording Wide(Func<int, Signal> fromSeed) => new(fromSeed(100), fromSeed(200));

    public Recording Each(Func<Signal, Signal> change) => new([.. channels.Select(change)]);

    public Recording With(Recording other) => new([.. channels.Zip(other.Channels, (mine, theirs) => mine + theirs)]);

    /// <summary>Adds reverberation that lasts so many seconds. The result has two channels.</summary>
    public Recording InHall(float seconds, float wet) =>
        new([.. new[] { channels[0], channels[^1] }.Select((dry, side) => dry + Hall.Tail(dry, seconds, side) * wet)]);

    /// <summary>A loop of the given length, for notes and calls: what rings on past the end is heard over the start.</summary>
    public Recording Wrapped(float seconds) => Each(signal =>
    {
        float[] loop = new float[Signal.Count(seconds)];
        for (int i = 0; i < signal.Samples.Length; i++)
        {
            loop[i % loop.Length] += signal.Samples[i];
        }

        return new Signal(loop);
    });

    /// <summary>A loop for steady noise: its last second is blended into its first at equal power.</summary>
    public Recording Blended() =>
        Each(signal => signal.Shaped(t => float.SinPi(Maths.Clamp01(MathF.Min(t, signal.Seconds - t)) / 2f)))
            .Wrapped(channels[0].Seconds - 1f);

    /// <summary>For short sounds, whose peak is what is heard.</summary>
    public Recording AtPeak(float decibels)
    {
        float gain = Decibels.ToGain(decibels) / channels.Max(signal => signal.Peak);
        return Each(signal => signal * gain);
    }

    /// <summary>For long sounds, whose mean power is what is heard.</summary>
    public Recording AtLoudness(float decibels)
    {
        double power = channels.Average(signal => signal.Samples.Average(sample => (double)sample * sample));
        float gain = Decibels.ToGain(decibels) / (float)Math.Sqrt(power);
        return Each(signal => signal.Map(sample => RoundOff(sample * gain)));
    }

    public short[] Interleave() =>
    [
        .. Enumerable.Range(0, channels.Min(signal => signal.Samples.Length) * channels.Length)
            .Select(i => checked((short)MathF.Round(channels[i % channels.Length].Samples[i / channels.Length] * short.MaxValue))),
    ];

    private static float RoundOff(float sample)
    {
        const float ROOM = CEILING - KNEE;
        float over = MathF.Abs(sample) - KNEE;
        return over <= 0f ? sample : MathF.CopySign(KNEE + ROOM * MathF.Tanh(over / ROOM), sample);
    }
}
