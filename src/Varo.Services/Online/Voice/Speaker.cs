namespace Varo.Services.Online;

/// <summary>One remote voice: decoded on the main thread, and queued at the output rate for the audio thread.</summary>
internal sealed class Speaker(int outputRate)
{
    // When the queue is full the oldest speech goes, which also bounds the delay after a stall or a mute.
    private const float QUEUE_SECONDS = 0.25f;

    private readonly IOpusDecoder _decoder = OpusCodecFactory.CreateDecoder(VoiceChat.SAMPLE_RATE, 1);
    private readonly float[] _frame = new float[VoiceChat.FRAME_SAMPLES];
    private readonly Queue<float> _queue = new((int)(outputRate * QUEUE_SECONDS));
    private readonly Lock _gate = new();
    private float _previous;

    // How far the next output sample lies past the previous input sample, in units of 1 / (input rate x output rate) s.
    private int _phase;

    public int Count
    {
        get
        {
            lock (_gate)
            {
                return _queue.Count;
            }
        }
    }

    public void Decode(byte[] encoded)
    {
        int count;
        try
        {
            count = _decoder.Decode(encoded, _frame, _frame.Length);
        }
        catch (Exception error) when (error is OpusException or ArgumentException or IndexOutOfRangeException)
        {
            return;
        }

        lock (_gate)
        {
            Resample(_frame.AsSpan(0, count));
        }
    }

    public int Read(Span<float> samples)
    {
        lock (_gate)
        {
            int count = Math.Min(samples.Length, _queue.Count);
            for (int i = 0; i < count; i++)
            {
                samples[i] = _queue.Dequeue();
            }

            return count;
        }
    }

    private void Resample(ReadOnlySpan<float> samples)
    {
        foreach (float sample in samples)
        {
            for (; _phase < outputRate; _phase += VoiceChat.SAMPLE_RATE)
            {
                if (_queue.Count == _queue.Capacity)
                {
                    _queue.Dequeue();
                }

                _queue.Enqueue(Maths.Lerp(_previous, sample, _phase / (float)outputRate));
            }

            _phase -= outputRate;
            _previous = sample;
        }
    }
}
