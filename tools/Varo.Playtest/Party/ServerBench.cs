/*
 * Measures how long a relay server takes to pass states between racers, in one of three roles
 * chosen by the arguments. With the host option the process is the server, with a port it drives
 * one share of the racers, and otherwise it is the bench that starts the others. Bench.Time does
 * one measurement by putting questions to those processes: a warm-up, the timed runs, then a tally
 * of what was sent and heard. Delays come back in files, and the rest in the answers. Measure
 * reports the resulting Timing, and repeats with more rooms when asked to find the limit.
 */
using System.Globalization;

namespace Varo.Playtest;

/// <summary>
/// Fills a server's one thread with rooms of eight racers, and times their states from sender to receiver over UDP.
/// The server runs in a process of its own, and the racers in several others, so that neither's work and garbage are
/// counted as the other's; the server also tells how long states waited inside it, which is its own share of the delay.
/// </summary>
internal static class ServerBench
{
    /// <summary>
    /// Must equal the constant of the same name in RacerShare, which decides how many racers join a
    /// room; the check on racers and the count of losses rest on it.
    /// </summary>
    private const int RACERS = 8;
    private const double WARM_UP_SECONDS = 3;
    private const double LIMIT_MS = 5;
    private const int LIMIT_STEP_ROOMS = 25;
    private const int MOST_ROOMS = 400;

    /// <summary>Long enough for the last states of a run to arrive, which are counted as lost if they do not.</summary>
    private const double STRAGGLER_SECONDS = 1;

    private static readonly Option<int> Rooms = new("--rooms")
    {
        Description = "How many rooms race, or with --find-limit how many race first.",
        DefaultValueFactory = _ => 100,
    };

    private static readonly Option<int> Runs = new("--runs") { Description = "How many times to measure.", DefaultValueFactory = _ => 1 };

    private static readonly Option<double> Seconds = new("--seconds")
    {
        Description = "How long each run lasts.",
        DefaultValueFactory = _ => 10,
    };

    private static readonly Option<int> Shares = new("--racer-processes")
    {
        Description = "How many processes the racers are spread over, each driving its share on one thread.",
        DefaultValueFactory = _ => 6,
    };

    private static readonly Option<bool> FindLimit = new("--find-limit")
    {
        Description = $"Adds {LIMIT_STEP_ROOMS} rooms at a time until a run's p99 reaches {LIMIT_MS} ms, and reports at how many.",
    };

    private static readonly Option<bool> Host = new("--host") { Description = "Serves for another bench.", Hidden = true };

    private static readonly Option<int> Port = new("--port") { Hidden = true };

    /// <summary>
    /// Where a share's rooms begin in the numbering common to all shares. Rooms are named by that
    /// number, so two shares with the same start would meet in the same rooms.
    /// </summary>
    private static readonly Option<int> FirstRoom = new("--first-room") { Hidden = true };

    public static Command Create() => Playtests.Command(
        "server", "Times the relay with many rooms racing at once.", Measure, Rooms, Runs, Seconds, Shares, FindLimit, Host, Port, FirstRoom);

    private static void Measure(ParseResult arguments, Report report)
    {
        if (arguments.GetValue(Host))
        {
            ServerHost.Serve();
            return;
        }

        // An absent port reads as 0, which leaves the process to be the bench.
        if (arguments.GetValue(Port) is > 0 and int port)
        {
            RacerShare.Serve(port, arguments.GetValue(FirstRoom), arguments.GetValue(Rooms));
            return;
        }

        var bench = new Bench(arguments.GetValue(Runs), arguments.GetValue(Seconds), arguments.GetValue(Shares));
        int rooms = arguments.GetValue(Rooms);
        Timing first = bench.Time(rooms, report);
        first.Fill(report);
        if (!arguments.GetValue(FindLimit))
        {
            return;
        }

        List<object> steps = [first.Step()];
        Timing step = first;
        // The cap is tested before rooms are added, so a start at 390 still measures 415. A failed
        // check ends the search as well, since timings with racers missing would not compare.
        while (step.P99Ms < LIMIT_MS && rooms < MOST_ROOMS && report.Passed)
        {
            rooms += LIMIT_STEP_ROOMS;
            step = bench.Time(rooms, report);
            steps.Add(step.Step());
        }

        // At most this many, when even the first number reached the limit.
        report["roomsAt5Ms"] = step.P99Ms >= LIMIT_MS ? step.Rooms : null;
        report["limitSteps"] = steps;
    }

    /// <summary>What one number of rooms measured over all its runs.</summary>
    private sealed record Timing(int Rooms, List<double> P99s, List<double> ServerP99s, List<double> WorkP99s, double[] Delays, double Seconds)
    {
        /// <summary>
        /// The worst run decides, so a single slow run is enough to reach the limit. Needs at least
        /// one run.
        /// </summary>
        public double P99Ms => P99s.Max();

        /// <summary>
        /// What the server allocated during the runs, divided by the states the racers sent, not by
        /// the copies that went out.
        /// </summary>
        public double BytesPerRelay { get; init; }

        /// <summary>
        /// Counted in copies, as each state is due at the seven others in its room: 10 sent and 68
        /// heard make 2 lost.
        /// </summary>
        public long LostStates { get; init; }

        /// <summary>States the server skipped, not sent, while its sender was behind.</summary>
        public long SkippedStates { get; init; }

        public double GcPauseMs { get; init; }

        public double ServerQueuedMs { get; init; }

        /// <summary>The server thread's time on a processor for each state it took in; it rests when it has nothing to do.</summary>
        public double ServerMicrosecondsPerState { get; init; }

        /// <summary>The same for the server's whole process: the thread that sends, the collector and the rest.</summary>
        public double ProcessMicrosecondsPerState { get; init; }

        public int Racing { get; init; }

        public void Fill(Report report)
        {
            // Comes from the racers still in a room at the end, rounded down: 799 of them give 99
            // rooms. Step reports the number asked for instead.
            report["rooms"] = Racing / RACERS;
            // Delays holds one entry for each copy received, over all runs. A hundred full rooms
            // at ten states a second come to 800 x 10 x 7, or 56,000 a second, if nothing is lost.
            report["statesPerSecond"] = Math.Round(Delays.Length / (Seconds * P99s.Count));
            // Relies on Delays being sorted, which Time does before it builds the record.
            report["medianRelayMs"] = Math.Round(Delays[Delays.Length / 2], 2);
            report["p99RelayMs"] = P99Ms;
            report["p99RelayMsPerRun"] = P99s;
            report["serverP99WaitMs"] = ServerP99s.Max();
            report["serverP99WaitMsPerRun"] = ServerP99s;
            report["serverP99WorkMs"] = WorkP99s.Max();
            report["serverP99WorkMsPerRun"] = WorkP99s;
            report["serverGcPauseMs"] = GcPauseMs;
            report["serverQueuedMs"] = ServerQueuedMs;
            report["serverUsPerState"] = ServerMicrosecondsPerState;
            report["serverProcessUsPerState"] = ProcessMicrosecondsPerState;
            report["bytesPerRelay"] = BytesPerRelay;
            report["lostStates"] = LostStates;
            report["skippedStates"] = SkippedStates;
        }

        /// <summary>
        /// One row of the limit search. Its median run is the upper middle one when the runs are
        /// even in number: the third smallest of four.
        /// </summary>
        public object Step() => new
        {
            rooms = Rooms,
            p99RelayMs = P99Ms,
            medianRunP99Ms = P99s.Order().ElementAt(P99s.Count / 2),
            serverP99WaitMs = ServerP99s.Max(),
            serverP99WorkMs = WorkP99s.Max(),
            serverUsPerState = ServerMicrosecondsPerState,
            serverProcessUsPerState = ProcessMicrosecondsPerState,
        };
    }

    private sealed class Bench(int runs, double seconds, int shares)
    {
        public Timing Time(int rooms, Report report)
        {
            DirectoryInfo folder = Directory.CreateTempSubdirectory("varo-bench-delays-");
            using var server = WatchedProcess.Tool("bench", "server", "--host");
            int port = server.PortSaid();
            // Differences between rounded-down boundaries, so the parts always add up to the
            // whole. For 100 rooms in 6 shares the boundaries are 0, 16, 33, 50, 66, 83 and 100,
            // and the parts 16, 17, 17, 16, 17 and 17.
            int[] split = [.. Enumerable.Range(0, shares).Select(share => (rooms * (share + 1) / shares) - (rooms * share / shares))];
            // Each share starts at the same boundary that the split used, so the ranges meet
            // without gap or overlap.
            WatchedProcess[] racers = [.. split.Select((count, share) =>
                WatchedProcess.Tool("bench", "server", "--port", port, "--first-room", rooms * share / shares, "--rooms", count))];
            try
            {
                Array.ForEach(racers, share => share.WaitFor(RacerShare.ReadyLine()));
                // Gives the racers time to get into their rooms, as they only pump their links
                // during a run. Nobody reads the files this writes.
                AskAll(racers, share => FormattableString.Invariant($"{RacerShare.RUN} {WARM_UP_SECONDS} {Path.Combine(folder.FullName, $"warm-up-{share}")}"));
                // The answer is dropped because it covers the warm-up; each later answer is added
                // up as one run's own.
                server.Ask(ServerHost.WAITED);

                List<double> p99s = [];
                List<double> serverP99s = [];
                List<double> workP99s = [];
                List<double> all = [];
                (long allocated, long relayed, double paused, double queued, double ran, double allRan, long skipped) = (0, 0, 0, 0, 0, 0, 0);
                double countedFrom = Racer.Now;
                // The span has no end yet, so all states stamped during the runs count. This
                // process can set the bounds because the stopwatch reads the same for all
                // processes on the machine.
                AskAll(racers, _ => FormattableString.Invariant($"{RacerShare.COUNT} {countedFrom} {double.PositiveInfinity}"));
                for (int run = 0; run < runs; run++)
                {
                    long allocatedBefore = AllocatedBy(server);
                    // The file names repeat from run to run and the files are overwritten, so the
                    // delays must be read before the next run begins.
                    string[] sent = AskAll(racers, share => FormattableString.Invariant($"{RacerShare.RUN} {seconds} {Path.Combine(folder.FullName, $"{share}")}"));
                    allocated += AllocatedBy(server) - allocatedBefore;
                    relayed += sent.Sum(long.Parse);
                    // The fields in order: p99 of the wait, p99 of the work, then milliseconds of
                    // collection pauses, of waiting for the machine, of processor time for the
                    // server's thread and for its whole process, and last the skipped states.
                    double[] waited = [.. server.Ask(ServerHost.WAITED).Split(' ').Select(field => double.Parse(field, CultureInfo.InvariantCulture))];
                    (paused, queued, ran, allRan) = (paused + waited[2], queued + waited[3], ran + waited[4], allRan + waited[5]);
                    skipped += (long)waited[6];
                    double[] delays = [.. Enumerable.Range(0, shares).SelectMany(share => ReadDelays(Path.Combine(folder.FullName, $"{share}"))).Order()];
                    // Needs the ascending order made above: of 1000 delays it takes index 990,
                    // which ten or fewer exceed.
                    p99s.Add(Math.Round(delays[(int)(delays.Length * 0.99)], 2));
                    serverP99s.Add(waited[0]);
                    workP99s.Add(waited[1]);
                    all.AddRange(delays);
                    Report.Progress($"{rooms} rooms, run {run + 1}: p99 {p99s[^1]} ms; in the server p99 {waited[0]} ms, " +
                        $"{waited[1]} ms of its own work; collections paused it {waited[2]} ms, the machine kept it waiting {waited[3]} ms");
                }

                // Closes the span before the extra run. The racers go on sending in it, but those
                // states are stamped too late to count, while late arrivals from the timed runs
                // still do.
                AskAll(racers, _ => FormattableString.Invariant($"{RacerShare.COUNT} {countedFrom} {Racer.Now}"));
                AskAll(racers, share => FormattableString.Invariant($"{RacerShare.RUN} {STRAGGLER_SECONDS} {Path.Combine(folder.FullName, $"stragglers-{share}")}"));
                // Each share answers with states sent, copies heard and racers still racing, in
                // that order.
                long[][] tallies = [.. AskAll(racers, _ => RacerShare.TALLY).Select(line => line.Split(' ').Select(long.Parse).ToArray())];
                int racing = (int)tallies.Sum(tally => tally[2]);
                report.Check(racing == rooms * RACERS, $"Not every racer got into a room and stayed there, with {rooms} rooms.");
                // Each run was sorted by itself, but the runs laid end to end are not.
                all.Sort();
                Array.ForEach(racers, share => share.Finish(RacerShare.QUIT));
                return new Timing(rooms, p99s, serverP99s, workP99s, [.. all], seconds)
                {
                    BytesPerRelay = Math.Round((double)allocated / relayed, 1),
                    LostStates = (tallies.Sum(tally => tally[0]) * (RACERS - 1)) - tallies.Sum(tally => tally[1]),
                    SkippedStates = skipped,
                    GcPauseMs = Math.Round(paused, 1),
                    ServerQueuedMs = Math.Round(queued, 1),
                    ServerMicrosecondsPerState = Math.Round(ran * 1000 / relayed, 1),
                    ProcessMicrosecondsPerState = Math.Round(allRan * 1000 / relayed, 1),
                    Racing = racing,
                };
            }
            finally
            {
                // The racers go first because they write into the folder. This also ends them when
                // a question or a wait above has thrown.
                Array.ForEach(racers, share => share.Dispose());
                folder.Delete(recursive: true);
            }
        }

        /// <summary>Asks every share at once, so that all race together, and waits for all their answers.</summary>
        private static string[] AskAll(WatchedProcess[] racers, Func<int, string> question)
        {
            // Each question blocks a task of its own. The results are collected by index, so
            // answer n belongs to share n whichever came first.
            Task<string>[] asked = [.. racers.Select((share, index) => Task.Run(() => share.Ask(question(index))))];
            return [.. asked.Select(answer => answer.Result)];
        }

        private static IEnumerable<double> ReadDelays(string path)
        {
            // The file is bare doubles without a count, so the end of the file ends the list. It
            // is opened at the first item asked for and closed when the enumeration ends.
            using var file = new BinaryReader(File.OpenRead(path));
            while (file.BaseStream.Position < file.BaseStream.Length)
            {
                yield return file.ReadDouble();
            }
        }

        private static long AllocatedBy(WatchedProcess server) => long.Parse(server.Ask(ServerHost.ALLOCATED), CultureInfo.InvariantCulture);

    }
}
