namespace Varo.Engine.Audio;

/// <summary>A named recording. Its length is known without decoding it, so runs without a device decode nothing.</summary>
public sealed class SoundClip
{
    /// <summary>A longer clip takes megabytes, so its samples are let go when nothing plays them.</summary>
    private const float LONGEST_KEPT_SECONDS = 8f;

    private readonly Lazy<SoundFormat> _format;
    private readonly Func<SoundFormat, SampleBuffer> _readSamples;
    private readonly WeakReference<SampleBuffer?> _playing = new(null);
    private SampleBuffer? _kept;

    private SoundClip(string name, Func<SoundFormat> readFormat, Func<SoundFormat, SampleBuffer> readSamples)
    {
        Name = name;
        _format = new Lazy<SoundFormat>(readFormat);
        _readSamples = readSamples;
    }

    public string Name { get; }

    public SoundFormat Format => _format.Value;

    public float Seconds => (float)Format.Frames / Format.SampleRate;

    /// <summary>A clip kept in an Ogg Vorbis file, which is not opened until the clip is used.</summary>
    public static SoundClip FromFile(string name, string path) =>
        new(name, () => OggFile.ReadFormat(path), format => OggFile.StartDecoding(path, format));

    /// <summary>A clip of interleaved samples between -1 and 1.</summary>
    public static SoundClip FromSamples(string name, float[] samples, int channels, int sampleRate) =>
        new(name, () => new SoundFormat(channels, sampleRate, samples.Length / channels), format =>
        {
            var buffer = new SampleBuffer(format);
            buffer.Append(samples);
            return buffer;
        });

    public override string ToString() => Name;

    /// <summary>The samples, which may still be arriving from the background.</summary>
    internal SampleBuffer Load()
    {
        SampleBuffer samples = _kept ?? (_playing.TryGetTarget(out SampleBuffer? playing) ? playing : _readSamples(Format));
        _playing.SetTarget(samples);
        _kept = Seconds <= LONGEST_KEPT_SECONDS ? samples : null;
        return samples;
    }
}

/// <summary>The shape of a recording. A frame is one sample of every channel.</summary>
public readonly record struct SoundFormat(int Channels, int SampleRate, int Frames);
