using LiteNetLib;

namespace Varo.Playtest;

/// <summary>
/// The slow senders: links from many addresses that each send nearly a megabyte in one message, within the bytes a second
/// that one game may send, and never its last piece, so that the server holds what it has gathered of each; beside them
/// honest players save records of 100 kB.
/// </summary>
internal static partial class SiegeAttack
{
    private const int SLOW_BLOCK = 22;
    private const int SLOW_HONEST_BLOCK = 23;
    private const int SLOW_SENDERS = 400;
    private const int SLOW_PER_ADDRESS = 20;
    private const double SLOW_BYTES_PER_SECOND = 120 * 1024;
    private const int HONEST_SAVERS = 4;
    private const int HONEST_RECORD_BYTES = 100_000;
    private const double SECONDS_BETWEEN_RECORDS = 1;

    private static IEnumerable<bool> SlowSenders(int port, List<Intruder> links, List<Intruder> honest, List<SlowSender> slow)
    {
        honest.AddRange(Enumerable.Range(0, HONEST_SAVERS).Select(index => new Intruder(port, Loopback.Host(SLOW_HONEST_BLOCK, index), toPlatform: true)));
        links.AddRange(honest);
        slow.AddRange(Enumerable.Range(0, SLOW_SENDERS).Select(index => new SlowSender(port, Loopback.Host(SLOW_BLOCK, index / SLOW_PER_ADDRESS))));
        foreach (bool _ in Until(
            () => Pumped(slow) && slow.All(sender => sender.IsConnected || sender.Cause is not null) && honest.All(saver => saver.IsWelcome),
            () => $"Connected: {slow.Count(sender => sender.IsConnected)}; welcome: {honest.Count(saver => saver.IsWelcome)}"))
        {
            yield return false;
        }

        yield return true;
        double began = Now;
        double nextRecord = Now;
        var record = new byte[HONEST_RECORD_BYTES];
        for (int records = 0; ; records++)
        {
            if (Now >= nextRecord)
            {
                honest.ForEach(saver => saver.Say(new Request(records, new SaveBlob("saves", "honest", record, records + 1, ""))));
                nextRecord += SECONDS_BETWEEN_RECORDS;
            }

            slow.ForEach(sender => sender.SendUntil((Now - began) * SLOW_BYTES_PER_SECOND));
            Pumped(slow);
            yield return true;
        }
    }

    private static bool Pumped(List<SlowSender> slow)
    {
        slow.ForEach(sender => sender.Pump());
        return true;
    }

    /// <summary>
    /// A bare link that signs in and then sends the pieces of one long message, each saying that more follows, up to just
    /// short of the longest message, and no further.
    /// </summary>
    internal sealed class SlowSender
    {
        private const byte LAST_PIECE = 0;
        private const byte MORE_FOLLOWS = 1;

        private readonly LiteNetManager _manager;
        private readonly LiteNetPeer? _peer;
        private readonly byte[] _piece = new byte[1 + Limits.DATAGRAM_BYTES];
        private readonly byte[] _hello;
        private long _lastPump = Stopwatch.GetTimestamp();
        private long _sent;
        private bool _hasGreeted;

        public SlowSender(int port, IPAddress from)
        {
            var events = new EventBasedLiteNetListener();
            events.PeerDisconnectedEvent += (_, info) => Cause ??= CauseOf(info);
            _manager = new LiteNetManager(events) { MtuOverride = Limits.DATAGRAM_BYTES + 100, DisconnectTimeout = 10_000 };
            var account = new Credentials(Limits.PROTOCOL_VERSION, "bench", Credentials.NewKey(), "Slow sender");
            AccountId = account.AccountId();
            _piece[0] = MORE_FOLLOWS;
            if (_manager.StartInManualMode(from, IPAddress.IPv6Any, 0))
            {
                _peer = _manager.Connect(new IPEndPoint(IPAddress.Loopback, port), "Varo");
            }
            else
            {
                Cause = DisconnectCause.ServerNotReachable;
            }

            _hello = [LAST_PIECE, .. Wire.Encode(new RelayHello(account, "1", 0))];
        }

        public ulong AccountId { get; }

        public DisconnectCause? Cause { get; private set; }

        public bool IsConnected => _peer?.ConnectionState == ConnectionState.Connected;

        /// <summary>Sends the pieces due by the time so many bytes may have gone.</summary>
        public void SendUntil(double bytes)
        {
            if (!IsConnected || Cause is not null)
            {
                return;
            }

            if (!_hasGreeted)
            {
                _peer!.Send(_hello, DeliveryMethod.ReliableOrdered);
                _hasGreeted = true;
            }

            double most = Math.Min(bytes, Limits.MESSAGE_BYTES - Limits.DATAGRAM_BYTES);
            for (; _sent + Limits.DATAGRAM_BYTES <= most; _sent += Limits.DATAGRAM_BYTES)
            {
                _peer!.Send(_piece, DeliveryMethod.ReliableOrdered);
            }
        }

        public void Pump()
        {
            if (_manager.IsRunning)
            {
                _manager.ManualUpdate((float)Stopwatch.GetElapsedTime(_lastPump).TotalMilliseconds);
                _lastPump = Stopwatch.GetTimestamp();
                _manager.PollEvents();
            }
        }

        public void Quit() => _manager.Stop();

        private static DisconnectCause CauseOf(DisconnectInfo info) =>
            info.AdditionalData is { IsNull: false, AvailableBytes: 1 } data && Enum.IsDefined((DisconnectCause)data.PeekByte())
                ? (DisconnectCause)data.PeekByte()
                : DisconnectCause.ConnectionClosed;
    }
}
