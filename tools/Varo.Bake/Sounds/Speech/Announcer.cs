namespace Varo.Bake.Sounds;

/// <summary>How a line is spoken.</summary>
/// <param name="Stretch">Below 1 is quicker than the voice's own pace.</param>
/// <param name="Pitch">The mean, in hertz.</param>
/// <param name="Lilt">How far the pitch strays from that, in hertz.</param>
internal sealed record Manner(float Stretch, int Pitch, int Lilt)
{
    public static Manner Calm { get; } = new(1f, 178, 24);

    public static Manner Excited { get; } = new(0.95f, 200, 34);
}

/// <summary>Speaks lines with a synthetic voice, made to sound like a radio in the helmet.</summary>
internal static class Announcer
{
    private const float LOUDNESS = -16f;
    private const float SILENCE = 0.01f;

    /// <param name="words">What to say.</param>
    /// <param name="manner">How to say it.</param>
    /// <param name="withinSeconds">The game plays the next line, or moves on, after this long.</param>
    public static Recording Say(string words, Manner manner, float withinSeconds)
    {
        Signal voice = Trimmed(Speak(words, manner).Normalised()).HighPass(140f);
        if (voice.Seconds > withinSeconds)
        {
            throw new InvalidDataException($"\"{words}\" takes {voice.Seconds:F1} s and has only {withinSeconds} s.");
        }

        // Lifting the consonants keeps the words clear over the wind.
        return new Recording((voice + voice.BandPass(3000f, 0.8f) * 1.2f).Driven(1.6f).Faded(0.005f, 0.03f)).AtLoudness(LOUDNESS);
    }

    private static Signal Speak(string words, Manner manner)
    {
        string file = Path.GetTempFileName();
        try
        {
            // The name is spelt as it is said, since the voice would guess wrong.
            Tool.Run("flite",
            [
                "-voice", "slt", "--setf", FormattableString.Invariant($"duration_stretch={manner.Stretch}"),
                "--setf", $"int_f0_target_mean={manner.Pitch}", "--setf", $"int_f0_target_stddev={manner.Lilt}",
                "-t", words.Replace("Varo", "Vahro"), "-o", file,
            ]);
            byte[] samples = Tool.Run("sox", ["-R", "-v", "0.5", "-t", "wav", file, "-t", "f32", "-r", $"{Signal.RATE}", "-"]);
            return new Signal(MemoryMarshal.Cast<byte, float>(samples).ToArray());
        }
        finally
        {
            File.Delete(file);
        }
    }

    private static Signal Trimmed(Signal voice)
    {
        int margin = Signal.Count(0.03f);
        int first = Array.FindIndex(voice.Samples, sample => MathF.Abs(sample) > SILENCE);
        int last = Array.FindLastIndex(voice.Samples, sample => MathF.Abs(sample) > SILENCE);
        return new Signal(voice.Samples[Math.Max(0, first - margin)..Math.Min(voice.Samples.Length, last + margin)]);
    }
}
