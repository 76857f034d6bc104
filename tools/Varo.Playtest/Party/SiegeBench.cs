namespace Varo.Playtest;

/// <summary>
/// Runs the real server in a process of its own beside an honest room of eight racers, and times the room alone and then
/// under each attack in turn: every attacker keeps to the limits of one player.
/// </summary>
internal static partial class SiegeBench
{
    private const int RACERS = 8;
    private const int HONEST_BLOCK = 2;
    private const double SETTLE_SECONDS = 0.5;
    private const double TIMES_QUIET = 2;
    private const double SIEGE_P99_MS = 10;
    private const double PEAK_MEGABYTES = 400;

    private static readonly Option<double> Seconds = new("--seconds")
    {
        Description = "How long the honest room is timed, alone and under each attack.",
        DefaultValueFactory = _ => 10,
    };

    private static readonly Option<bool> Untimed = new("--untimed")
    {
        Description = "Reports the times without holding them to their budget, on a machine that is busy with other work.",
    };

    private static readonly Option<string?> Attack = new("--attack") { Hidden = true };

    private static readonly Option<int> Port = new("--port") { Hidden = true };

    public static Command Create() => Playtests.Command(
        "siege", "Times an honest room while players within their limits attack the server.", Measure, Seconds, Untimed, Attack, Port);

    private static void Measure(ParseResult arguments, Report report)
    {
        if (arguments.GetValue(Attack) is { } kind)
        {
            if (StorageAttack.Kinds.ContainsKey(kind))
            {
                StorageAttack.Run(kind, arguments.GetValue(Port), report);
            }
            else
            {
                SiegeAttack.Run(kind, arguments.GetValue(Port), report);
            }

            return;
        }

        double seconds = arguments.GetValue(Seconds);
        DirectoryInfo folder = Directory.CreateTempSubdirectory("varo-siege-");
        using (WatchedProcess server = WatchedProcess.Server(folder.FullName, out int port))
        {
            Racer[] honest = [.. Enumerable.Range(0, RACERS).Select(index => new Racer(port, "honest", index, Loopback.Host(HONEST_BLOCK, 0)))];
            double quiet = Time(honest, seconds);
            Report.Progress($"quiet: p99 {quiet} ms");
            report["quietP99Ms"] = quiet;

            List<string> dropped = [];
            int refused = 0;
            int honestBeside = 0;
            double siege = 0;
            foreach (string attack in SiegeAttack.Kinds)
            {
                using WatchedProcess? helper = SiegeAttack.HelperOf(attack) is { } help ? Start(help, port) : null;
                using WatchedProcess attacker = Start(attack, port);
                double p99 = Time(honest, seconds);
                if (attack == "readers")
                {
                    attacker.Thaw();
                }

                JsonObject[] found = [LastJson(attacker, attack, report), .. helper is null ? [] : new[] { LastJson(helper, attack, report) }];
                dropped.AddRange(found.SelectMany(part => part["dropped"]?.AsArray().Select(line => $"{line}") ?? []));
                refused += found.Sum(part => part["refused"]?.GetValue<int>() ?? 0);
                if (found.Select(part => part["honestDropped"]?.GetValue<int>()).FirstOrDefault(count => count is not null) is { } honestDropped)
                {
                    honestBeside += honestDropped;
                    report[$"{attack}HonestDrops"] = honestDropped;
                }

                siege = SiegeAttack.HoldsTheRoomToQuiet(attack) ? Math.Max(siege, p99) : siege;
                report[$"{attack}P99Ms"] = p99;
                Report.Progress($"{attack}: p99 {p99} ms, {string.Join(", ", found.Select(part => part["causes"]?.ToJsonString()))}");
            }

            string[] lines = server.Lines();
            report["siegeP99Ms"] = siege;
            report["peakRssMb"] = server.PeakMegabytes();
            report["honestDrops"] = honest.Count(racer => !racer.IsRacing) + honestBeside;
            report["loggedDrops"] = lines.Count(line => DropLine().IsMatch(line));
            report["turnedAway"] = lines.Count(line => line.Contains("Turned away", StringComparison.Ordinal));
            report["unloggedDrops"] = Unlogged(lines, dropped, refused);
            report.Check(
                arguments.GetValue(Untimed) || (siege <= TIMES_QUIET * quiet && siege < SIEGE_P99_MS),
                "The honest room slowed under the siege.");
            report.Check(server.PeakMegabytes() < PEAK_MEGABYTES, "The server held too much memory.");
            report.Check(honest.All(racer => racer.IsRacing), "An honest racer was dropped.");
            report.Check(honestBeside == 0, "An honest player beside an attack was dropped.");
            report.Check(Unlogged(lines, dropped, refused) == 0, "The server dropped someone without a word.");
            Array.ForEach(honest, racer => racer.Quit());
            MeasureStorage(server, folder.FullName, port, seconds, arguments.GetValue(Untimed), report);
        }

        folder.Delete(recursive: true);
    }

    /// <summary>The honest room's p99 from sender to receiver over so long, in milliseconds.</summary>
    private static double Time(Racer[] honest, double seconds)
    {
        // What arrived while nobody pumped would count the wait as the relay's.
        Racer.Drive(honest, SETTLE_SECONDS);
        Array.ForEach(honest, racer => racer.Delays.Clear());
        Racer.Drive(honest, seconds);
        double[] delays = [.. honest.SelectMany(racer => racer.Delays).Order()];
        if (delays.Length == 0)
        {
            throw new MissedAimException("The honest room heard nothing.");
        }

        return Math.Round(delays[(int)(delays.Length * 0.99)], 2);
    }

    /// <summary>Drops that the attackers saw and the server's lines do not account for.</summary>
    private static int Unlogged(string[] lines, List<string> dropped, int refused)
    {
        HashSet<string> noted = [.. lines.Select(line => DropLine().Match(line)).Where(match => match.Success).Select(match => match.Groups[1].Value)];
        int turnedAway = lines.Count(line => line.Contains("Turned away", StringComparison.Ordinal));
        int leftOut = lines.Select(line => LeftOutLine().Match(line)).Where(match => match.Success).Sum(match => int.Parse(match.Groups[1].Value));
        int unnotedDrops = dropped.Count(drop => !noted.Contains(drop.Split(' ')[0]));
        return Math.Max(0, unnotedDrops + refused - turnedAway - leftOut);
    }

    private static WatchedProcess Start(string attack, int port)
    {
        WatchedProcess attacker = WatchedProcess.Tool("bench", "siege", "--attack", attack, "--port", port);
        attacker.WaitFor(ReadyLine());
        return attacker;
    }

    private static JsonObject LastJson(WatchedProcess attacker, string attack, Report report)
    {
        string[] lines = attacker.Finish(SiegeAttack.STOP);
        if (lines.LastOrDefault(line => line.StartsWith('{')) is { } last && JsonNode.Parse(last) is JsonObject found)
        {
            report.Check(found["passed"]?.GetValue<bool>() == true, $"The {attack} attack failed: {found["problems"]?.ToJsonString()}");
            return found;
        }

        report.Fail($"The {attack} attack said nothing: {string.Join('\n', lines.TakeLast(5))}");
        return [];
    }

    [GeneratedRegex($"^{SiegeAttack.READY}$")]
    private static partial Regex ReadyLine();

    [GeneratedRegex(@"Dropped account (\d+) from")]
    private static partial Regex DropLine();

    [GeneratedRegex(@"Left out (\d+) lines")]
    private static partial Regex LeftOutLine();
}
