/*
 * Checks the limits that guard the server as a whole: traffic per sender and per room, buffered
 * calls, new accounts, cloud storage and log lines. Each test fills rooms or signs in visitors
 * through a Rig, moves its clock with Advance, and then reads each visitor's messages and the
 * cause of its drop, null while it is still connected. xUnit makes a new instance for each case,
 * so budgets never carry over from one test to the next. Tests that need another budget for kept
 * calls build a Rig of their own.
 */
namespace Varo.Server.Tests;

/// <summary>Players who each keep to their own limits, and together would still swamp the server.</summary>
public sealed class CrowdTests : IDisposable
{
    private const double STEP_SECONDS = 0.01;

    /// <summary>
    /// Room for exactly three blobs of the largest size, which the two storage tests below count
    /// on.
    /// </summary>
    private readonly Rig _rig = new(storageBytes: 3 * Limits.BLOB_BYTES);

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(8, 400, false)]
    [InlineData(32, 100, false)]
    [InlineData(32, 400, true)]
    public void A_sender_pays_for_every_player_who_receives_its_states(int players, int statesPerSecond, bool isDropped)
    {
        Visitor[] room = _rig.Room(players);

        Stream(room[..1], statesPerSecond, seconds: 8, room, stateBytes: 100);

        Assert.Equal(isDropped ? DisconnectCause.TooMuchTraffic : null, room[0].Cause);
    }

    [Theory]
    [InlineData(14, false)]
    [InlineData(56, true)]
    public void A_sender_pays_more_dearly_for_calls_that_must_reach_every_player(int callsPerSecond, bool isDropped)
    {
        Visitor[] room = _rig.Room(3);

        for (int step = 0; step < 800; step++)
        {
            // One call for each step, so the step length sets the rate. With two receivers and
            // 4,000 bytes a call, 14 a second comes to 112,000 bytes a second and 56 to 448,000.
            _rig.Advance(1.0 / callsPerSecond);
            room[0].Say(new SendCall(1, "Stream", CallTarget.Others, new byte[4000]));
            Array.ForEach(room, player => player.Heard<CallRelayed>());
        }

        Assert.Equal(isDropped ? DisconnectCause.TooMuchTraffic : null, room[0].Cause);
    }

    [Fact]
    public void A_crowd_within_its_own_limits_gets_a_room_share_and_the_room_next_door_gets_all_of_its_own()
    {
        const int SECONDS = 6;
        const int STATES_PER_SECOND = 150;
        Visitor[] crowd = _rig.Room(32, "crowd");
        Visitor[] neighbours = _rig.Room(2, "next door");

        // Each crowd member asks for 31 times 150, or 4,650 copies a second, and stays connected.
        // Together they ask for 148,800, far above what one room is given.
        Stream([.. crowd, neighbours[0]], STATES_PER_SECOND, SECONDS, [.. crowd, .. neighbours], stateBytes: 40);

        Assert.All(crowd, sender => Assert.Null(sender.Cause));
        int copiesInCrowd = crowd.Sum(player => player.Heard<StateRelayed>());
        // The room passes on 10,000 copies a second and up to 40,000 more as a burst, so six
        // seconds give 60,000 to 100,000. States beyond that are left out without dropping anyone.
        Assert.InRange(copiesInCrowd, 10_000 * SECONDS, (10_000 * SECONDS) + 40_000);
        // The neighbour's single listener misses none of its 900 states, so the crowd's overload
        // stays in its own room.
        Assert.Equal(STATES_PER_SECOND * SECONDS, neighbours[1].Heard<StateRelayed>());
    }

    [Fact]
    public void A_call_that_a_full_room_cannot_pass_on_costs_its_sender_the_link()
    {
        Visitor[] crowd = _rig.Room(32, "crowd");

        // The other 31 players keep the room over its share with states, which may be left out. A
        // call may not be, so the one player who calls loses its link, and the loop ends as soon
        // as that happens.
        for (double time = 0; time < 4 && crowd[^1].Cause is null; time += STEP_SECONDS)
        {
            _rig.Advance(STEP_SECONDS);
            Array.ForEach(crowd[..^1], sender => sender.Say(new SendState(1, new byte[100])));
            crowd[^1].Call("Wave", CallTarget.Others);
            Array.ForEach(crowd, player => player.Take());
        }

        Assert.Equal(DisconnectCause.TooMuchTraffic, crowd[^1].Cause);
    }

    [Fact]
    public void Joiners_who_would_each_be_sent_a_full_buffer_are_let_in_at_a_pace_for_the_whole_server()
    {
        const int CALL_BYTES = 4000;
        Visitor[] hoarders = _rig.Room(8, "hoard");
        // Eight players keep 30 calls of 4,000 bytes each, so anyone who joins must be sent about
        // 960,000 bytes. The quarter second between calls keeps the hoarders within their own
        // limits.
        for (int call = 0; call < 30; call++)
        {
            _rig.Advance(0.25);
            Array.ForEach(hoarders, hoarder => hoarder.Say(new SendCall(1, "Keep", CallTarget.OthersBuffered, new byte[CALL_BYTES])));
            Array.ForEach(hoarders, hoarder => hoarder.Take());
        }

        // All three ask before the clock moves: two are let in and the third is told the server is
        // busy. The second that then passes is enough for its new try to succeed.
        Visitor[] joiners = [.. Enumerable.Range(0, 3).Select(_ => _rig.Relay().Enter("hoard"))];
        _rig.Advance(1);

        Assert.All(hoarders, hoarder => Assert.Null(hoarder.Cause));
        Assert.All(joiners[..2], joiner => Assert.Single(joiner.TakeOnly<RoomEntered>()));
        Assert.Contains("busy", Assert.Single(joiners[2].TakeOnly<RoomRefused>()).Failure.Message);
        Assert.Single(joiners[2].Enter("hoard").TakeOnly<RoomEntered>());
    }

    [Fact]
    public void Calls_kept_in_all_rooms_have_a_budget_and_the_player_alone_who_keeps_the_most_is_dropped_at_it()
    {
        const int CALL_BYTES = 4000;
        int kept = Wire.Encode(new CallRelayed(1, 1, 1, "Keep", new byte[CALL_BYTES])).Length;
        // One byte short of 25 calls, so 24 fit and the next one overflows. The size comes from
        // the encoded CallRelayed, the form in which a call is counted.
        using var rig = new Rig(keptCallBytes: (25 * kept) - 1);
        (Visitor few, Visitor most, Visitor last) = (Keeper("few"), Keeper("most"), Keeper("last"));

        Keep(few, 8);
        Keep(most, 16);
        // 8 and 16 make 24, so this single call crosses the budget. The drop falls on the player
        // who keeps the most, not on the one whose call came last.
        Keep(last, 1);
        // Keep reads a visitor only after that visitor's own calls. This one is dropped by
        // another's call, so it must be read again before its cause is checked.
        most.Take();

        Assert.Equal((null, DisconnectCause.TooMuchTraffic, null), (few.Cause, most.Cause, last.Cause));
        Assert.Contains($"Dropped account {most.Id} from this process: TooMuchTraffic", rig.Lines);

        // What they kept is given back as they leave or their rooms close, so a newcomer may keep all but the last call.
        few.Say(new LeaveRoom());
        last.Say(new CloseRoom());
        Visitor newcomer = Keeper("new");
        // All 24 fit only if the calls of all three earlier keepers were given back, whether by
        // the drop, by leaving or by closing the room.
        Keep(newcomer, 24);
        Assert.Null(newcomer.Cause);
        Keep(newcomer, 1);
        Assert.Equal(DisconnectCause.TooMuchTraffic, newcomer.Cause);

        Visitor Keeper(string room) => rig.Room(1, room)[0];

        void Keep(Visitor keeper, int calls)
        {
            for (int call = 0; call < calls; call++)
            {
                rig.Advance(0.25);
                keeper.Say(new SendCall(1, "Keep", CallTarget.OthersBuffered, new byte[CALL_BYTES])).Take();
            }
        }
    }

    [Fact]
    public void At_the_budget_a_host_within_its_guests_shares_stays_and_the_player_most_over_its_own_is_dropped()
    {
        const int CALL_BYTES = 4000;
        int kept = Wire.Encode(new CallRelayed(1, 1, 1, "Keep", new byte[CALL_BYTES])).Length;

        // Six players, a share of about eight calls each: the host's room of two may keep sixteen.
        using var rig = new Rig(keptCallBytes: (49 * kept) - 1);
        Visitor[] race = rig.Room(2, "race");
        Visitor modest = rig.Room(1, "modest")[0];
        Visitor[] crowd = [.. Enumerable.Range(0, 3).Select(index => rig.Room(1, $"alone {index}")[0])];

        Keep(race[0], 12);
        Keep(modest, 4);
        Keep(crowd[0], 10);
        Keep(crowd[1], 12);
        // The calls now total 49 and the budget holds 48. The three who play alone are 2, 4 and 3
        // over their share of eight, so the middle one goes, although the host keeps just as many:
        // its room of two may keep sixteen.
        Keep(crowd[2], 11);
        Visitor[] everyone = [.. race, modest, .. crowd];
        Array.ForEach(everyone, player => player.Take());

        Assert.Equal([null, null, null, null, DisconnectCause.TooMuchTraffic, null], everyone.Select(player => player.Cause));
        Assert.Contains($"Dropped account {crowd[1].Id} from this process: TooMuchTraffic", rig.Lines);

        void Keep(Visitor keeper, int calls)
        {
            for (int call = 0; call < calls; call++)
            {
                rig.Advance(0.25);
                keeper.Say(new SendCall(1, "Keep", CallTarget.OthersBuffered, new byte[CALL_BYTES])).Take();
            }
        }
    }

    [Theory]
    [InlineData("10.0.0.1:5000", "10.0.0.1:6000", true)]
    [InlineData("10.0.0.1:5000", "10.0.0.2:5000", false)]
    [InlineData("[2001:db8:1:2:aaaa::1]:5000", "[2001:db8:1:2:bbbb::9]:5000", true)]
    [InlineData("[2001:db8:1:2::1]:5000", "[2001:db8:1:3::1]:5000", false)]
    [InlineData("[::ffff:10.0.0.1]:5000", "10.0.0.1:5000", true)]
    public void New_accounts_are_limited_for_each_address_and_for_each_network_of_64_bits(string first, string second, bool isShared)
    {
        // Ten new accounts are allowed from one source, so an eleventh from the same source is
        // refused until an hour has passed.
        Visitor[] made = [.. Enumerable.Range(0, 10).Select(_ => _rig.Platform(Rig.NewAccount(), from: first))];
        Credentials known = Rig.NewAccount();
        // Made from an unrelated address, so it uses up none of the ten. Signing in again later is
        // not a new account and passes even at the limit.
        _rig.Platform(known, from: "192.0.2.1:1").Quit();

        Visitor late = _rig.Platform(Rig.NewAccount(), from: second);
        Visitor returning = _rig.Platform(known, from: second);
        _rig.Advance(3601);
        Visitor nextHour = _rig.Platform(Rig.NewAccount(), from: second);

        Assert.All(made, visitor => Assert.Null(visitor.Cause));
        Assert.Equal(isShared ? DisconnectCause.TooManyNewAccounts : null, late.Cause);
        Assert.Null(returning.Cause);
        Assert.Null(nextHour.Cause);
    }

    [Fact]
    public void Cloud_storage_for_everyone_has_a_budget_and_a_full_one_says_so()
    {
        Visitor[] savers = [.. Enumerable.Range(0, 4).Select(_ => _rig.Platform("Ada"))];
        var blob = new SaveBlob("saves", "record", new byte[Limits.BLOB_BYTES], 1, "");

        // Three full blobs use up the budget, so the fourth saver is refused until the first
        // deletes its own.
        Answer[] answers = [.. savers.Select(saver => Later(() => saver.Ask(blob)))];
        Later(() => savers[0].Get(new DeleteBlob("saves", "record")));
        Answer afterDelete = Later(() => savers[3].Ask(blob));
        Answer smallerForOne = Later(() => savers[1].Ask(blob with { Data = [1], Version = 2 }));

        Assert.All(answers[..3], answer => Assert.IsType<Done>(answer));
        Assert.Contains("no room left", Assert.IsType<Failure>(answers[3]).Message);
        Assert.IsType<Done>(afterDelete);
        Assert.IsType<Done>(smallerForOne);
        // Replacing a full blob with one byte gave back all but that byte, so a blob one byte
        // under the largest size just fits.
        Assert.IsType<Done>(Later(() => savers[0].Ask(blob with { Data = new byte[Limits.BLOB_BYTES - 1] })));

        T Later<T>(Func<T> ask)
        {
            // A second between requests keeps the pacing of large saves, tested below, from
            // refusing one here.
            _rig.Advance(1);
            return ask();
        }
    }

    [Fact]
    public void Large_saves_from_many_accounts_at_once_are_paced_and_small_ones_go_on()
    {
        Visitor[] savers = [.. Enumerable.Range(0, 3).Select(_ => _rig.Platform("Ada"))];
        var blob = new SaveBlob("saves", "record", new byte[Limits.BLOB_BYTES], 1, "");

        // Three largest saves with no clock step between them: two pass and the third is told to
        // try later, while a save of 10 KB still goes through.
        Answer[] atOnce = [.. savers.Select(saver => saver.Ask(blob))];
        Answer small = savers[2].Ask(blob with { Key = "small", Data = new byte[10 * 1024] });
        _rig.Advance(1);

        Assert.All(atOnce[..2], answer => Assert.IsType<Done>(answer));
        Assert.Equal(Failure.UNAVAILABLE, Assert.IsType<Failure>(atOnce[2]).Code);
        Assert.IsType<Done>(small);
        // Two full blobs are stored already. The small one has to go first, or the third full blob
        // would exceed the storage budget of three.
        savers[2].Get(new DeleteBlob("saves", "small"));
        Assert.IsType<Done>(savers[2].Ask(blob));
    }

    [Fact]
    public void A_drop_is_noted_with_its_cause_and_where_the_link_came_from()
    {
        Visitor flooder = _rig.Link("203.0.113.7:4000").Greet(new RelayHello(Rig.NewAccount(), "1", 0)).Enter("room");

        Enumerable.Range(0, 5000).ToList().ForEach(_ => flooder.Say(new SendState(1, [])));

        Assert.Equal(DisconnectCause.TooMuchTraffic, flooder.Cause);
        Assert.Equal([$"Dropped account {flooder.Id} from 203.0.113.7:4000: TooMuchTraffic"], _rig.Lines);
    }

    [Fact]
    public void A_burst_of_drops_is_noted_in_part_and_counted_in_full()
    {
        Visitor[] silent = [.. Enumerable.Range(0, 800).Select(_ => _rig.Link())];
        _rig.Advance(11);
        silent[0].Take();
        // Counted before the clock moves on, because the next second adds the line that sums up
        // what was left out. With 300 noted, that line must say 500.
        int noted = _rig.Lines.Count;
        _rig.Advance(1);
        silent[0].Take();

        Array.ForEach(silent, visitor => visitor.Take());
        Assert.All(silent, visitor => Assert.Equal(DisconnectCause.InvalidMessage, visitor.Cause));
        Assert.InRange(noted, 100, 799);
        Assert.Equal($"Left out {800 - noted} lines like these, which came too fast", _rig.Lines[^1]);
    }

    [Fact]
    public void Relaying_a_state_allocates_nothing()
    {
        var links = new SilentLink[8];
        ILinkKeeper[] sessions = [.. links.Select((_, index) => _rig.Server.Accept(links[index] = new SilentLink(), null))];
        Array.ForEach(sessions, session => session.OnReceived(Wire.Encode(new RelayHello(Rig.NewAccount(), "1", 0))));
        Array.ForEach(sessions, session => session.OnReceived(Wire.Encode(new EnterRoom("room", RoomEntry.JoinOrCreate, "", []))));
        byte[] state = Wire.Encode(new SendState(3, new byte[64]));
        // A warm-up, so that buffers made on first use and first-call costs fall outside the
        // measured rounds.
        Relay(100);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Relay(1000);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Each link hears the seven others in all 100 + 1,000 rounds, 7,700 states. This shows
        // that the measured rounds really relayed and did not save memory by leaving states out.
        Assert.All(links, link => Assert.Equal(7 * 1100, link.StatesSent));

        void Relay(int rounds)
        {
            for (int round = 0; round < rounds; round++)
            {
                _rig.Advance(STEP_SECONDS);
                foreach (ILinkKeeper session in sessions)
                {
                    session.OnReceived(state);
                }
            }
        }
    }

    /// <summary>Has each sender send so many states a second, in steps of the clock, while everyone listens.</summary>
    private void Stream(Visitor[] senders, int statesPerSecond, double seconds, Visitor[] listeners, int stateBytes)
    {
        var state = new SendState(1, new byte[stateBytes]);
        double owed = 0;
        for (int step = 0; step < Math.Round(seconds / STEP_SECONDS); step++)
        {
            _rig.Advance(STEP_SECONDS);
            // The fraction is carried over to the next step: at 150 a second a step owes 1.5, so
            // steps send one and two in turn, and 600 steps send exactly 900.
            for (owed += statesPerSecond * STEP_SECONDS; owed >= 1; owed--)
            {
                Array.ForEach(senders, sender => sender.Say(state));
            }

            Array.ForEach(listeners, listener => listener.Heard<StateRelayed>());
        }
    }

    /// <summary>The server's end of a link that goes nowhere, and counts what it is given.</summary>
    private sealed class SilentLink : ILink
    {
        public int StatesSent { get; private set; }

        /// <summary>
        /// Only states travel as Newest here, so greetings and room messages do not disturb the
        /// count.
        /// </summary>
        public void Send(ReadOnlySpan<byte> message, Delivery delivery) => StatesSent += delivery == Delivery.Newest ? 1 : 0;

        /// <summary>
        /// Throws so that a dropped sender fails the test at once with its cause.
        /// </summary>
        public void Close(DisconnectCause cause) => throw new InvalidOperationException($"The link was closed: {cause}");
    }
}
