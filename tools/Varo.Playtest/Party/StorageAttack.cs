namespace Varo.Playtest;

/// <summary>
/// A crowd that asks the server's storage for all it may, in a process of its own: every account keeps to its own
/// limits, and each address group holds no more accounts than may be made from it in an hour.
/// </summary>
internal static class StorageAttack
{
    public const int ACCOUNTS_PER_ADDRESS = 10;

    // Each account asks as often as it may, within the 20 requests a second of one account.
    private const double REQUESTS_PER_SECOND = 19;

    // A megabyte saver stays just under the 128 kB a second that one game may send.
    private const double SAVER_BYTES_PER_SECOND = 111 * 1024;

    // A writer spends its allowance on small saves up to its bytes, and on scores for the rest.
    private const int WRITER_SAVE_BYTES = 10 * 1024;
    private const int WRITER_SAVES_PER_SECOND = 12;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>The attacks, each with its accounts and the first byte of its addresses.</summary>
    public static Dictionary<string, (int Accounts, int Block)> Kinds { get; } = new()
    {
        ["storage"] = (1500, 10),
        ["savers"] = (600, 11),
        ["writes"] = (500, 12),
    };

    /// <summary>An address in a /24 of its own for each index up to 255, so that every address is a network of its own.</summary>
    public static IPAddress Address(int block, int index) => new([127, (byte)block, (byte)index, 1]);

    /// <summary>Signs the crowd in, says it is ready, and asks until its input says stop.</summary>
    public static void Run(string kind, int port, Report report)
    {
        (int count, int block) = Kinds[kind];
        List<CrowdLink> links = [.. Enumerable.Range(0, count).Select(index => new CrowdLink(port, Address(block, index / ACCOUNTS_PER_ADDRESS)))];
        for (var watch = Stopwatch.StartNew(); !links.All(link => link.IsWelcome || link.Cause is not null);)
        {
            if (watch.Elapsed > Patience)
            {
                throw new MissedAimException($"The {kind} crowd could not sign in: {links.Count(link => link.IsWelcome)} of {count}.");
            }

            links.ForEach(link => link.Pump());
        }

        bool stop = false;
        var listening = new Thread(() => stop = Console.ReadLine() is null or SiegeAttack.STOP) { IsBackground = true };
        Console.WriteLine(SiegeAttack.READY);
        listening.Start();
        var asking = new Asking(kind, links);
        int servedBefore = links.Sum(link => link.Served);
        int refusedBefore = links.Sum(link => link.Refused);
        var clock = Stopwatch.StartNew();
        while (!Volatile.Read(ref stop))
        {
            asking.Step(clock.Elapsed.TotalSeconds);
            links.ForEach(link => link.Pump());
        }

        double seconds = clock.Elapsed.TotalSeconds;
        report["links"] = links.Count;
        report["welcomed"] = links.Count(link => link.IsWelcome);
        report["asked"] = asking.Asked;
        report["answersPerSecond"] = Math.Round((links.Sum(link => link.Served) - servedBefore) / seconds);
        report["refusalsPerSecond"] = Math.Round((links.Sum(link => link.Refused) - refusedBefore) / seconds);
        report["causes"] = links.GroupBy(link => $"{link.Cause}").ToDictionary(group => group.Key, group => group.Count());
        links.ForEach(link => link.Quit());
    }

    /// <summary>Each account's requests at its own steady pace, begun at a share of the period so that they do not come together.</summary>
    private sealed class Asking(string kind, List<CrowdLink> links)
    {
        private readonly double[] _next = [.. links.Select((_, index) => (double)index / links.Count / PerSecond(kind))];
        private readonly int[] _sent = new int[links.Count];
        private readonly byte[] _megabyte = new byte[Limits.BLOB_BYTES];
        private readonly byte[] _small = new byte[WRITER_SAVE_BYTES];

        public long Asked { get; private set; }

        public void Step(double now)
        {
            for (int i = 0; i < links.Count; i++)
            {
                // A slow round catches up, but never past the pace, so that no account passes its allowance.
                _next[i] = Math.Max(_next[i], now - 1);
                for (; _next[i] <= now && links[i].Cause is null; _next[i] += 1 / PerSecond(kind))
                {
                    links[i].Say(new Request(_sent[i], Query(_sent[i])));
                    _sent[i]++;
                    Asked++;
                }
            }
        }

        private static double PerSecond(string kind) => kind switch
        {
            "savers" => SAVER_BYTES_PER_SECOND / Limits.BLOB_BYTES,
            _ => REQUESTS_PER_SECOND,
        };

        private Query Query(int sent) => kind switch
        {
            "savers" => new SaveBlob("saves", "record", _megabyte, sent + 1, ""),
            "writes" when sent % 20 < WRITER_SAVES_PER_SECOND => new SaveBlob("saves", $"{sent % 4}", _small, sent + 1, ""),
            "writes" => new WriteScore(Board(sent), long.MaxValue - sent),
            _ when sent % 2 == 0 => new UnlockAchievement($"ACHIEVEMENT_{sent % 40}"),
            _ => new ReadBoard(Board(sent), 10, FriendsOnly: false, BoardStart.Top),
        };

        private static string Board(int sent) => $"lb_0_{sent % 5}_{sent % 20}";
    }

    /// <summary>One account of the crowd: counts the answers that storage gave, apart from its refusals for being busy.</summary>
    private sealed class CrowdLink : ILinkListener
    {
        private readonly UdpLink _link;

        public CrowdLink(int port, IPAddress from)
        {
            _link = new UdpLink($"127.0.0.1:{port}", TimeSpan.FromMinutes(2), from);
            Say(new PlatformHello(new Credentials(Limits.PROTOCOL_VERSION, "bench", Credentials.NewKey(), "Crowd")));
        }

        public bool IsWelcome { get; private set; }

        public int Served { get; private set; }

        public int Refused { get; private set; }

        public DisconnectCause? Cause { get; private set; }

        public void Say(ClientMessage message) => _link.Send(Wire.Encode(message), Delivery.Reliable);

        public void Pump() => _link.Pump(this);

        public void Quit() => _link.Close(DisconnectCause.ConnectionClosed);

        public void OnReceived(ReadOnlySpan<byte> bytes)
        {
            Wire.TryDecode(bytes, out ServerMessage? message);
            IsWelcome |= message is Welcome;
            bool isBusy = message is Response { Answer: Failure { Code: Failure.UNAVAILABLE } };
            Served += message is Response && !isBusy ? 1 : 0;
            Refused += isBusy ? 1 : 0;
        }

        public void OnClosed(DisconnectCause cause) => Cause = cause;
    }
}
