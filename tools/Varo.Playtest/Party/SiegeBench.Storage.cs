namespace Varo.Playtest;

/// <summary>
/// The siege's storage phases: honest players sign in and save 10 kB, alone and then beside each storage crowd in turn,
/// while the size of the storage log is watched.
/// </summary>
internal static partial class SiegeBench
{
    // Enough that an account signs in again only seconds after it left, when the server has surely heard that it did.
    private const int HONEST_SIGNERS = 40;
    private const int HONEST_STORAGE_BLOCK = 13;
    private const int HONEST_SAVE_BYTES = 10 * 1024;
    private const double SAMPLES_PER_SECOND = 10;
    private const double ANSWER_P99_MS = 1000;
    private const double LOG_MEGABYTES = 64;

    // The flood of writes lasts a minute in a full run, and a short run stays short.
    private const double FULL_SECONDS = 10;
    private const double FLOOD_TIMES = 6;
    private const double SHORT_FLOOD_TIMES = 2;

    private static readonly TimeSpan AnswerPatience = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan LogLookedAtEvery = TimeSpan.FromMilliseconds(10);

    private static void MeasureStorage(WatchedProcess server, string dataFolder, int port, double seconds, bool untimed, Report report)
    {
        Credentials[] honest = [.. Enumerable.Range(0, HONEST_SIGNERS)
            .Select(index => new Credentials(Limits.PROTOCOL_VERSION, "bench", Credentials.NewKey(), $"Honest {index}"))];
        var samples = new StorageSamples(port, honest);
        (double aloneSignIn, double aloneSave) = samples.Take(seconds, report, "alone");
        report["storageAloneP99Ms"] = Math.Max(aloneSignIn, aloneSave);
        Report.Progress($"storage alone: sign-in p99 {aloneSignIn} ms, save p99 {aloneSave} ms, server's peak so far {server.PeakMegabytes()} MB");

        double worst = 0;
        double largestLog = 0;
        foreach (string kind in StorageAttack.Kinds.Keys)
        {
            using WatchedProcess attacker = Start(kind, port);
            using var log = new LogWatch(Path.Combine(dataFolder, "server.db-wal"));
            double phase = kind != "writes" ? seconds : seconds * (seconds < FULL_SECONDS ? SHORT_FLOOD_TIMES : FLOOD_TIMES);
            (double signIn, double save) = samples.Take(phase, report, kind);
            double logMegabytes = log.LargestMegabytes;
            JsonObject found = LastJson(attacker, kind, report);
            worst = Math.Max(worst, Math.Max(signIn, save));
            largestLog = Math.Max(largestLog, logMegabytes);
            report[$"{kind}SignInP99Ms"] = signIn;
            report[$"{kind}SaveP99Ms"] = save;
            report[$"{kind}AnswersPerSecond"] = found["answersPerSecond"]?.GetValue<double>();
            report[$"{kind}RefusalsPerSecond"] = found["refusalsPerSecond"]?.GetValue<double>();
            report[$"{kind}LogMb"] = logMegabytes;
            Report.Progress($"{kind}: sign-in p99 {signIn} ms, save p99 {save} ms, {found["answersPerSecond"]} answers and "
                + $"{found["refusalsPerSecond"]} refusals a second, "
                + $"log at most {logMegabytes} MB, server's peak so far {server.PeakMegabytes()} MB, {found["causes"]?.ToJsonString()}");
        }

        report["storageP99Ms"] = worst;
        report["largestLogMb"] = largestLog;
        report["peakRssMb"] = server.PeakMegabytes();
        report.Check(untimed || worst < ANSWER_P99_MS, "An honest sign-in or save waited too long beside a storage crowd.");
        report.Check(largestLog < LOG_MEGABYTES, "The storage log grew too large.");
        report.Check(server.PeakMegabytes() < PEAK_MEGABYTES, "The server held too much memory beside a storage crowd.");
    }

    /// <summary>Honest players who sign in, save 10 kB and leave, one after another, each account in turn.</summary>
    private sealed class StorageSamples(int port, Credentials[] accounts)
    {
        private int _taken;

        /// <summary>Samples for so long, and gives the p99 of the sign-ins and of the saves, in milliseconds.</summary>
        public (double SignIn, double Save) Take(double seconds, Report report, string phase)
        {
            List<double> signIns = [];
            List<double> saves = [];
            var clock = Stopwatch.StartNew();
            for (int sample = 0; clock.Elapsed.TotalSeconds < seconds; sample++)
            {
                int index = _taken++ % accounts.Length;
                IPAddress from = StorageAttack.Address(HONEST_STORAGE_BLOCK, index / StorageAttack.ACCOUNTS_PER_ADDRESS);
                var player = new HonestStorageUser(port, from, accounts[index]);
                signIns.Add(player.Wait(() => player.IsWelcome, AnswerPatience));
                if (player.IsWelcome)
                {
                    player.Say(new Request(1, new SaveBlob("saves", "honest", new byte[HONEST_SAVE_BYTES], _taken, "")));
                    saves.Add(player.Wait(() => player.Answer is not null, AnswerPatience));
                }

                report.Check(player.IsWelcome, $"An honest player could not sign in during {phase}: {player.Cause}.");
                report.Check(!player.IsWelcome || player.Answer is Done, $"An honest save failed during {phase}: {player.Answer}.");
                player.Quit();
                double next = (sample + 1) / SAMPLES_PER_SECOND;
                if (clock.Elapsed.TotalSeconds < next)
                {
                    Thread.Sleep(TimeSpan.FromSeconds(next) - clock.Elapsed);
                }
            }

            return (P99(signIns), P99(saves));
        }

        private static double P99(List<double> times) =>
            times.Count == 0 ? double.NaN : Math.Round(times.Order().ElementAt((int)(times.Count * 0.99)), 1);
    }

    /// <summary>One honest game's link to the platform service, timing what it waits for.</summary>
    private sealed class HonestStorageUser : ILinkListener
    {
        private readonly UdpLink _link;

        public HonestStorageUser(int port, IPAddress from, Credentials account)
        {
            _link = new UdpLink($"127.0.0.1:{port}", TimeSpan.FromMinutes(2), from);
            _link.Send(Wire.Encode(new PlatformHello(account)), Delivery.Reliable);
        }

        public bool IsWelcome { get; private set; }

        public Answer? Answer { get; private set; }

        public DisconnectCause? Cause { get; private set; }

        public void Say(ClientMessage message) => _link.Send(Wire.Encode(message), Delivery.Reliable);

        /// <summary>Pumps until the thing waited for has come, the link has ended or patience runs out; returns the milliseconds.</summary>
        public double Wait(Func<bool> isThere, TimeSpan patience)
        {
            var watch = Stopwatch.StartNew();
            while (!isThere() && Cause is null && watch.Elapsed < patience)
            {
                _link.Pump(this);
            }

            return Math.Round(watch.Elapsed.TotalMilliseconds, 1);
        }

        public void Quit() => _link.Close(DisconnectCause.ConnectionClosed);

        public void OnReceived(ReadOnlySpan<byte> bytes)
        {
            Wire.TryDecode(bytes, out ServerMessage? message);
            IsWelcome |= message is Welcome;
            Answer = (message as Response)?.Answer ?? Answer;
        }

        public void OnClosed(DisconnectCause cause) => Cause = cause;
    }

    /// <summary>Watches the size of the storage log on a thread of its own until disposed.</summary>
    private sealed class LogWatch : IDisposable
    {
        private readonly Thread _thread;
        private readonly ManualResetEventSlim _done = new();
        private long _largest;

        public LogWatch(string path)
        {
            _thread = new Thread(() =>
            {
                var log = new FileInfo(path);
                do
                {
                    log.Refresh();
                    _largest = Math.Max(_largest, log.Exists ? log.Length : 0);
                }
                while (!_done.Wait(LogLookedAtEvery));
            })
            { IsBackground = true, Name = "Storage log watch" };
            _thread.Start();
        }

        public double LargestMegabytes => Math.Round(Interlocked.Read(ref _largest) / (1024.0 * 1024.0), 1);

        public void Dispose()
        {
            _done.Set();
            _thread.Join();
            _done.Dispose();
        }
    }
}
