namespace Varo.Engine.Audio;

/// <summary>Decoded samples. One thread appends while the audio thread already plays what has arrived.</summary>
internal sealed class SampleBuffer(SoundFormat format)
{
    private const float FULL_SCALE = short.MaxValue;

    private readonly short[] _samples = new short[format.Frames * format.Channels];
    private volatile int _written;

    public SoundFormat Format => format;

    public int ReadyFrames => _written / format.Channels;

    public void Append(ReadOnlySpan<float> samples)
    {
        int start = _written;
        int count = Math.Min(samples.Length, _samples.Length - start);
        for (int i = 0; i < count; i++)
        {
            _samples[start + i] = (short)(Math.Clamp(samples[i], -1f, 1f) * FULL_SCALE);
        }

        _written = start + count;
    }

    /// <summary>Declares the rest silent, so that nothing waits for samples that will never come.</summary>
    public void Complete() => _written = _samples.Length;

    /// <summary>The left and right sample of a frame; a mono frame gives its sample twice.</summary>
    public Vector2 Frame(int index)
    {
        int first = index * format.Channels;
        return new Vector2(_samples[first], _samples[format.Channels > 1 ? first + 1 : first]) / FULL_SCALE;
    }
}
