using System.Diagnostics;

namespace Varo.Playtest;

/// <summary>
/// Times a server's loop from inside its process: how long a datagram that arrives at a random moment can wait there before
/// its copies are sent. One that arrives during a pass's work is taken in by the next, and sent when that pass ends; one that
/// arrives while the loop rests ends the rest, and is sent when the next pass ends. How soon the system wakes the loop is
/// not the server's work, and is left to the times from sender to receiver.
/// </summary>
internal sealed class PumpTimes
{
    private const double BUCKET_MS = 0.01;
    private const int BUCKETS = 20_000;

    // Weighted by the length of the pass in which the datagrams arrived, in stopwatch ticks, since arrivals are steady.
    private readonly long[] _weights = new long[BUCKETS];
    private readonly Lock _gate = new();
    private long _lastWork;
    private long _lastRest;

    /// <summary>Notes one pass of the loop: when its work began, when its work ended, and when its rest, if any, ended.</summary>
    public void Note(long began, long worked, long rested)
    {
        long work = worked - began;
        lock (_gate)
        {
            _weights[BucketOf(_lastWork + work)] += _lastWork;
            _weights[BucketOf(work)] += _lastRest;
        }

        (_lastWork, _lastRest) = (work, rested - worked);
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

    private static int BucketOf(long ticks) => Math.Min(BUCKETS - 1, (int)(Stopwatch.GetElapsedTime(0, ticks).TotalMilliseconds / BUCKET_MS));
}
