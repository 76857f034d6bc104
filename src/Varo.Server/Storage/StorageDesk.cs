using System.Collections.Concurrent;

namespace Varo.Server.Storage;

/// <summary>
/// Does the server's storage work one piece at a time, in the order it is handed in, and hands each result back to the
/// pumping thread. A server on the network does the work on a thread of its own, since a write or the first opening of
/// the file can take tens of milliseconds while every room waits for the pump; a server inside a game does it at once.
/// </summary>
internal sealed class StorageDesk : IDisposable
{
    private readonly BlockingCollection<Action>? _work;
    private readonly ConcurrentQueue<Action> _done = new();
    private readonly Thread? _worker;
    private readonly Action<Exception> _faulted;

    /// <param name="hasThread">Whether the work is done on a thread of its own rather than at once.</param>
    /// <param name="faulted">Hears, on the pumping thread, of work that threw what nobody expected.</param>
    public StorageDesk(bool hasThread, Action<Exception> faulted)
    {
        _faulted = faulted;
        if (hasThread)
        {
            _work = [];
            _worker = new Thread(Work) { IsBackground = true, Name = "Storage" };
            _worker.Start();
        }
    }

    /// <summary>
    /// Does the work after all that was handed in before it, then hands its result to <paramref name="then"/> within
    /// <see cref="Deliver"/>, or at once for a desk without a thread.
    /// </summary>
    /// <param name="failed">The result when the work throws.</param>
    public void Post<T>(Func<T> work, T failed, Action<T> then)
    {
        if (_work is null)
        {
            then(Do(work, failed, _faulted));
            return;
        }

        _work.Add(() =>
        {
            Exception? fault = null;
            T result = Do(work, failed, error => fault = error);
            _done.Enqueue(() =>
            {
                if (fault is not null)
                {
                    _faulted(fault);
                }

                then(result);
            });
        });
    }

    /// <summary>Hands over the results of the work finished since the last call, in the order it was handed in.</summary>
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
        _work?.CompleteAdding();
        _worker?.Join();
        _work?.Dispose();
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
        foreach (Action job in _work!.GetConsumingEnumerable())
        {
            job();
        }
    }
}
