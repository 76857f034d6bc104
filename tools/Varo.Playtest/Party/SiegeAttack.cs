namespace Varo.Playtest;

/// <summary>
/// One attack of the siege, in a process of its own. Each keeps to the limits that the server sets for one player,
/// and comes from as many addresses as it needs to stay within those for one address too, but the last.
/// </summary>
internal static partial class SiegeAttack
{
    public const string READY = "ready";
    public const string STOP = "stop";

    private const int CHURN_BLOCK = 3;
    private const int FLOOD_BLOCK = 4;
    private const int READERS_BLOCK = 5;
    private const int CROWD_BLOCK = 6;
    private const int LINKS_PER_ADDRESS = 40;

    private const int LISTED_ROOMS = 50;
    private const int WATCHERS = 200;
    private const int MOVERS = 50;
    private const double SECONDS_BETWEEN_MOVES = 0.5;

    // A room holds 32, and each sends as many states as it may pay for, to all the others.
    private const int FLOODERS = 32;
    private const int FLOOD_STATES_PER_SECOND = 150;
    private const int FLOOD_STATE_BYTES = 40;

    // Each joiner of such a room is sent a buffer of nearly the 1 MB a room may keep.
    private const int READER_ROOMS = 13;
    private const int FEEDERS = 8;
    private const int READERS = 24;
    private const int CALLS_PER_FEEDER = 30;
    private const int CALL_BYTES = 4000;
    private const double SECONDS_BETWEEN_CALLS = 0.25;

    // Rooms in which one player sends all the calls it may pay for to two who never read them.
    private const int STREAM_ROOMS = 30;
    private const int STREAM_READERS = 2;
    private const int STREAM_CALLS_PER_SECOND = 14;
    private const int STREAMERS_BLOCK = 7;

    private const int CROWD_LINKS = 100;
    private const int NEW_ACCOUNTS = 30;
    private const int BLOBS_PER_ACCOUNT = 2;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    // The kept-calls crowd goes last of these: the memory that its calls held is the server's to keep for later use, and
    // would be counted again under whatever came after it.
    public static string[] Kinds { get; } = ["churn", "flood", "readers", "crowd", "slow", "keepers"];

    /// <summary>
    /// Whether the honest room is held to twice its quiet figure beside the attack. The kept-calls crowd and the slow senders
    /// are held to the players they cost and to the server's memory; their thousands of links slow the room's pump whatever
    /// they do, so their delay is reported without a budget.
    /// </summary>
    public static bool HoldsTheRoomToQuiet(string kind) => kind is "churn" or "flood" or "readers" or "crowd";

    /// <summary>What an attack needs running beside it, in a process of its own that does not hang with it.</summary>
    public static string? HelperOf(string kind) => kind == "readers" ? "streamers" : null;

    /// <summary>Prepares the attack, says it is ready, and attacks until its input says stop.</summary>
    public static void Run(string kind, int port, Report report)
    {
        List<Intruder> links = [];

        // Honest players beside the attack, who must not be dropped for it.
        List<Intruder> honest = [];
        List<SlowSender> slow = [];
        Func<IEnumerable<bool>> attack = kind switch
        {
            "churn" => () => Churn(port, links),
            "flood" => () => Flood(port, links),
            "readers" => () => Readers(port, links),
            "streamers" => () => Streamers(port, links),
            "keepers" => () => Keepers(port, links, honest),
            "slow" => () => SlowSenders(port, links, honest, slow),
            _ => () => Crowd(port, links),
        };

        bool stop = false;
        var listening = new Thread(() => stop = Console.ReadLine() is null or STOP) { IsBackground = true };
        using IEnumerator<bool> steps = attack().GetEnumerator();
        while (steps.MoveNext() && !steps.Current)
        {
            PumpAll(links);
        }

        Console.WriteLine(READY);
        listening.Start();
        while (!Volatile.Read(ref stop))
        {
            steps.MoveNext();
            PumpAll(links);
        }

        for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < 1;)
        {
            PumpAll(links);
        }

        report["links"] = links.Count;
        report["dropped"] = links.Where(link => link.WasDropped && !link.WasTurnedAway).Select(link => $"{link.AccountId} {link.Cause}")
            .Concat(slow.Where(sender => sender.Cause == DisconnectCause.TooMuchTraffic).Select(sender => $"{sender.AccountId} {sender.Cause}"));
        report["refused"] = links.Count(link => link.WasTurnedAway);
        if (honest.Count > 0)
        {
            report["honestDropped"] = honest.Count(link => link.WasDropped);
        }

        report["causes"] = links.Select(link => link.Cause).Concat(slow.Select(sender => sender.Cause))
            .GroupBy(cause => $"{cause}").ToDictionary(group => group.Key, group => group.Count());
        links.ForEach(link => link.Quit());
        slow.ForEach(sender => sender.Quit());
    }

    // Each attack yields false while it prepares, then true once ready; after that each step is one round of it.
    private static IEnumerable<bool> Churn(int port, List<Intruder> links)
    {
        List<Intruder> sitters = Open(port, links, LISTED_ROOMS, CHURN_BLOCK, 0);
        List<Intruder> watchers = Open(port, links, WATCHERS, CHURN_BLOCK, LISTED_ROOMS);
        List<Intruder> movers = Open(port, links, MOVERS, CHURN_BLOCK, LISTED_ROOMS + WATCHERS);
        for (int i = 0; i < sitters.Count; i++)
        {
            sitters[i].Say(new EnterRoom(RoomName(i), RoomEntry.JoinOrCreate, "Sitter", []));
        }

        watchers.ForEach(watcher => watcher.Say(new EnterLobby()));
        for (int i = 0; i < movers.Count; i++)
        {
            movers[i].Say(new EnterRoom(RoomName(i % LISTED_ROOMS), RoomEntry.JoinOrCreate, "Mover", []));
        }

        foreach (bool _ in Until(() => sitters.All(sitter => sitter.IsSeated) && movers.All(mover => mover.IsSeated)))
        {
            yield return false;
        }

        yield return true;
        var moves = new Random(1);
        double[] next = [.. movers.Select((_, index) => Now + (SECONDS_BETWEEN_MOVES * index / movers.Count))];
        while (true)
        {
            for (int i = 0; i < movers.Count; i++)
            {
                if (Now >= next[i])
                {
                    next[i] += SECONDS_BETWEEN_MOVES;
                    if (movers[i].IsSeated)
                    {
                        movers[i].Say(new LeaveRoom());
                    }

                    movers[i].Say(new EnterRoom(RoomName(moves.Next(LISTED_ROOMS)), RoomEntry.JoinOrCreate, "Mover", []));
                }
            }

            yield return true;
        }
    }

    private static IEnumerable<bool> Flood(int port, List<Intruder> links)
    {
        List<Intruder> flooders = Open(port, links, FLOODERS, FLOOD_BLOCK, 0);
        flooders.ForEach(flooder => flooder.Say(new EnterRoom("flood", RoomEntry.JoinOrCreate, "Flooder", [])));
        foreach (bool _ in Until(() => flooders.All(flooder => flooder.IsSeated)))
        {
            yield return false;
        }

        yield return true;
        foreach (bool ready in Steadily(flooders, new SendState(1, new byte[FLOOD_STATE_BYTES]), FLOOD_STATES_PER_SECOND))
        {
            yield return ready;
        }
    }

    private static IEnumerable<bool> Readers(int port, List<Intruder> links)
    {
        List<Intruder> feeders = Open(port, links, READER_ROOMS * FEEDERS, READERS_BLOCK, 0);
        for (int i = 0; i < feeders.Count; i++)
        {
            feeders[i].Say(new EnterRoom($"readers {i / FEEDERS}", RoomEntry.JoinOrCreate, "Feeder", []));
        }

        // Paced to what a room may relay, which the feeders would pass together if they sent all at once.
        var call = new SendCall(1, "Keep", CallTarget.OthersBuffered, new byte[CALL_BYTES]);
        double next = Now;
        int sent = 0;
        while (sent < CALLS_PER_FEEDER)
        {
            if (Now >= next)
            {
                feeders.ForEach(feeder => feeder.Say(call));
                (sent, next) = (sent + 1, next + SECONDS_BETWEEN_CALLS);
            }

            yield return false;
        }

        List<Intruder> readers = Open(port, links, READER_ROOMS * READERS, READERS_BLOCK, feeders.Count);
        int callsEach = (FEEDERS - 1) * CALLS_PER_FEEDER;
        foreach (bool _ in Until(
            () => feeders.All(feeder => feeder.CallsHeard == callsEach) && readers.All(reader => reader.IsWelcome),
            () => $"Calls heard: {string.Join(',', feeders.Select(feeder => feeder.CallsHeard).Distinct())}; "
                + $"causes: {string.Join(',', links.Select(link => link.Cause).Distinct())}; welcome: {readers.Count(reader => reader.IsWelcome)}"))
        {
            yield return false;
        }

        List<Intruder> streamed = Open(port, links, STREAM_ROOMS * STREAM_READERS, READERS_BLOCK, feeders.Count + readers.Count);
        foreach (bool _ in Until(() => streamed.All(reader => reader.IsWelcome)))
        {
            yield return false;
        }

        yield return true;
        for (int i = 0; i < readers.Count; i++)
        {
            readers[i].Say(new EnterRoom($"readers {i / READERS}", RoomEntry.JoinOrCreate, "Reader", []));
            readers[i].Pump();
        }

        for (int i = 0; i < streamed.Count; i++)
        {
            streamed[i].Say(new EnterRoom(StreamRoom(i / STREAM_READERS), RoomEntry.Join, "Reader", []));
            streamed[i].Pump();
        }

        WatchedProcess.FreezeThisOne();
        while (true)
        {
            yield return true;
        }
    }

    private static IEnumerable<bool> Streamers(int port, List<Intruder> links)
    {
        List<Intruder> streamers = Open(port, links, STREAM_ROOMS, STREAMERS_BLOCK, 0);
        for (int i = 0; i < streamers.Count; i++)
        {
            streamers[i].Say(new EnterRoom(StreamRoom(i), RoomEntry.Create, "Streamer", []));
        }

        foreach (bool _ in Until(() => streamers.All(streamer => streamer.IsSeated)))
        {
            yield return false;
        }

        yield return true;
        foreach (bool ready in Steadily(streamers, new SendCall(1, "Stream", CallTarget.Others, new byte[CALL_BYTES]), STREAM_CALLS_PER_SECOND))
        {
            yield return ready;
        }
    }

    /// <summary>Has every sender say the message at a steady rate, catching up on what a slow frame missed, until the end.</summary>
    private static IEnumerable<bool> Steadily(List<Intruder> senders, ClientMessage message, double perSecond)
    {
        double next = Now;
        while (true)
        {
            for (; Now >= next; next += 1.0 / perSecond)
            {
                senders.ForEach(sender => sender.Say(message));
            }

            yield return true;
        }
    }

    private static IEnumerable<bool> Crowd(int port, List<Intruder> links)
    {
        yield return true;
        List<Intruder> household = Open(port, links, CROWD_LINKS, CROWD_BLOCK, 0, perAddress: CROWD_LINKS);
        foreach (bool _ in Until(() => household.All(link => link.IsWelcome || link.Cause is not null)))
        {
            yield return true;
        }

        for (int i = 0; i < NEW_ACCOUNTS; i++)
        {
            var account = new Intruder(port, Loopback.Host(CROWD_BLOCK, 1), toPlatform: true);
            links.Add(account);
            foreach (bool _ in Until(() => account.IsWelcome || account.Cause is not null))
            {
                yield return true;
            }

            for (int blob = 0; blob < BLOBS_PER_ACCOUNT && account.Cause is null; blob++)
            {
                account.Say(new Request(blob, new SaveBlob("saves", $"{blob}", new byte[Limits.BLOB_BYTES], 1, "")));
            }
        }

        while (true)
        {
            yield return true;
        }
    }

    private static List<Intruder> Open(int port, List<Intruder> links, int count, int block, int first, int perAddress = LINKS_PER_ADDRESS)
    {
        List<Intruder> opened = [.. Enumerable.Range(first, count).Select(index => new Intruder(port, Loopback.Host(block, index / perAddress)))];
        links.AddRange(opened);
        return opened;
    }

    private static IEnumerable<bool> Until(Func<bool> isDone, Func<string>? state = null)
    {
        var watch = Stopwatch.StartNew();
        while (!isDone())
        {
            if (watch.Elapsed > Patience)
            {
                throw new MissedAimException($"An attack could not get ready. {state?.Invoke()}");
            }

            yield return false;
        }
    }

    private static string StreamRoom(int index) => $"stream {index}";

    private static string RoomName(int index) => $"Siege room {index:00} with a name as long as a room may have";

    private static double Now => Stopwatch.GetElapsedTime(0).TotalSeconds;

    private static void PumpAll(List<Intruder> links) => links.ForEach(link => link.Pump());
}
