using System.Diagnostics;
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
}
