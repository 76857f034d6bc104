/*
 * Runs the server, its transport host and its links over loopback sockets, checking long messages,
 * stray datagrams, endings, slow or hung games and limits. Tests of the whole server use _loop,
 * which runs on the test's own thread and moves only when Step is called, mostly by Poll. Tests of
 * the transport alone build a UdpHost around one of the small hosts at the end of the class, pump
 * it themselves and poll with serve: false. Those hosts and listeners record what they are told,
 * for the test to compare.
 */
using LiteNetLib;
using System.Buffers.Binary;
using System.Net.Sockets;

namespace Varo.Server.Tests;

/// <summary>Real sockets, and so real time: these tests poll until something has happened.</summary>
public sealed class UdpTests : IDisposable
{
    /// <summary>
    /// Bounds each poll, and is also the idle limit of links that are not given a shorter one.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Rig _rig = new();
    private readonly ServerLoop _loop;
    private readonly List<Visitor> _visitors = [];

    /// <summary>
    /// Port 0 lets the system pick a free port, which Port then tells, so runs side by side do not
    /// collide.
    /// </summary>
    public UdpTests() => _loop = new ServerLoop(_rig.Server, port: 0);

    public void Dispose()
    {
        // The links go first, then the loop that serves them, then the server and its folder. The
        // test that shuts the loop down itself has it disposed a second time here.
        _visitors.ForEach(visitor => visitor.Quit());
        _loop.Dispose();
        _rig.Dispose();
    }

    [Fact]
    public void A_long_message_crosses_in_pieces_and_an_overlong_one_ends_the_link()
    {
        // The pattern repeats every 251 bytes, which does not divide evenly into pieces of 1 kB,
        // so pieces lost or swapped would change the data.
        byte[] data = [.. Enumerable.Range(0, 300_000).Select(index => (byte)(index % 251))];
        Visitor visitor = Connect().Greet(new PlatformHello(Rig.NewAccount()));

        visitor.Say(new Request(1, new SaveBlob("saves", "record", data, 1, "")));
        Assert.IsType<Done>(Await<Response>(visitor).Answer);
        visitor.Say(new Request(2, new LoadBlob("saves", "record")));
        Assert.Equal(data, Assert.IsType<Blob>(Await<Response>(visitor).Answer).Data);

        // One byte past the limit, sent as raw bytes, so it is the length that ends the link.
        visitor.Say(new byte[Limits.MESSAGE_BYTES + 1]);
        Assert.Equal(DisconnectCause.TooMuchTraffic, AwaitEnd(visitor));
    }

    [Fact]
    public void Long_messages_one_after_another_each_arrive_as_they_were_sent()
    {
        // Longer, shorter and longer again, both ways, so that a buffer gathered into before holds more than the next message.
        int[] lengths = [250_000, 3_000, 120_000, 1_001];
        Visitor visitor = Connect().Greet(new PlatformHello(Rig.NewAccount()));
        // Each record shifts the pattern by its own number, so a byte left over from another
        // record differs from the right one at every position.
        byte[][] records = [.. lengths.Select((length, record) => Enumerable.Range(0, length).Select(index => (byte)((index * 7) + record)).ToArray())];

        for (int record = 0; record < records.Length; record++)
        {
            visitor.Say(new Request(record, new SaveBlob("saves", $"{record}", records[record], 1, "")));
            Assert.IsType<Done>(Await<Response>(visitor).Answer);
        }

        for (int record = 0; record < records.Length; record++)
        {
            visitor.Say(new Request(record, new LoadBlob("saves", $"{record}")));
            Assert.Equal(records[record], Assert.IsType<Blob>(Await<Response>(visitor).Answer).Data);
        }
    }

    [Fact]
    public void Stray_datagrams_do_not_disturb_a_room()
    {
        Visitor[] players = [Join(), Join()];
        using var stray = new UdpClient();
        // The fixed seed gives the same datagrams on each run. Their lengths run from 1 to 63
        // bytes.
        var noise = new Random(1);
        for (int i = 0; i < 5000; i++)
        {
            var datagram = new byte[noise.Next(1, 64)];
            noise.NextBytes(datagram);
            stray.Send(datagram, new IPEndPoint(IPAddress.Loopback, _loop.Port));
            // Steps after each datagram, so the noise is taken in as it comes and does not pile up
            // in the socket.
            _loop.Step();
        }

        players[0].Link.Send(new SendState(1, [42]));
        players[0].Take();

        Assert.Equal([42], Await<StateRelayed>(players[1]).Values);
        players[0].Quit();
        // Actors are numbered from 1 in the order they join, so the first player is 1.
        Assert.Equal(1, Await<PlayerLeft>(players[1]).Actor);
    }

    [Fact]
    public void A_link_says_why_it_ended()
    {
        Visitor player = Join();
        // Read while the loop still runs, for use after it is gone.
        int port = _loop.Port;

        _loop.Dispose();

        // Nothing is left to step, so the links are polled alone. They tell apart a server that
        // closed them, a port where nobody answers and a name that cannot be resolved.
        Assert.Equal(DisconnectCause.ServerShutDown, AwaitEnd(player, serve: false));
        Assert.Equal(DisconnectCause.ServerNotReachable, AwaitEnd(Connect($"127.0.0.1:{port}"), serve: false));
        Assert.Equal(DisconnectCause.ServerNameNotFound, AwaitEnd(Connect("not an address"), serve: false));
    }

    [Fact]
    public void A_game_that_stands_still_for_too_long_leaves_its_room()
    {
        Visitor stayer = Join();
        Visitor sleeper = Join(idleLimit: TimeSpan.FromSeconds(2));

        // Waiting on the stayer pumps only the stayer's link. The sleeper's is left alone and so
        // stands still past its two seconds.
        Assert.Equal(2, Await<PlayerLeft>(stayer).Actor);
        Assert.Equal(DisconnectCause.AwayForTooLong, AwaitEnd(sleeper));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_host_that_closes_a_link_or_throws_hears_of_the_end_only_once_it_has_returned(bool throws)
    {
        var server = new Doorman(throws);
        using var host = new UdpHost(server, port: 0);
        int faults = 0;
        host.Faulted += _ => faults++;
        Assert.False(host.Pump());
        Visitor visitor = Connect($"127.0.0.1:{host.Port}").Say([1, 2]);
        bool tookIn = false;

        Poll(IsOver, serve: false);

        // "closed" comes after "returning" even though the first case closes the link in the
        // middle of OnReceived, so a host is not called back while it is still handling a message.
        Assert.Equal(["received", "returning", "closed"], server.Steps);
        // The game sees the same cause either way. An exception from the host also raises Faulted
        // once.
        Assert.Equal((DisconnectCause.InvalidMessage, throws ? 1 : 0), (visitor.Cause, faults));

        // The server loop rests only after a pump that took nothing in.
        Assert.True(tookIn);
        Assert.False(host.Pump());

        bool IsOver()
        {
            // Pumps at every look and remembers whether any pump took something in, since the last
            // one may well have taken nothing.
            tookIn |= host.Pump();
            return visitor.Take() is [] && visitor.Cause is not null;
        }
    }

    [Fact]
    public void An_idle_host_rests_until_a_datagram_arrives()
    {
        using var host = new UdpHost(new Doorman(throws: false), port: 0);
        using var stray = new UdpClient();

        // False means that the time ran out with nothing to read.
        Assert.False(host.Wait(TimeSpan.FromMilliseconds(1)));
        stray.Send([1], new IPEndPoint(IPAddress.Loopback, host.Port));
        Assert.True(host.Wait(Patience));
        // Waiting does not read the datagram. A pump has to take it out before the host can rest
        // again.
        host.Pump();
        Assert.False(host.Wait(TimeSpan.FromMilliseconds(1)));
    }

    [Fact]
    public void What_a_pump_takes_in_is_answered_without_waiting_for_the_next_pump()
    {
        var server = new Echo();
        using var host = new UdpHost(server, port: 0);
        var link = new UdpLink($"127.0.0.1:{host.Port}", Patience);
        var game = new Bytes();

        // Each message is answered by the pump that takes it in: the host pumps no more until the answer has arrived, and only
        // rests as it does between pumps, which lets its sender finish what it was still sending from the pump before.
        foreach (Delivery delivery in new[] { Delivery.Reliable, Delivery.Newest, Delivery.Reliable })
        {
            // Each message is echoed once, so this count is also how many answers the game has so
            // far, and serves as the mark for both polls below.
            int heard = server.Heard;
            link.Send([(byte)delivery], delivery);
            link.Pump(game);
            // Ends with the very pump that took the message in, so no further pump can be what
            // sends the answer.
            Poll(() => host.Pump() && server.Heard > heard, serve: false);
            Poll(() =>
            {
                host.Wait(TimeSpan.FromMilliseconds(1));
                link.Pump(game);
                return game.Heard.Count > heard;
            }, serve: false);
        }

        link.Close(DisconnectCause.ConnectionClosed);
        // The bytes are the delivery values themselves: reliable, newest, reliable.
        Assert.Equal([[0], [1], [0]], game.Heard);
    }

    [Fact]
    public void Copies_queued_while_the_last_pump_still_leaves_arrive_whole_and_in_order_until_the_host_shuts_down()
    {
        const int STREAMS = 4;
        const int COUNTED = 3000;
        var server = new Streamer();
        using var host = new UdpHost(server, port: 0);
        UdpLink[] links = [.. Enumerable.Range(0, STREAMS).Select(_ => new UdpLink($"127.0.0.1:{host.Port}", Patience))];
        Sequence[] games = [.. links.Select(_ => new Sequence())];
        foreach (UdpLink link in links)
        {
            link.Send([0], Delivery.Reliable);
        }

        Poll(() =>
        {
            host.Pump();
            for (int index = 0; index < STREAMS; index++)
            {
                links[index].Pump(games[index]);
            }

            return games.All(game => game.Reliable.Count >= COUNTED);
        }, serve: false);

        host.Dispose();
        // The host is gone, so only the links are pumped, until each has learned of the shutdown.
        Poll(() =>
        {
            for (int index = 0; index < STREAMS; index++)
            {
                links[index].Pump(games[index]);
            }

            return games.All(game => game.Cause is not null);
        }, serve: false);

        foreach (Sequence game in games)
        {
            // Reliable numbers must be 0, 1, 2 and so on, without a gap, a repeat or a swap.
            Assert.Equal(Enumerable.Range(0, game.Reliable.Count), game.Reliable);
            Assert.True(game.Newest.Count > 0);
            // Newest states may skip but not repeat or go back: 0, 3, 4 passes, while 0, 4, 3 and
            // 0, 3, 3 fail.
            Assert.Equal(game.Newest.Order().Distinct(), game.Newest);
            Assert.Equal(DisconnectCause.ServerShutDown, game.Cause);
        }
    }

    [Fact]
    public void A_game_that_stops_reading_is_dropped_as_too_slow_and_the_server_notes_where_it_was()
    {
        Visitor reader = Connect().Greet(new PlatformHello(Rig.NewAccount()));
        reader.Say(new Request(1, new SaveBlob("saves", "record", new byte[Limits.BLOB_BYTES], 1, "")));
        Await<Response>(reader);
        using var stuck = new ManualResetEventSlim();
        // Asks for the full-size blob three times over, so the server has far more to send than a
        // link that takes nothing in will accept.
        for (int request = 0; request < 3; request++)
        {
            reader.Link.Send(new Request(request, new LoadBlob("saves", "record")));
        }

        // A listener that never returns holds the link, which then takes in nothing more, as in a game that hangs.
        var hung = new Thread(() => reader.Link.Pump(new Hung(stuck)));
        hung.Start();
        Poll(() => _rig.Lines.Count > 0, serve: true);
        // Must come before Join, as the thread is blocked in the listener until this is set.
        stuck.Set();
        hung.Join();

        // The single line must name the account, its address and the cause. The port is left open
        // because the system picks it.
        Assert.Matches($@"^Dropped account {reader.Id} from 127\.0\.0\.1:\d+: ConnectionTooSlow$", Assert.Single(_rig.Lines));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_game_that_acknowledges_nothing_is_sent_a_few_pieces_ever_more_seldom_and_dropped_unless_it_comes_back(bool comesBack)
    {
        var server = new Keeper();
        using var host = new UdpHost(server, port: 0);
        Visitor reader = Connect($"127.0.0.1:{host.Port}").Say([1, 2]);
        // The host gives Keeper its link while being pumped, so the link is there only after some
        // rounds.
        Poll(() => Served(() => server.Link is not null), serve: false);
        server.Link!.Send([3, 4], Delivery.Reliable);
        using var stuck = new ManualResetEventSlim();
        var listener = new Hung(stuck);

        // The game pumps until the piece reaches it, which is only once the host has pumped too.
        var hung = new Thread(() => SpinWait.SpinUntil(() =>
        {
            reader.Link.Pump(listener);
            return listener.HasHung;
        }, Patience));
        hung.Start();
        Poll(() => Served(() => listener.HasHung), serve: false);
        // Measured while the link is still healthy, as the yardstick for the slowing down and the
        // recovery below.
        float usualResendMs = server.Link.ResendMs;

        // Few enough that the transport alone would keep them all in flight, sending each again until the link timed out.
        const int MESSAGES = 20;
        for (int message = 0; message < MESSAGES; message++)
        {
            server.Link.Send(new byte[Limits.DATAGRAM_BYTES], Delivery.Reliable);
        }

        // Only a few of the twenty may be on their way. The others are held back and show up as
        // unsent bytes.
        Assert.InRange(server.Link.InFlight, 1, 8);
        Assert.True(server.Link.UnsentBytes > 0);

        // After a second of silence the pieces in flight go again ever more seldom.
        float slowest = usualResendMs;
        // Keeps the largest delay seen and waits until it passes twenty times the usual one.
        Poll(() => Served(() => (slowest = Math.Max(slowest, server.Link.ResendMs)) > 20 * usualResendMs), serve: false);
        if (!comesBack)
        {
            // With the game still hung, the host must give the link up by itself.
            Poll(() => Served(() => server.Failure is not null), serve: false);
            stuck.Set();
            hung.Join();
            Assert.Equal(DisconnectCause.ConnectionTooSlow, server.Failure);
            return;
        }

        stuck.Set();
        // The thread has to end before this one pumps the same link, so that only one thread pumps
        // it at a time.
        hung.Join();
        Poll(() => Served(() =>
        {
            reader.Link.Pump(listener);
            // The first piece and the twenty held up make 21 messages. The resend delay must also
            // be back at exactly its usual value.
            return listener.Count == 1 + MESSAGES && server.Link.ResendMs == usualResendMs;
        }), serve: false);
        Assert.Null(server.Failure);

        // Pumps the host once before each look, since these tests have no loop to do it.
        bool Served(Func<bool> isDone)
        {
            host.Pump();
            return isDone();
        }
    }

    [Fact]
    public void Games_that_hang_together_are_given_up_a_few_at_each_pump()
    {
        var server = new Keepers();
        using var host = new UdpHost(server, port: 0);

        // The most links that one pump gave up.
        int most = 0;
        // One more than two pumps may give up, so it takes at least three pumps to drop them all.
        const int HUNG = (2 * UdpHost.GIVE_UPS_PER_PUMP) + 1;
        Visitor[] readers = [.. Enumerable.Range(0, HUNG).Select(_ => Connect($"127.0.0.1:{host.Port}").Say([1, 2]))];
        Poll(() => Served(() => server.Links.Count == HUNG), serve: false);
        server.Links.ForEach(link => link.Send([3, 4], Delivery.Reliable));

        // Each game pumps until the piece reaches it, and then hangs in its listener, acknowledging nothing more.
        using var stuck = new ManualResetEventSlim();
        Hung[] listeners = [.. readers.Select(_ => new Hung(stuck))];
        // Each reader needs a thread of its own, because its listener blocks the thread that pumps
        // it.
        Thread[] hung = [.. readers.Select((reader, index) => new Thread(() => SpinWait.SpinUntil(() =>
        {
            reader.Link.Pump(listeners[index]);
            return listeners[index].HasHung;
        }, Patience)))];
        Array.ForEach(hung, thread => thread.Start());
        Poll(() => Served(() => listeners.All(listener => listener.HasHung)), serve: false);

        Poll(() => Served(() => server.Failures.Count == HUNG), serve: false);
        stuck.Set();
        Array.ForEach(hung, thread => thread.Join());

        // At least one pump gave something up, and none went over the limit.
        Assert.InRange(most, 1, UdpHost.GIVE_UPS_PER_PUMP);
        Assert.All(server.Failures, cause => Assert.Equal(DisconnectCause.ConnectionTooSlow, cause));

        bool Served(Func<bool> isDone)
        {
            // The growth of the list over one pump is the number of links that pump gave up.
            int before = server.Failures.Count;
            host.Pump();
            most = Math.Max(most, server.Failures.Count - before);
            return isDone();
        }
    }

    [Fact]
    public void One_address_may_hold_so_many_links_and_the_next_is_turned_away_with_a_note()
    {
        List<Visitor> household = [.. Enumerable.Range(0, 48).Select(_ => Connect().Greet(new RelayHello(Rig.NewAccount(), "1", 0)))];
        // An answer to each shows that all 48 links are in place before the next one tries.
        household.ForEach(visitor => Await<TimeTold>(visitor.Say(new AskTime(1))));

        Assert.Equal(DisconnectCause.TooManyConnections, AwaitEnd(Connect()));
        Assert.Matches(@"^Turned away 127\.0\.0\.1:\d+: TooManyConnections$", Assert.Single(_rig.Lines));
    }

    [Fact]
    public void Past_what_unfinished_messages_may_hold_in_all_the_link_that_holds_the_most_is_dropped_and_noted()
    {
        // Pieces that never end their message, as a crowd that sends its megabytes slowly would.
        using var host = new UdpHost(_rig.Server, port: 0, batched: true, gatheredBytes: 33_000);
        using var little = new PieceSender(host);
        using var last = new PieceSender(host);
        using var greedy = new PieceSender(host);
        Gather(little, 2);
        Gather(greedy, 16);
        // So far the buffers hold about 2 + 16 = 18 kB, under the bound of 33,000 bytes. A second
        // buffer of 16 kB makes about 34 kB.
        Assert.Empty(_rig.Lines);

        // The buffers grow by doubling, to 2 and 16 kB; the last grows to 16 kB too, which passes the bound, and of the two
        // that hold the most, the one that began first goes.
        Gather(last, 16);
        Poll(() => Pumped(host) && greedy.State != ConnectionState.Connected, serve: false);
        Assert.Matches(@"^Dropped a link from 127\.0\.0\.1:\d+: TooMuchTraffic$", Assert.Single(_rig.Lines));
        // The one holding little stays, and so does the one whose piece went over the bound.
        Assert.Equal((ConnectionState.Connected, ConnectionState.Connected), (little.State, last.State));

        // Waits until every piece is acknowledged before the next sender begins, so the order in
        // which the buffers grow is fixed.
        void Gather(PieceSender sender, int pieces)
        {
            sender.SendPieces(pieces);
            Poll(() => Pumped(host) && sender.AllAcknowledged, serve: false);
        }
    }

    /// <summary>
    /// Remembers each visitor so that Dispose can close it. It does not wait for the link to be
    /// made, so a test can also look at one that fails.
    /// </summary>
    private Visitor Connect(string? address = null, TimeSpan? idleLimit = null)
    {
        _visitors.Add(new Visitor(new UdpLink(address ?? $"localhost:{_loop.Port}", idleLimit ?? Patience)));
        return _visitors[^1];
    }

    /// <summary>
    /// Returns only once the room is entered, so players joined one after another get their actor
    /// numbers in that order.
    /// </summary>
    private Visitor Join(TimeSpan? idleLimit = null)
    {
        Visitor visitor = Connect(idleLimit: idleLimit).Greet(new RelayHello(Rig.NewAccount(), "1", 0)).Enter("room");
        Await<RoomEntered>(visitor);
        return visitor;
    }

    /// <summary>
    /// Steps the server until messages of this kind arrive and returns the first. Others that came
    /// in the same look are dropped, so use it where one is expected.
    /// </summary>
    private T Await<T>(Visitor visitor)
    {
        T[] heard = [];
        Poll(() => (heard = visitor.TakeOnly<T>()).Length > 0, serve: true);
        return heard[0];
    }

    /// <summary>
    /// Waits for a look that finds no messages and a cause set, so what arrived before the end is
    /// taken first.
    /// </summary>
    private DisconnectCause? AwaitEnd(Visitor visitor, bool serve = true)
    {
        Poll(() => visitor.Take() is [] && visitor.Cause is not null, serve);
        return visitor.Cause;
    }

    /// <summary>
    /// Looks again and again until the condition holds, and fails the test when Patience runs out.
    /// The condition runs many times, so its side effects, such as pumping, must bear repeating.
    /// </summary>
    private void Poll(Func<bool> isDone, bool serve) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            if (serve)
            {
                _loop.Step();
            }

            return isDone();
        },
        Patience));

    /// <summary>A bare transport link that sends pieces of 1 kB, each saying that more of its message follows.</summary>
    private sealed class PieceSender : IDisposable
    {
        private const byte MORE_FOLLOWS = 1;

        private readonly EventBasedLiteNetListener _events = new();
        private readonly LiteNetManager _manager;
        private readonly LiteNetPeer _peer;
        /// <summary>
        /// The two counts are equal when the host's transport has acknowledged every piece.
        /// </summary>
        private int _sent;
        private int _delivered;

        public PieceSender(UdpHost host)
        {
            // The sender passed along with each piece comes back here, which tells its own
            // deliveries from others.
            _events.DeliveryEvent += (_, sender) => _delivered += sender == this ? 1 : 0;
            _manager = UdpPeer.NewManager(_events);
            _manager.Start();
            _peer = _manager.Connect(new IPEndPoint(IPAddress.Loopback, host.Port), UdpPeer.CONNECTION_KEY)!;
            // The host runs on this same thread, so it has to be pumped here or the connection
            // would not be accepted.
            Assert.True(SpinWait.SpinUntil(() => Pumped(host) && _peer.ConnectionState == ConnectionState.Connected, Patience));
        }

        public ConnectionState State => _peer.ConnectionState;

        /// <summary>
        /// Reading this has an effect: it polls the transport first, since that is when delivery
        /// events raise the count.
        /// </summary>
        public bool AllAcknowledged
        {
            get
            {
                _manager.PollEvents();
                return _delivered == _sent;
            }
        }

        public void SendPieces(int count)
        {
            // One leading byte that says whether more follows, then 1000 bytes of the message.
            byte[] piece = new byte[1 + 1000];
            piece[0] = MORE_FOLLOWS;
            for (; count > 0; count--, _sent++)
            {
                _peer.SendWithDeliveryEvent(piece, DeliveryMethod.ReliableOrdered, this);
            }
        }

        public void Dispose() => _manager.Stop();
    }

    /// <summary>Pumps the host once, whatever it takes in, for a condition to be looked at after.</summary>
    private static bool Pumped(UdpHost host)
    {
        host.Pump();
        return true;
    }

    /// <summary>
    /// Blocks whoever pumps the link inside its first message until released. The event stays set
    /// after that, so later messages are only counted.
    /// </summary>
    private sealed class Hung(ManualResetEventSlim released) : ILinkListener
    {
        /// <summary>
        /// Written by the pumping thread and watched by the test's, so it is volatile for the
        /// change to be seen.
        /// </summary>
        private volatile bool _hasHung;

        public bool HasHung => _hasHung;

        public int Count { get; private set; }

        public void OnReceived(ReadOnlySpan<byte> message)
        {
            Count++;
            // Set before the wait, because the test looks for it while this thread is blocked.
            _hasHung = true;
            released.Wait();
        }

        public void OnClosed(DisconnectCause cause) { }
    }

    /// <summary>
    /// Host and keeper in one, for a test with a single link; another link would replace the first.
    /// </summary>
    private sealed class Keeper : ILinkHost, ILinkKeeper
    {
        public UdpPeer? Link { get; private set; }

        public DisconnectCause? Failure { get; private set; }

        public ILinkKeeper Accept(ILink link, IPEndPoint? remote)
        {
            // The concrete type gives the test the resend delay, the pieces in flight and the
            // unsent bytes.
            Link = (UdpPeer)link;
            return this;
        }

        public void Serve() { }

        public void OnFailed(DisconnectCause cause)
        {
            Failure = cause;
            // Notes the failure and then closes the link itself with the same cause.
            Link!.Close(cause);
        }

        public void OnReceived(ReadOnlySpan<byte> message) { }

        public void OnClosed(DisconnectCause cause) { }
    }

    /// <summary>Keeps every link it is given, and closes each that fails.</summary>
    private sealed class Keepers : ILinkHost
    {
        public List<UdpPeer> Links { get; } = [];

        public List<DisconnectCause> Failures { get; } = [];

        public ILinkKeeper Accept(ILink link, IPEndPoint? remote)
        {
            Links.Add((UdpPeer)link);
            return new Kept(this, link);
        }

        public void Serve() { }

        /// <summary>
        /// One for each link, so that a failure closes the right one, while the causes gather in
        /// the shared list.
        /// </summary>
        private sealed class Kept(Keepers keepers, ILink link) : ILinkKeeper
        {
            public void OnFailed(DisconnectCause cause)
            {
                keepers.Failures.Add(cause);
                link.Close(cause);
            }

            public void OnReceived(ReadOnlySpan<byte> message) { }

            public void OnClosed(DisconnectCause cause) { }
        }
    }

    /// <summary>Sends every message straight back, the way it is told by the message's first byte.</summary>
    private sealed class Echo : OneLink
    {
        public int Heard { get; private set; }

        public override void OnReceived(ReadOnlySpan<byte> message)
        {
            Heard++;
            // The first byte is read as the delivery, so a message needs at least one byte.
            Link.Send(message, (Delivery)message[0]);
        }
    }

    /// <summary>Sends each of its games a numbered message at every pump, now and then a long one, and a newest state beside.</summary>
    private sealed class Streamer : ILinkHost, ILinkKeeper
    {
        /// <summary>
        /// Messages 0, 50, 100 and so on are long.
        /// </summary>
        private const int LONG_EVERY = 50;

        private readonly List<(ILink Link, int Next)> _links = [];

        public ILinkKeeper Accept(ILink link, IPEndPoint? remote)
        {
            _links.Add((link, 0));
            return this;
        }

        public void Serve()
        {
            for (int index = 0; index < _links.Count; index++)
            {
                (ILink link, int next) = _links[index];
                // Three datagrams' worth has to cross in pieces. A short message is the delivery
                // byte and a four-byte number.
                var message = new byte[next % LONG_EVERY == 0 ? 3 * Limits.DATAGRAM_BYTES : 1 + sizeof(int)];
                BinaryPrimitives.WriteInt32LittleEndian(message.AsSpan(1), next);
                link.Send(message, Delivery.Reliable);
                // The first byte tells Sequence how the message was sent. It is zero, for
                // reliable, until this line.
                message[0] = (byte)Delivery.Newest;
                link.Send(message.AsSpan(0, 1 + sizeof(int)), Delivery.Newest);
                // The tuple read above is a copy, so the next number has to be stored back.
                _links[index] = (link, next + 1);
            }
        }

        public void OnFailed(DisconnectCause cause) { }

        public void OnReceived(ReadOnlySpan<byte> message) { }

        public void OnClosed(DisconnectCause cause) { }
    }

    /// <summary>The numbers a game heard, by how they came: every reliable one, and the newest states that were not overtaken.</summary>
    private sealed class Sequence : ILinkListener
    {
        public List<int> Reliable { get; } = [];

        public List<int> Newest { get; } = [];

        public DisconnectCause? Cause { get; private set; }

        public void OnReceived(ReadOnlySpan<byte> message)
        {
            // Skips the delivery byte. Both lengths of message hold the number in the same place,
            // and the rest of a long one is not looked at.
            int number = BinaryPrimitives.ReadInt32LittleEndian(message[1..]);
            ((Delivery)message[0] == Delivery.Newest ? Newest : Reliable).Add(number);
        }

        /// <summary>
        /// Keeps the first cause if it is told more than one.
        /// </summary>
        public void OnClosed(DisconnectCause cause) => Cause ??= cause;
    }

    private sealed class Bytes : ILinkListener
    {
        public List<byte[]> Heard { get; } = [];

        /// <summary>
        /// A span cannot be kept in a list, so the bytes are copied out.
        /// </summary>
        public void OnReceived(ReadOnlySpan<byte> message) => Heard.Add(message.ToArray());

        public void OnClosed(DisconnectCause cause) { }
    }

    /// <summary>
    /// Writes down the order of its own calls. On a message it either closes its link or throws,
    /// and the steps show whether OnClosed came in between.
    /// </summary>
    private sealed class Doorman(bool throws) : OneLink
    {
        public List<string> Steps { get; } = [];

        public override void OnReceived(ReadOnlySpan<byte> message)
        {
            Steps.Add("received");
            if (!throws)
            {
                Link.Close(DisconnectCause.InvalidMessage);
            }

            Steps.Add("returning");
            // Raises the exception in the throwing case, after "returning" is noted, and does
            // nothing in the other.
            Assert.False(throws);
        }

        public override void OnClosed(DisconnectCause cause) => Steps.Add("closed");
    }

    /// <summary>A host for one game at a time, which keeps that game's link itself and closes it when it fails.</summary>
    private abstract class OneLink : ILinkHost, ILinkKeeper
    {
        private ILink? _link;

        /// <summary>
        /// Throws if it is used before Accept has been called.
        /// </summary>
        protected ILink Link => _link ?? throw new InvalidOperationException("No game has connected yet.");

        public ILinkKeeper Accept(ILink link, IPEndPoint? remote)
        {
            _link = link;
            return this;
        }

        public void Serve() { }

        public void OnFailed(DisconnectCause cause) => Link.Close(cause);

        public abstract void OnReceived(ReadOnlySpan<byte> message);

        public virtual void OnClosed(DisconnectCause cause) { }
    }
}
