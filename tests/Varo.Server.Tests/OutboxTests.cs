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

        public void OnReceived(ReadOnlySpan<byte> message) => Numbers.Add(BinaryPrimitives.ReadInt32LittleEndian(message));

        public void OnClosed(DisconnectCause cause) { }
    }
}
