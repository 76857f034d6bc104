namespace Varo.Engine.Audio;

/// <summary>The final mix, as a sound device pulls it.</summary>
public static class SoundOutput
{
    public const int SAMPLE_RATE = 48_000;
    public const int CHANNELS = 2;

    private const int BLOCK_FRAMES = 256;
    private const int MAX_VOICES = 64;

    private static readonly ConcurrentQueue<Voice> _arriving = new();

    // These belong to the audio thread.
    private static readonly List<Voice> _voices = new(MAX_VOICES);
    private static readonly Vector2[] _scratch = new Vector2[BLOCK_FRAMES];
    private static readonly Limiter _limiter = new();

    public static bool IsConnected { get; private set; }

    /// <summary>Announces that a device will call <see cref="Mix"/>. Until then nothing is decoded or mixed.</summary>
    public static void Connect() => IsConnected = true;

    /// <summary>Fills a block with interleaved stereo samples. Called from one thread, which need not be the main one.</summary>
    public static void Mix(Span<float> block)
    {
        AdmitVoices();
        block.Clear();
        Span<Vector2> frames = MemoryMarshal.Cast<float, Vector2>(block);
        for (int start = 0; start < frames.Length; start += BLOCK_FRAMES)
        {
            MixVoices(frames.Slice(start, Math.Min(BLOCK_FRAMES, frames.Length - start)));
        }

        _limiter.Apply(frames);
    }

    internal static void Add(Voice voice) => _arriving.Enqueue(voice);

    private static void AdmitVoices()
    {
        while (_arriving.TryDequeue(out Voice? voice))
        {
            _voices.Add(voice);

            // Stopped voices stay in the list for the few milliseconds of their fade.
            if (_voices.Count > MAX_VOICES && _voices.Count(other => !other.IsStopped) > MAX_VOICES)
            {
                _voices.Where(other => !other.IsStopped).MaxBy(other => other.Priority)?.Stop();
            }
        }
    }

    private static void MixVoices(Span<Vector2> frames)
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            if (!TryMix(_voices[i], frames))
            {
                _voices.RemoveAt(i);
            }
        }
    }

    private static bool TryMix(Voice voice, Span<Vector2> frames)
    {
        try
        {
            return voice.MixInto(frames, _scratch.AsSpan(0, frames.Length));
        }
        catch (Exception failure)
        {
            // Fillers are game code, and an exception that reached the device's callback would end the process.
            Log.Error($"A sound failed and was dropped: {failure}");
            return false;
        }
    }
}
