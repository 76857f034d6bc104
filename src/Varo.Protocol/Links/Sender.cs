using System.Runtime.ExceptionServices;

namespace Varo.Protocol;

/// <summary>
/// Sends what a host's links queued in each pump on a thread of its own, while the host's thread takes in the next. The
/// system's sends, one call for each datagram, took about half of a busy server's time on its one thread.
/// </summary>
/// <remarks>
/// The transport lets one thread update its links while others queue for them and take in what arrives, as its own
/// threaded mode does; what it must not do is update one link from two threads at once. So the host waits for the sender
/// to be idle before its own update of all links, and hands over a batch only once the one before has gone. Copies for
/// one link keep their order: each batch leaves before the next, and the transport keeps each link's queue in order.
/// As in the transport's threaded mode, an update may write back a link's time since it was last heard from just as the
/// host's thread sets it to zero; the link then seems silent for as long as the gap before, until the next datagram.
/// </remarks>
internal sealed class Sender : IDisposable
{
    private readonly Thread _thread;
    private readonly Outbox _outbox;

    // Neither side spins while it waits: on a machine shared with others, a spin costs as much as the sends it waits for.
    private readonly ManualResetEventSlim _work = new(initialState: false, spinCount: 0);
    private readonly ManualResetEventSlim _idle = new(initialState: true, spinCount: 0);
    private readonly List<UdpPeer> _batch = [];
    private Exception? _fault;
    private bool _isStopping;

    public Sender(string name, Outbox outbox)
    {
        _outbox = outbox;
        _thread = new Thread(Run) { IsBackground = true, Name = name };
        _thread.Start();
    }

    /// <summary>Whether the sender has sent all it was handed.</summary>
    public bool IsIdle => _idle.IsSet;

    /// <summary>
    /// Takes what waits in the outbox, and these links to send what they have queued with the transport, and empties both,
    /// once the batch before has left. If that is still leaving after the caller's patience, all stays for a later call,
    /// and goes with what is added meanwhile: a sender that falls behind sends larger batches, with more copies to each
    /// datagram.
    /// </summary>
    public void Send(List<UdpPeer> links, TimeSpan patience)
    {
        if ((links.Count == 0 && !_outbox.HasWaiting) || !_idle.Wait(patience))
        {
            return;
        }

        ThrowFault();

        // A link that queues more from here on gathers itself into the list again, for the next batch.
        foreach (UdpPeer link in links)
        {
            link.Unmark();
        }

        _outbox.Swap();
        _batch.AddRange(links);
        links.Clear();
        _idle.Reset();
        _work.Set();
    }

    /// <summary>Waits until the sender has sent all it was handed.</summary>
    /// <exception cref="Exception">What sending threw, thrown again here, on the host's thread.</exception>
    public void WaitIdle()
    {
        _idle.Wait();
        ThrowFault();
    }

    public void Dispose()
    {
        if (_isStopping)
        {
            return;
        }

        _idle.Wait();
        _isStopping = true;
        _work.Set();
        _thread.Join();
        _work.Dispose();
        _idle.Dispose();
    }

    private void ThrowFault()
    {
        if (_fault is { } fault)
        {
            _fault = null;
            ExceptionDispatchInfo.Throw(fault);
        }
    }

    private void Run()
    {
        while (true)
        {
            _work.Wait();
            _work.Reset();
            if (_isStopping)
            {
                return;
            }

            try
            {
                _outbox.SendHanded();
                foreach (UdpPeer link in _batch)
                {
                    link.Flush();
                }
            }
            catch (Exception fault)
            {
                _fault = fault;
            }

            _batch.Clear();
            _idle.Set();
        }
    }
}
