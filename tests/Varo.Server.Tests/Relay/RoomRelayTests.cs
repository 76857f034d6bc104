/*
 * Plays visitors against the relay's rooms through a rig: who may enter, how actors are numbered,
 * whom a call reaches, and what the lobby lists. A test gets visitors from Relay, or a room
 * already filled from Room, lets them act, and then takes what each was sent. Taking removes what
 * it returns, so successive takes show what came in between. Waiting is done by Advance, which
 * moves the rig's time on, and the lobby's delayed lists depend on it.
 */
namespace Varo.Server.Tests;

public sealed class RoomRelayTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test and each row, so the same room names
    /// can be used again without meeting.
    /// </summary>
    private readonly Rig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData("open", RoomEntry.Create, "already exists")]
    [InlineData("nowhere", RoomEntry.Join, "no longer exists")]
    [InlineData("closed", RoomEntry.Join, "closed")]
    [InlineData("closed", RoomEntry.JoinOrCreate, "closed")]
    [InlineData("emptied", RoomEntry.Join, "no longer exists")]
    public void A_refused_entry_says_why(string room, RoomEntry entry, string reason)
    {
        _rig.Room(1, "open");
        // The second player does the closing. JoinOrCreate is then refused too, rather than making
        // another room under the taken name.
        _rig.Room(2, "closed")[1].Say(new CloseRoom());
        _rig.Room(1, "emptied")[0].Quit();

        var refusal = Assert.IsType<RoomRefused>(Assert.Single(_rig.Relay().Enter(room, entry).Take()));

        Assert.Contains(reason, refusal.Failure.Message);
    }

    [Fact]
    public void Rooms_of_another_application_version_or_region_are_other_rooms()
    {
        _rig.Room(1);
        // Each stranger differs from the first player's surroundings in one thing only, so a
        // Created of true shows that this one alone separates the rooms.
        Visitor[] strangers = [_rig.Relay(Rig.NewAccount() with { Application = "other" }), _rig.Relay(version: "2"), _rig.Relay(region: 6)];

        Assert.All(strangers, stranger => Assert.True(stranger.Enter("room").TakeOnly<RoomEntered>().Single().Created));
    }

    [Fact]
    public void Actor_numbers_are_never_reused_and_only_the_lowest_may_kick()
    {
        // The player at index i is actor i + 1. Once actor 1 has quit, the late one becomes 4, not
        // 1, and actor 2 is the lowest left.
        Visitor[] players = _rig.Room(3);
        players[0].Quit();
        Visitor late = _rig.Relay().Enter("room");
        Assert.Equal([2, 3, 4], late.TakeOnly<RoomEntered>().Single().Members.Select(member => member.Actor));

        // Actor 3 is not the lowest, so this kick does nothing; the next, from actor 2, removes
        // actor 4. Actor 2 thus hears only 1 and 4 leave.
        players[2].Say(new KickPlayer(2));
        players[1].Say(new KickPlayer(4));

        late.Take();
        Assert.Equal(DisconnectCause.RemovedByTheHost, late.Cause);
        Assert.Equal([1, 4], players[1].TakeOnly<PlayerLeft>().Select(left => left.Actor));
        Assert.Null(players[1].Cause);
    }

    /// <summary>
    /// The digits are the places of the players who hear the call, which the second one sends. All
    /// gives 13 because the relay does not echo a call to its sender, while the ViaServer targets
    /// do and give 123.
    /// </summary>
    [Theory]
    [InlineData(CallTarget.All, "13", false)]
    [InlineData(CallTarget.Others, "13", false)]
    [InlineData(CallTarget.Master, "1", false)]
    [InlineData(CallTarget.AllBuffered, "13", true)]
    [InlineData(CallTarget.OthersBuffered, "13", true)]
    [InlineData(CallTarget.AllViaServer, "123", false)]
    [InlineData(CallTarget.AllBufferedViaServer, "123", true)]
    public void A_call_reaches_its_target_stamped_with_its_sender(CallTarget target, string relayedTo, bool isKept)
    {
        Visitor[] players = _rig.Room(3);
        _rig.Advance(4);

        players[1].Call("Wave", target);

        CallRelayed[][] heard = [.. players.Select(player => player.TakeOnly<CallRelayed>())];
        // A place is written once for each call heard, so a call delivered twice to the first
        // player would show as 113 and fail.
        Assert.Equal(relayedTo, string.Concat(heard.SelectMany((calls, index) => calls.Select(_ => index + 1))));
        Assert.Equal((2, 5.0), (heard[0][0].Sender, heard[0][0].Time));
        // Someone who enters afterwards hears the call only if the room kept it.
        Assert.Equal(isKept, _rig.Relay().Enter("room").TakeOnly<CallRelayed>().Length == 1);
    }

    [Fact]
    public void A_joiner_hears_of_the_room_first_and_then_the_kept_calls_of_those_still_there()
    {
        Visitor[] players = _rig.Room(3);
        players[2].Call("first", CallTarget.AllBuffered);
        players[1].Call("gone", CallTarget.AllBuffered);
        players[0].Call("second", CallTarget.OthersBuffered).Say(new SetPlayerProperty(new Property("Colour", [3])));
        // Leaving takes the kept call "gone" with it, while "first" and "second" stay in the order
        // they were made.
        players[1].Say(new LeaveRoom());

        Visitor late = _rig.Relay().Enter("room");
        players[0].Call("live", CallTarget.Others);

        ServerMessage[] heard = late.Take();
        Assert.Equal([3], Assert.IsType<RoomEntered>(heard[0]).Members[0].Properties.Single().Value);
        // The cast fails on anything but a call, so this also shows that the joiner is sent no
        // separate news of the property or of the player who left.
        Assert.Equal(["first", "second", "live"], heard.Skip(1).Select(call => ((CallRelayed)call).Name));
    }

    [Fact]
    public void The_room_list_comes_on_entry_and_after_changes_until_a_room_is_asked_for()
    {
        Visitor watcher = _rig.Relay().Say(new EnterLobby());
        RoomListing[][] heard = [.. watcher.TakeOnly<RoomList>().Select(list => list.Rooms)];
        // The first player's entry is told at once, as one player in an open room. The second's
        // entry and the closing wait, and come together after the advance as two players in a
        // closed one.
        _rig.Room(2)[0].Say(new CloseRoom());
        heard = [.. heard, .. watcher.TakeOnly<RoomList>().Select(list => list.Rooms)];
        _rig.Advance(0.25);
        heard = [.. heard, .. watcher.TakeOnly<RoomList>().Select(list => list.Rooms)];
        // Asking for a room ends the watching, so neither of the later rooms reaches this visitor.
        watcher.Enter("room");
        _rig.Room(1, "later");
        _rig.Advance(0.25);
        _rig.Room(1, "later still");

        // Changes close together come as one list, a moment after the first.
        RoomListing[][] expected = [[], [new("room", 1, true)], [new("room", 2, false)]];
        Assert.Equal(expected, [.. heard, .. watcher.TakeOnly<RoomList>().Select(list => list.Rooms)]);
    }

    [Fact]
    public void Players_moving_between_rooms_cost_the_lobby_a_few_lists_a_second_and_the_last_one_is_true()
    {
        const int MOVES = 20;
        const double SECONDS_BETWEEN_MOVES = 0.1;
        Visitor[] watchers = [.. Enumerable.Range(0, 20).Select(_ => _rig.Relay().Say(new EnterLobby()))];
        Visitor[] movers = [.. Enumerable.Range(0, 10).Select(_ => _rig.Relay().Enter("room 0"))];

        for (int move = 1; move <= MOVES; move++)
        {
            _rig.Advance(SECONDS_BETWEEN_MOVES);
            Array.ForEach(movers, mover => mover.Say(new LeaveRoom()).Enter($"room {move % 3}"));
        }

        // Lets the list still waiting after the last move go out before the watchers are read.
        _rig.Advance(0.25);
        RoomList[][] heard = [.. watchers.Select(watcher => watcher.TakeOnly<RoomList>())];

        Assert.All(movers, mover => Assert.Null(mover.Cause));
        // Twenty moves 0.1 seconds apart take 2 seconds; at four lists a second that is 8, and 2
        // more makes at most 10, though ten movers leave and enter at every move.
        Assert.All(heard, lists => Assert.InRange(lists.Length, 2, 2 + (MOVES * SECONDS_BETWEEN_MOVES * 4)));
        // 20 % 3 is 2, so all ten end in "room 2", and the rooms they emptied are no longer
        // listed.
        Assert.All(heard, lists => Assert.Equal([new RoomListing($"room {MOVES % 3}", 10, true)], lists[^1].Rooms));
    }

    [Fact]
    public void A_crowded_lobby_hears_each_change_over_a_few_pumps_and_every_watcher_ends_with_the_newest_list()
    {
        Visitor[] watchers = [.. Enumerable.Range(0, 50).Select(_ => _rig.Relay().Say(new EnterLobby()))];
        // Drops the list that each got on entering the lobby, so that only those about later
        // changes are counted.
        Array.ForEach(watchers, watcher => watcher.TakeOnly<RoomList>());
        _rig.Room(1, "first");

        // A watcher who comes back to the lobby while the list goes round hears the list then, and nothing older after it.
        watchers[^1].Enter("elsewhere").Say(new LeaveRoom()).Say(new EnterLobby());
        _rig.Advance(0.25);
        RoomList[][] heard = [.. watchers.Select(watcher => watcher.TakeOnly<RoomList>())];
        _rig.Advance(0.25);
        heard = [.. heard.Zip(watchers, (lists, watcher) => lists.Concat(watcher.TakeOnly<RoomList>()).ToArray())];
        // A newcomer is sent the current list on entry, which serves as the measure for all the
        // others.
        RoomListing[] truth = _rig.Relay().Say(new EnterLobby()).TakeOnly<RoomList>().Single().Rooms;

        Assert.All(heard, lists => Assert.Equal(truth, lists[^1].Rooms));
        // The last watcher is left out, as coming back to the lobby brought it a list of its own.
        Assert.All(heard[..^1], lists => Assert.InRange(lists.Length, 1, 2));
    }

    [Fact]
    public void A_room_name_is_tidied_like_a_player_name_before_anyone_sees_it()
    {
        Visitor watcher = _rig.Relay().Say(new EnterLobby());

        // The escape and newline characters and the outer blanks go, the printable "[2J" stays,
        // and the cut leaves 23 characters.
        Visitor player = _rig.Relay().Enter(" Ev\u001b[2Jil\nroom with a name far longer than a label shows ");
        // Nothing printable is left of this name, and the list expected below shows no room for
        // it.
        _rig.Relay().Enter("\r\n\t");
        _rig.Advance(1);

        const string TIDY = "Ev[2Jilroom with a name";
        Assert.Equal(TIDY, player.TakeOnly<RoomEntered>().Single().Room);
        Assert.Equal([new RoomListing(TIDY, 1, true)], watcher.TakeOnly<RoomList>()[^1].Rooms);
    }

    [Fact]
    public void A_friends_party_is_unlisted_and_admits_only_the_members_of_its_platform_room()
    {
        Credentials host = Rig.NewAccount();
        string party = $"{_rig.Platform(host).Get(new CreatePrivateRoom(JoinPolicy.Invited, 8)).Id}";
        Visitor stranger = _rig.Relay();

        // The stranger is refused both before the host has opened the party and while the host is
        // in it, so it can neither create nor join it.
        Assert.Single(stranger.Enter(party).TakeOnly<RoomRefused>());
        Assert.Single(_rig.Relay(host).Enter(party).TakeOnly<RoomEntered>());
        Assert.Single(stranger.Enter(party).TakeOnly<RoomRefused>());

        // The party of a platform room that this server does not know.
        _rig.Room(1, $"{ulong.Parse(party) + 1}");
        Assert.Empty(stranger.Say(new EnterLobby()).TakeOnly<RoomList>().Single().Rooms);
    }
}
