namespace Varo.Services.Headsets;

/// <summary>A controller's vibration motor, driven by timed levels or by a queue of samples.</summary>
public sealed class Motor
{
    public const int SAMPLES_PER_SECOND = 320;

    private readonly Queue<byte> _samples = new();
    private float _level;
    private float _secondsLeft;
    private float _samplesDue;

    /// <summary>How strongly it vibrates, from 0 to 1.</summary>
    public float Strength => _secondsLeft > 0f ? _level : 0f;

    /// <summary>The samples that have not been played yet.</summary>
    public IReadOnlyCollection<byte> Queued => _samples;

    public void Vibrate(float strength, float seconds)
    {
        _level = Math.Clamp(strength, 0f, 1f);
        _secondsLeft = seconds;
    }

    public void Enqueue(ReadOnlySpan<byte> samples)
    {
        foreach (byte sample in samples)
        {
            _samples.Enqueue(sample);
        }
    }

    public void ClearQueue() => _samples.Clear();

    public void Advance(float seconds)
    {
        _secondsLeft -= seconds;
        if (_samples.Count == 0)
        {
            _samplesDue = 0f;
            return;
        }

        byte peak = 0;
        for (_samplesDue += seconds * SAMPLES_PER_SECOND; _samplesDue >= 1f && _samples.Count > 0; _samplesDue--)
        {
            peak = Math.Max(peak, _samples.Dequeue());
        }

        Vibrate(peak / (float)byte.MaxValue, seconds);
    }
}
