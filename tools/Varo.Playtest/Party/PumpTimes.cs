using System.Diagnostics;

namespace Varo.Playtest;

/// <summary>
/// Times a server's loop from inside its process: how long a datagram that arrives at a random moment can wait there before
/// its copies go to be sent. One that arrives during a pass's work is taken in by the next, and handed on when that pass
/// ends; one that arrives while the loop rests ends the rest, and is handed on when the next pass ends. How soon the system wakes the loop is
/// not the server's work, and is left to the times from sender to receiver.
/// The wait is counted twice: by the clock on the wall, and by the time the thread spent on a processor, which leaves out
/// whatever the machine did instead while the pass was under way.
/// </summary>
internal sealed class PumpTimes
{
    private const double BUCKET_MS = 0.01;
    private const int BUCKETS = 20_000;

    // Weighted by how long the loop spent in each part of a pass, in stopwatch ticks, since arrivals are steady.
    private readonly long[] _byWall = new long[BUCKETS];
    private readonly long[] _byProcessor = new long[BUCKETS];
    private readonly Lock _gate = new();
    private (long Work, long Rested, long Processor) _last;

    /// <summary>Notes one pass of the loop.</summary>
    /// <param name="work">How long its work lasted by the wall clock, in stopwatch ticks.</param>
    /// <param name="rest">How long it then rested.</param>
    /// <param name="processor">How much of the work the thread spent on a processor.</param>
    public void Note(long work, long rest, long processor)
    {
        lock (_gate)
        {
            _byWall[BucketOf(_last.Work + work)] += _last.Work;
            _byWall[BucketOf(work)] += _last.Rested;
            _byProcessor[BucketOf(_last.Processor + processor)] += _last.Work;
            _byProcessor[BucketOf(processor)] += _last.Rested;
        }

        _last = (work, rest, processor);
    }

    public void Clear()
    {
        lock (_gate)
        {
            Array.Clear(_byWall);
            Array.Clear(_byProcessor);
        }
    }

    /// <summary>The longest wait that all but a share of arrivals stayed within, in milliseconds.</summary>
    /// <param name="onProcessor">Counts only the thread's time on a processor.</param>
    public double Percentile(double share, bool onProcessor)
    {
        lock (_gate)
        {
            long[] weights = onProcessor ? _byProcessor : _byWall;
            long total = weights.Sum();
            long below = 0;
            for (int bucket = 0; bucket < BUCKETS; bucket++)
            {
                below += weights[bucket];
                if (below >= total * share)
                {
                    return Math.Round((bucket + 1) * BUCKET_MS, 2);
                }
            }

            return BUCKETS * BUCKET_MS;
        }
    }

    private static int BucketOf(long ticks) => Math.Min(BUCKETS - 1, (int)(Stopwatch.GetElapsedTime(0, ticks).TotalMilliseconds / BUCKET_MS));
}
