using System.Diagnostics;
using System.Net.Sockets;
using LiteNetLib;

namespace Varo.Server.Tests;

/// <summary>
/// Real sockets on loopback: the links' slow timers, run a share of the links at a time, let go of ended links as the
/// transport's own update would, leave alone those the transport has replaced, and run even while the sender stays busy.
/// </summary>
public sealed class LinkTimersTests : IDisposable
{
    private static readonly TimeSpan Period = TimeSpan.FromMilliseconds(25);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly List<(LiteNetPeer Link, byte[] Message)> _heard = [];
    private readonly LiteNetManager _server;
    private readonly BatchReceiver _receiver;
    private readonly LinkTimers _timers;
    private readonly LiteNetManager _game;

    // The server's clock, which only the tests move.
    private long _now;

    public LinkTimersTests()
    {
        var events = new EventBasedLiteNetListener();
        events.ConnectionRequestEvent += request => request.AcceptIfKey(UdpPeer.CONNECTION_KEY);
        events.NetworkReceiveEvent += (link, reader, _) => _heard.Add((link, reader.GetRemainingBytes()));
        _server = UdpPeer.NewManager(events);
        Assert.True(_server.StartInManualMode(0));
        _receiver = new BatchReceiver(_server, most: 64, batched: true);
        _timers = new LinkTimers(_server, Period);
        _now = Stopwatch.GetTimestamp();

        // The game's end runs on the transport's own thread, which also sees its goodbyes through.
        _game = UdpPeer.NewManager(new EventBasedLiteNetListener());
        Assert.True(_game.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, 0));
    }

    private TimeSpan Timeout => TimeSpan.FromMilliseconds(_server.DisconnectTimeout);

    public void Dispose()
    {
        _game.Stop(sendDisconnectMessages: false);
        _server.Stop(sendDisconnectMessages: false);
        _receiver.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_ended_link_is_let_go_once_it_has_been_silent_for_longer_than_the_transports_timeout(bool gameSaysGoodbye)
    {
        LiteNetPeer link = Connect();
        if (gameSaysGoodbye)
        {
            _game.DisconnectAll();
        }
        else
        {
            _server.DisconnectPeer(link);
        }

        Poll(() => link.ConnectionState == ConnectionState.Disconnected);

        RunFor(Timeout - Period);
        Assert.Equal([link], Held());
        RunFor(6 * Period);
        Assert.Empty(Held());
        Assert.False(TransportParts.TryGetPeer(_server, link.Serialize(), out _));
    }

    [Fact]
    public void A_link_replaced_by_a_new_request_from_its_address_after_a_round_began_is_passed_over_and_its_successor_kept()
    {
        LiteNetPeer first = Connect();
        _game.DisconnectAll();
        Poll(() => first.ConnectionState == ConnectionState.Disconnected);

        // Silent for longer than the timeout, and so let go at its next turn.
        while (first.TimeSinceLastPacket <= _server.DisconnectTimeout)
        {
            Step(Period / 2);
        }

        Assert.Equal([first], Held());

        // A round takes it in, and then the same game asks again, from the same address, before its turn.
        Assert.True(Step(Period / 2));
        LiteNetPeer again = _game.Connect("127.0.0.1", _server.LocalPort, UdpPeer.CONNECTION_KEY);
        Poll(() => Held() is [{ } held] && held != first);
        LiteNetPeer second = Assert.Single(Held());

        RunFor(2 * Period);
        Assert.Equal([second], Held());
        Assert.True(TransportParts.TryGetPeer(_server, second.Serialize(), out LiteNetPeer? found) && found == second);
        Assert.True(SpinWait.SpinUntil(() => again.ConnectionState == ConnectionState.Connected, Patience));
        again.Send([7], DeliveryMethod.ReliableOrdered);
        Poll(() => _heard.Any(heard => heard.Link == second && heard.Message is [7]));
    }

    [Fact]
    public void The_timers_time_out_a_silent_game_and_keep_an_honest_one_while_the_sender_is_never_idle_as_a_pump_begins()
    {
        var sender = new HeldSender();
        var server = new StateEveryPump(serving: sender.Release);
        using var host = new UdpHost(server, port: 0, batched: true, sender.Send);
        _game.Connect("127.0.0.1", host.Port, UdpPeer.CONNECTION_KEY);
        var honest = new UdpLink($"127.0.0.1:{host.Port}", idleLimit: 2 * Patience);
        var heard = new Heard();
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                host.Pump();
                honest.Pump(heard);
                return server.Links == 2;
            },
            Patience));

        // The game's machine loses its network: no goodbye, and nothing more from it.
        int silent = _game.LocalPort;
        _game.Stop(sendDisconnectMessages: false);
        Assert.True(SpinWait.SpinUntil(() => Pumped() && server.Closed.Count > 0, Patience));

        Assert.Equal([(silent, DisconnectCause.ServerTimedOut)], server.Closed);
        Assert.Null(heard.Cause);
        Assert.True(heard.States > 0);
        honest.Close(DisconnectCause.ConnectionClosed);

        // Each pump begins while the sender holds a batch, which lets it go only once the pump is under way.
        bool Pumped()
        {
            Assert.True(SpinWait.SpinUntil(
                () =>
                {
                    if (!sender.IsHolding)
                    {
                        host.Wait(TimeSpan.FromMilliseconds(1));
                    }

                    return sender.IsHolding;
                },
                Patience));
            host.Pump();
            honest.Pump(heard);
            return true;
        }
    }

    private LiteNetPeer Connect()
    {
        _game.Connect("127.0.0.1", _server.LocalPort, UdpPeer.CONNECTION_KEY);
        Poll(() => Held() is [_]);
        return Held()[0];
    }

    /// <summary>Moves the server's clock on and runs the timers.</summary>
    /// <returns>Whether a round began.</returns>
    private bool Step(TimeSpan by)
    {
        _now += (long)(by.TotalSeconds * Stopwatch.Frequency);
        return _timers.Run(_now);
    }

    /// <summary>Runs the timers at every half period for so long, taking in nothing meanwhile.</summary>
    private void RunFor(TimeSpan span)
    {
        for (TimeSpan run = TimeSpan.Zero; run < span; run += Period / 2)
        {
            Step(Period / 2);
        }
    }

    private List<LiteNetPeer> Held()
    {
        List<LiteNetPeer> held = [];
        foreach (LiteNetPeer link in _server)
        {
            held.Add(link);
        }

        return held;
    }

    /// <summary>Takes in what arrives until the condition holds.</summary>
    private void Poll(Func<bool> isDone) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            _receiver.Receive();
            return isDone();
        },
        Patience));

    /// <summary>
    /// Sends each batch only once the host's next pump is under way, or after a long hold, so that no pump begins with the
    /// sender idle.
    /// </summary>
    private sealed class HeldSender
    {
        private static readonly TimeSpan Hold = TimeSpan.FromMilliseconds(200);

        private readonly SemaphoreSlim _release = new(0);
        private int _batches;

        // The number of the batch being held, or 0; and of the last one let go.
        private int _held;
        private int _released;

        public bool IsHolding => Volatile.Read(ref _held) is not 0 and var held && held != Volatile.Read(ref _released);

        public int Send(Socket socket, ReadOnlySpan<Outbox.Datagram> datagrams, byte[] data)
        {
            Volatile.Write(ref _held, Interlocked.Increment(ref _batches));
            _release.Wait(Hold);
            Volatile.Write(ref _held, 0);
            foreach (Outbox.Datagram datagram in datagrams)
            {
                (int offset, int length) = datagram.Sent;
                socket.SendTo(data.AsSpan(offset, length), SocketFlags.None, datagram.Address);
            }

            return datagrams.Length;
        }

        /// <summary>Lets the batch being held go.</summary>
        public void Release()
        {
            int held = Volatile.Read(ref _held);
            if (held != 0 && held != Volatile.Read(ref _released))
            {
                Volatile.Write(ref _released, held);
                _release.Release();
            }
        }
    }

    /// <summary>Sends each of its games a state at every pump, and notes which links have ended, by the game's port.</summary>
    private sealed class StateEveryPump(Action serving) : ILinkHost
    {
        private readonly List<ILink> _links = [];

        public int Links => _links.Count;

        public List<(int Port, DisconnectCause Cause)> Closed { get; } = [];

        public ILinkKeeper Accept(ILink link, IPEndPoint? remote)
        {
            _links.Add(link);
            return new Kept(this, link, remote!.Port);
        }

        public void Serve()
        {
            serving();
            _links.ForEach(link => link.Send([1], Delivery.Newest));
        }

        private sealed class Kept(StateEveryPump host, ILink link, int port) : ILinkKeeper
        {
            public void OnFailed(DisconnectCause cause) => link.Close(cause);

            public void OnReceived(ReadOnlySpan<byte> message) { }

            public void OnClosed(DisconnectCause cause)
            {
                host._links.Remove(link);
                host.Closed.Add((port, cause));
            }
        }
    }

    private sealed class Heard : ILinkListener
    {
        public int States { get; private set; }

        public DisconnectCause? Cause { get; private set; }

        public void OnReceived(ReadOnlySpan<byte> message) => States++;

        public void OnClosed(DisconnectCause cause) => Cause = cause;
    }
}
