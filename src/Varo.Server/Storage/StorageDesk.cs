using System.Collections.Concurrent;
using System.Diagnostics;

namespace Varo.Server.Storage;

/// <summary>
/// Does the server's storage work and hands each result back to the pumping thread: each account's work in the order it
/// was handed in, and the accounts and networks in turn (see <see cref="StorageQueue{T}"/>). A server on the network does
/// the work on a thread of its own, since a write or the first opening of the file can take tens of milliseconds while
/// every room waits for the pump; a server inside a game does it at once.
/// </summary>
internal sealed class StorageDesk : IDisposable
{
    private readonly StorageQueue<Job>? _waiting;
    private readonly ConcurrentQueue<Action> _done = new();
    private readonly List<Job> _pushedOut = [];
    private readonly Thread? _worker;
    private readonly Action<Exception> _faulted;
    private bool _isClosing;

    /// <param name="hasThread">Whether the work is done on a thread of its own rather than at once.</param>
    /// <param name="faulted">Hears, on the pumping thread, of work that threw what nobody expected.</param>
    public StorageDesk(bool hasThread, Action<Exception> faulted)
    {
        _faulted = faulted;
        if (hasThread)
        {
            _waiting = new();
            _worker = new Thread(Work) { IsBackground = true, Name = "Storage" };
            _worker.Start();
        }
    }

    /// <summary>
    /// Does the work after all that the same asker handed in before it, then hands its result to <paramref name="then"/>
    /// within <see cref="Deliver"/>, or at once for a desk without a thread. Work that would pass what may wait is refused:
    /// <paramref name="then"/> is told <paramref name="refused"/> at once, or later if the work is pushed out by others'.
    /// </summary>
    /// <param name="bytes">What the work carries, towards what may wait.</param>
    /// <param name="failed">The result when the work throws.</param>
    public void Post<T>(Asker asker, int bytes, Func<T> work, T failed, T refused, Action<T> then)
    {
        if (_waiting is null)
        {
            then(Do(work, failed, _faulted));
            return;
        }

        var job = new Job<T>(work, failed, refused, then, _done);
        bool isWaiting;
        lock (_waiting)
        {
            isWaiting = !_isClosing && _waiting.TryAdd(asker, bytes, job, _pushedOut);
            Monitor.Pulse(_waiting);
        }

        if (!isWaiting)
        {
            job.Refuse();
        }

        foreach (Job pushed in _pushedOut)
        {
            pushed.Refuse();
        }

        _pushedOut.Clear();
    }

    /// <summary>Hands over the results of the work finished since the last call, in the order it was finished.</summary>
    public void Deliver()
    {
        while (_done.TryDequeue(out Action? then))
        {
            then();
        }
    }

    /// <summary>Finishes the work already handed in, so that nothing that was to be stored is lost, and ends the thread.</summary>
    public void Dispose()
    {
        if (_waiting is null)
        {
            return;
        }

        lock (_waiting)
        {
            _isClosing = true;
            Monitor.Pulse(_waiting);
        }

        _worker?.Join();
    }

    private static T Do<T>(Func<T> work, T failed, Action<Exception> faulted)
    {
        try
        {
            return work();
        }
        catch (Exception error)
        {
            // Whatever went wrong costs the one request its answer and the others nothing, as a fault in a message does.
            faulted(error);
            return failed;
        }
    }

    private void Work()
    {
        StorageQueue<Job> waiting = _waiting!;
        while (true)
        {
            Job job;
            bool isLarge;
            lock (waiting)
            {
                while (!waiting.TryTake(out job, out isLarge))
                {
                    if (_isClosing)
                    {
                        return;
                    }

                    Monitor.Wait(waiting);
                }
            }

            long started = Stopwatch.GetTimestamp();
            job.Run(_faulted);
            double seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
            lock (waiting)
            {
                waiting.Spent(isLarge, seconds);
            }
        }
    }

    private abstract class Job
    {
        /// <summary>Does the work on the storage thread and queues its result for the pumping thread.</summary>
        public abstract void Run(Action<Exception> faulted);

        /// <summary>Answers on the pumping thread that the work will not be done.</summary>
        public abstract void Refuse();
    }

    private sealed class Job<T>(Func<T> work, T failed, T refused, Action<T> then, ConcurrentQueue<Action> done) : Job
    {
        public override void Run(Action<Exception> faulted)
        {
            Exception? fault = null;
            T result = Do(work, failed, error => fault = error);
            done.Enqueue(() =>
            {
                if (fault is not null)
                {
                    faulted(fault);
                }

                then(result);
            });
        }

        public override void Refuse() => then(refused);
    }
}
