using System.Buffers.Binary;
using System.Diagnostics;
using System.Net.Sockets;

namespace Varo.Server.Tests;

/// <summary>
/// Real sockets, over IPv4 and IPv6: the states a host sends, merged for each link and sent many to a system call or one
/// to each.
/// </summary>
public sealed class OutboxTests
{
    private const int GAMES = 4;
    private const int STATES = 1500;

    // Each pump sends each game so many states, which its link merges into one datagram.
    private const int STATES_PER_PUMP = 3;
    private const int REFUSED_EVERY = 7;

    // A flood's states are long, so that they fill a bounded batch quickly.
    private const int STATE_LENGTH = 200;

    private static readonly TimeSpan Quiet = TimeSpan.FromSeconds(0.5);

    public enum Sending
    {
        ManyToACall,
        OneToACall,
        PartOfEachBatch,
        SomeRefused,
    }

    [Theory]
    [InlineData(Sending.ManyToACall, "127.0.0.1")]
    [InlineData(Sending.ManyToACall, "[::1]")]
    [InlineData(Sending.OneToACall, "127.0.0.1")]
    [InlineData(Sending.OneToACall, "[::1]")]
    [InlineData(Sending.PartOfEachBatch, "127.0.0.1")]
    [InlineData(Sending.SomeRefused, "127.0.0.1")]
    public void States_arrive_once_and_in_order_however_much_of_a_batch_the_system_takes_at_a_time(Sending sending, string address)
    {
        int calls = 0;
        Outbox.SendBatch? takesPart = sending is Sending.PartOfEachBatch or Sending.SomeRefused ? TakePart : null;
        var server = new States();
        using (var host = new UdpHost(server, port: 0, batched: sending != Sending.OneToACall, takesPart))
        {
            UdpLink[] links = [.. Enumerable.Range(0, GAMES).Select(_ => new UdpLink($"{address}:{host.Port}", TimeSpan.FromSeconds(60)))];
            Heard[] games = [.. links.Select(_ => new Heard())];
            Array.ForEach(links, link => link.Send([1], Delivery.Reliable));

            // A refused datagram is dropped, the last one too maybe, so there the games are heard until all has long gone quiet.
            long quietSince = Stopwatch.GetTimestamp();
            int heard = 0;
            Assert.True(SpinWait.SpinUntil(() =>
            {
                host.Pump();
                for (int index = 0; index < GAMES; index++)
                {
                    links[index].Pump(games[index]);
                }

                int heardNow = games.Sum(game => game.Numbers.Count);
                quietSince = heardNow == heard ? quietSince : Stopwatch.GetTimestamp();
                heard = heardNow;
                return games.All(game => game.Numbers.LastOrDefault() == STATES - 1)
                    || (sending == Sending.SomeRefused && server.IsDone && Stopwatch.GetElapsedTime(quietSince) > Quiet);
            }, TimeSpan.FromSeconds(60)));

            Assert.Equal(sending != Sending.OneToACall && OperatingSystem.IsLinux() && Environment.Is64BitProcess, host.IsBatched);
            foreach (Heard game in games)
            {
                Assert.Equal(game.Numbers.Distinct().Order(), game.Numbers);
                if (sending != Sending.SomeRefused)
                {
                    Assert.Equal(Enumerable.Range(0, STATES), game.Numbers);
                }
            }

            // Those after a refused datagram still go.
            int[] counts = [.. games.Select(game => game.Numbers.Count)];
            Assert.True(sending != Sending.SomeRefused || (counts.Sum() < GAMES * STATES && counts.All(count => count > STATES / 2)));

            Array.ForEach(links, link => link.Close(DisconnectCause.ConnectionClosed));
        }

        // Takes one to three datagrams at each call, sending them as the system would; with some refused, now and then none.
        int TakePart(Socket socket, ReadOnlySpan<Outbox.Datagram> datagrams, byte[] data)
        {
            calls++;
            if (sending == Sending.SomeRefused && calls % REFUSED_EVERY == 0)
            {
                return 0;
            }

            int taken = Math.Min(datagrams.Length, 1 + (calls % 3));
            foreach (Outbox.Datagram datagram in datagrams[..taken])
            {
                (int offset, int length) = datagram.Sent;
                socket.SendTo(data.AsSpan(offset, length), SocketFlags.None, datagram.Address);
            }

            return taken;
        }
    }

    [Fact]
    public void A_held_sender_skips_states_past_its_bound_and_gives_the_memory_back_while_reliable_messages_still_arrive()
    {
        const long bound = 1024 * 1024;
        const int heldPumps = 100;
        using var released = new ManualResetEventSlim(initialState: false);
        var server = new Flood();
        using var host = new UdpHost(server, port: 0, batched: true, HoldUntilReleased, outboxBytes: bound);
        long firstBytes = host.OutboxBytes;
        UdpLink[] links = [.. Enumerable.Range(0, GAMES).Select(_ => new UdpLink($"127.0.0.1:{host.Port}", TimeSpan.FromSeconds(60)))];
        Heard[] games = [.. links.Select(_ => new Heard())];
        try
        {
            Array.ForEach(links, link => link.Send([1], Delivery.Reliable));
            Assert.True(SpinWait.SpinUntil(() => PumpAll() && games.All(game => game.Reliable.Count > 0), TimeSpan.FromSeconds(30)));

            // Each pump queues about 80 kB of states while the sender stays on the first batch of them.
            server.Flooding = true;
            for (int pump = 0; pump < heldPumps; pump++)
            {
                PumpAll();
            }

            Assert.True(host.SkippedStates > 0);
            Assert.True(host.OutboxBytes <= 4 * bound, $"{host.OutboxBytes} bytes wait");

            server.Flooding = false;
            released.Set();
            Assert.True(SpinWait.SpinUntil(
                () => PumpAll() && games.All(game => game.Reliable.Count == 1 + Flood.RELIABLE && game.Numbers.LastOrDefault() >= server.Next - 1),
                TimeSpan.FromSeconds(30)));
            foreach (Heard game in games)
            {
                Assert.Equal(Enumerable.Range(-1, 1 + Flood.RELIABLE), game.Reliable);
                Assert.Equal(game.Numbers.Distinct().Order(), game.Numbers);
            }

            // What was skipped never arrives.
            Assert.True(games.Sum(game => (long)game.Numbers.Count) <= ((long)GAMES * server.Next) - host.SkippedStates);
            Assert.True(SpinWait.SpinUntil(() => PumpAll() && host.OutboxBytes <= firstBytes, TimeSpan.FromSeconds(30)), $"{host.OutboxBytes} bytes kept");
        }
        finally
        {
            released.Set();
        }

        bool PumpAll()
        {
            host.Pump();
            for (int index = 0; index < GAMES; index++)
            {
                links[index].Pump(games[index]);
            }

            return true;
        }

        int HoldUntilReleased(Socket socket, ReadOnlySpan<Outbox.Datagram> datagrams, byte[] data)
        {
            released.Wait();
            foreach (Outbox.Datagram datagram in datagrams)
            {
                (int offset, int length) = datagram.Sent;
                socket.SendTo(data.AsSpan(offset, length), SocketFlags.None, datagram.Address);
            }

            return datagrams.Length;
        }
    }

    [Fact]
    public void A_held_sender_skips_the_states_of_the_room_that_filled_its_batch_and_passes_on_all_of_a_quiet_room()
    {
        const long bound = 1024 * 1024;
        const int heldSends = 100;
        using var released = new ManualResetEventSlim(initialState: false);
        var server = new Neighbours();
        using var host = new UdpHost(server, port: 0, batched: true, HoldUntilReleased, outboxBytes: bound);
        UdpLink[] links = [.. Enumerable.Range(0, GAMES).Select(_ => new UdpLink($"127.0.0.1:{host.Port}", TimeSpan.FromSeconds(60)))];
        Heard[] games = [.. links.Select(_ => new Heard())];
        try
        {
            Array.ForEach(links, link => link.Send([1], Delivery.Reliable));
            Assert.True(SpinWait.SpinUntil(() => PumpAll() && server.IsReady, TimeSpan.FromSeconds(30)));

            // The crowded room queues about 60 kB of states at each send, the quiet one 200 bytes, while the sender stays on
            // the first batch of them. The host is not pumped meanwhile, so that its timers never wait for the sender.
            server.Send();
            PumpAll();
            for (int sent = 1; sent < heldSends; sent++)
            {
                server.Send();
            }

            Assert.True(host.SkippedStates > 0);
            released.Set();
            Assert.True(SpinWait.SpinUntil(() => PumpAll() && games[^1].Numbers.Count == heldSends, TimeSpan.FromSeconds(30)), $"{games[^1].Numbers.Count} heard");
            Assert.Equal(Enumerable.Range(0, heldSends), games[^1].Numbers);
            Assert.All(games[..^1], game => Assert.InRange(game.Numbers.Count, 1, (heldSends * Neighbours.CROWDED_STATES) - 1));
        }
        finally
        {
            released.Set();
        }

        bool PumpAll()
        {
            host.Pump();
            for (int index = 0; index < GAMES; index++)
            {
                links[index].Pump(games[index]);
            }

            return true;
        }

        int HoldUntilReleased(Socket socket, ReadOnlySpan<Outbox.Datagram> datagrams, byte[] data)
        {
            released.Wait();
            foreach (Outbox.Datagram datagram in datagrams)
            {
                (int offset, int length) = datagram.Sent;
                socket.SendTo(data.AsSpan(offset, length), SocketFlags.None, datagram.Address);
            }

            return datagrams.Length;
        }
    }

    /// <summary>Two rooms: all games but the last in a crowded one with many long states at each send, the last alone with one.</summary>
    private sealed class Neighbours : ILinkHost, ILinkKeeper
    {
        public const int CROWDED_STATES = 100;

        private readonly List<ILink> _links = [];
        private readonly StateSource _crowded = new();
        private readonly StateSource _quiet = new();
        private readonly byte[] _state = new byte[STATE_LENGTH];
        private int _next;

        public bool IsReady => _links.Count == GAMES;

        public ILinkKeeper Accept(ILink link, IPEndPoint? remote)
        {
            _links.Add(link);
            return this;
        }

        public void Serve() { }

        public void Send()
        {
            for (int sent = 0; sent < CROWDED_STATES; sent++)
            {
                BinaryPrimitives.WriteInt32LittleEndian(_state, sent);
                _links[..^1].ForEach(link => link.Send(_state, _crowded));
            }

            BinaryPrimitives.WriteInt32LittleEndian(_state, _next++);
            _links[^1].Send(_state, _quiet);
        }

        public void OnFailed(DisconnectCause cause) { }

        public void OnReceived(ReadOnlySpan<byte> message) { }

        public void OnClosed(DisconnectCause cause) { }
    }

    /// <summary>
    /// Sends its games a stream of long numbered states, many at each pump while flooding and one otherwise, and one
    /// numbered reliable message at each of its first pumps of the flood.
    /// </summary>
    private sealed class Flood : ILinkHost, ILinkKeeper
    {
        public const int RELIABLE = 20;
        public const int RELIABLE_LENGTH = 8;
        private const int STATES_WHILE_FLOODING = 100;

        private readonly List<ILink> _links = [];
        private int _reliable;

        public bool Flooding { get; set; }

        /// <summary>The number of the next state, which is the same for every game.</summary>
        public int Next { get; private set; }

        public ILinkKeeper Accept(ILink link, IPEndPoint? remote)
        {
            link.Send(Numbered(-1), Delivery.Reliable);
            _links.Add(link);
            return this;
        }

        public void Serve()
        {
            if (_links.Count < GAMES || (!Flooding && Next == 0))
            {
                return;
            }

            var state = new byte[STATE_LENGTH];
            for (int sent = 0; sent < (Flooding ? STATES_WHILE_FLOODING : 1); sent++, Next++)
            {
                BinaryPrimitives.WriteInt32LittleEndian(state, Next);
                _links.ForEach(link => link.Send(state, Delivery.Newest));
            }

            if (Flooding && _reliable < RELIABLE)
            {
                byte[] message = Numbered(_reliable++);
                _links.ForEach(link => link.Send(message, Delivery.Reliable));
            }
        }

        public void OnFailed(DisconnectCause cause) { }

        public void OnReceived(ReadOnlySpan<byte> message) { }

        public void OnClosed(DisconnectCause cause) { }

        private static byte[] Numbered(int number)
        {
            var message = new byte[RELIABLE_LENGTH];
            BinaryPrimitives.WriteInt32LittleEndian(message, number);
            return message;
        }
    }

    /// <summary>Sends each of its games so many numbered states at each pump, until each has been sent all.</summary>
    private sealed class States : ILinkHost, ILinkKeeper
    {
        private readonly List<(ILink Link, int Next)> _links = [];

        public bool IsDone => _links.Count == GAMES && _links.All(link => link.Next == STATES);

        public ILinkKeeper Accept(ILink link, IPEndPoint? remote)
        {
            _links.Add((link, 0));
            return this;
        }

        public void Serve()
        {
            var state = new byte[sizeof(int)];
            for (int index = 0; index < _links.Count; index++)
            {
                (ILink link, int next) = _links[index];
                for (int sent = 0; sent < STATES_PER_PUMP && next < STATES; sent++, next++)
                {
                    BinaryPrimitives.WriteInt32LittleEndian(state, next);
                    link.Send(state, Delivery.Newest);
                }

                _links[index] = (link, next);
            }
        }

        public void OnFailed(DisconnectCause cause) { }

        public void OnReceived(ReadOnlySpan<byte> message) { }

        public void OnClosed(DisconnectCause cause) { }
    }

    private sealed class Heard : ILinkListener
    {
        public List<int> Numbers { get; } = [];

        /// <summary>The numbered reliable messages of a flood heard, its greeting first.</summary>
        public List<int> Reliable { get; } = [];

        public void OnReceived(ReadOnlySpan<byte> message) =>
            (message.Length == Flood.RELIABLE_LENGTH ? Reliable : Numbers).Add(BinaryPrimitives.ReadInt32LittleEndian(message));

        public void OnClosed(DisconnectCause cause) { }
    }
}
