using System.Diagnostics;
using System.Globalization;

namespace Varo.Playtest;

/// <summary>
/// Times a server's loop from inside its process: how long a datagram that arrives at a random moment can wait there before
/// its copies are sent. One that arrives during a pass is taken in by the next, and sent when that pass ends.
/// </summary>
internal sealed class PumpTimes
{
    private const double BUCKET_MS = 0.01;
    private const int BUCKETS = 20_000;

    // Weighted by the length of the pass in which the datagrams arrived, in stopwatch ticks, since arrivals are steady.
    private readonly long[] _weights = new long[BUCKETS];
    private readonly Lock _gate = new();
    private long _lastPass;

    /// <summary>Notes one pass of the loop: when its work began, when its work ended, and when its rest, if any, ended.</summary>
    public void Note(long began, long worked, long rested)
    {
        // A datagram that came during the pass before waits at most until this pass's work is done.
        double longestMs = Stopwatch.GetElapsedTime(began - _lastPass, worked).TotalMilliseconds;
        int bucket = Math.Min(BUCKETS - 1, (int)(longestMs / BUCKET_MS));
        lock (_gate)
        {
            _weights[bucket] += _lastPass;
        }

        _lastPass = rested - began;
    }

    public void Clear()
    {
        lock (_gate)
        {
            Array.Clear(_weights);
        }
    }

    /// <summary>The longest wait that all but a share of arrivals stayed within, in milliseconds.</summary>
    public double Percentile(double share)
    {
        lock (_gate)
        {
            return PercentileOf(share);
        }
    }

    private double PercentileOf(double share)
    {
        long total = _weights.Sum();
        long below = 0;
        for (int bucket = 0; bucket < BUCKETS; bucket++)
        {
            below += _weights[bucket];
            if (below >= total * share)
            {
                return (bucket + 1) * BUCKET_MS;
            }
        }

        return BUCKETS * BUCKET_MS;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Percentile(0.5):0.00} {Percentile(0.99):0.00}");
}
