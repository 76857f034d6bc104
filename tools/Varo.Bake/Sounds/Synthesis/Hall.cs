namespace Varo.Bake.Sounds;

/// <summary>Reverberation: parallel echoes that darken as they circle, smeared by a chain of all-pass delays.</summary>
internal static class Hall
{
    /// <summary>The share of the last sample that each echo keeps, which is what darkens it.</summary>
    private const float DULLNESS = 0.35f;

    // In samples; primes, so that no two echoes keep falling together.
    private static readonly int[] _echoes = [1201, 1327, 1481, 1613, 1759, 1901, 2069, 2243];
    private static readonly int[] _smears = [613, 457, 331, 211];

    /// <summary>The reverberation alone, which lasts for the given seconds beyond the signal. Each side hears its own.</summary>
    public static Signal Tail(Signal dry, float seconds, int side)
    {
        float[] input = [.. dry.HighPass(180f).Samples, .. new float[Signal.Count(seconds)]];
        float[] tail = new float[input.Length];
        foreach (int delay in _echoes)
        {
            AddEcho(input, tail, delay + side * 38, seconds);
        }

        foreach (int delay in _smears)
        {
            Smear(tail, delay + side * 14);
        }

        return new Signal(tail);
    }

    private static void AddEcho(float[] input, float[] tail, int delay, float seconds)
    {
        float feedback = MathF.Pow(0.001f, delay / (seconds * Signal.RATE));
        float level = MathF.Sqrt((1f - feedback * feedback) / _echoes.Length);
        float[] line = new float[delay];
        float dulled = 0f;
        for (int i = 0; i < input.Length; i++)
        {
            dulled = float.Lerp(line[i % delay], dulled, DULLNESS);
            line[i % delay] = input[i] + dulled * feedback;
            tail[i] += dulled * level;
        }
    }

    private static void Smear(float[] samples, int delay)
    {
        const float FEEDBACK = 0.6f;
        float[] line = new float[delay];
        for (int i = 0; i < samples.Length; i++)
        {
            float delayed = line[i % delay];
            line[i % delay] = samples[i] + delayed * FEEDBACK;
            samples[i] = delayed - line[i % delay] * FEEDBACK;
        }
    }
}
