/*
 * Checks the console platform layer: turning toolkit responses into results, moving events to the
 * main thread, rooms and invitations, account checks, voice chat and leaderboards. The tests run
 * against ConsoleToolkit.Network, a simulated console network whose rooms, friends, controls and
 * ranks they fill in beforehand and inspect afterwards. Its Fault hook sees a request first and
 * may answer it, throw, or return null to let it through, so tests also use it to count requests.
 * Tests that need a whole running game call Boot or Start; the others create the single service
 * they examine.
 */
using static Varo.Tests.Multiplayer.OnlineGame;

namespace Varo.Tests.Online;

public sealed class ConsoleTests
{
    private static readonly ConsoleProfile Friend = new(42, "Friend");

    private static ConsoleNetwork Network => ConsoleToolkit.Network;

    /// <summary>
    /// With toolkit code 0 the server's own status decides, so 502 is passed on. The two recognised
    /// connection codes give status 0 and a readable text, even when a 502 came along. Other codes
    /// give 102030405 and the code in decimal, so 0x8055000B reads 2153054219.
    /// </summary>
    [Theory]
    [InlineData(0u, 0, 0, "")]
    [InlineData(0u, 502, 502, "Fetch failed with error: {}")]
    [InlineData(0x804101A3, 0, 0, "Fetch failed with error: Network Disconnection Occurred")]
    [InlineData(0x80550C36, 502, 0, "Fetch failed with error: Network Timed Out")]
    [InlineData(0x8055000B, 502, 102030405, "2153054219")]
    [InlineData(7u, 0, 102030405, "7")]
    public void A_response_becomes_a_result(uint code, int httpStatus, int status, string error)
    {
        var response = new ToolkitResponse(code) { ServerError = httpStatus == 0 ? null : new ServerError(httpStatus, "{}") };

        bool isError = PS4Utils.IsError("Fetch", response, out Result result);

        Assert.Equal((error != "", status, error), (isError, result.statusCode, result.error));
    }

    /// <summary>
    /// Responses arrive on a toolkit thread, but callbacks must run on the thread that steps the
    /// frames. Request 2 has its callback before the response comes and request 1 only afterwards;
    /// both must still be answered, in order of arrival.
    /// </summary>
    [Fact]
    public void The_pump_answers_early_and_late_responses_on_the_main_thread_and_keeps_the_latest_launch() => Fresh.Run(() =>
    {
        List<(uint Request, int Thread)> answered = [];
        void Note(ToolkitEvent answer) => answered.Add((answer.RequestId, Environment.CurrentManagedThreadId));
        PS4EventListener.AddCallback(2, Note);
        var toolkit = new Thread(() =>
        {
            Array.ForEach([1u, 2u], id => PS4EventListener.OnAsyncEvent(new(ToolkitFunction.Request, id, null)));
            Enumerable.Range(1, 20).ToList().ForEach(code => PS4EventListener.OnAsyncEvent(new(ToolkitFunction.SessionInvitation, 0, new((uint)code))));
        });
        toolkit.Start();
        // Joining before the first frame makes sure that all the events are waiting together,
        // which is what fills the buffer.
        toolkit.Join();

        PS4EventListener.AddCallback(1, Note);
        Frames.Step();

        Assert.Equal([(1, Environment.CurrentManagedThreadId), (2, Environment.CurrentManagedThreadId)], answered);
        Logged.ExpectError("Event Buffer full");
        Assert.True(PS4EventListener.IsCached(ToolkitFunction.SessionInvitation, out ToolkitEvent? kept));
        // Reading the cached launch through the out parameter also removes it, so the second
        // question must answer false.
        Assert.Equal((19u, false), (kept!.Response!.ReturnCode, PS4EventListener.IsCached(ToolkitFunction.SessionInvitation)));
    });

    [Fact]
    public void A_play_together_launch_makes_a_room_and_invites_its_group_and_an_invitation_later_changes_rooms() => Fresh.Run(() =>
    {
        // The launch request has to be waiting before the game starts, because it is start-up that
        // must turn it into a room and an invitation.
        Network.StartPlayTogether(Friend);
        Start(PlatformTarget.PS4);
        UntilSettled();
        ulong own = RoomMediator.Room.roomIdLong;
        IRoomControl rooms = PlatformManager.instance.activePlatform.roomControl!;
        InvitationRequest sent = Assert.Single(Network.Rooms.Invitations);
        Assert.Equal((own, "Come race in varo!", Friend.AccountId), (sent.RoomId, sent.Message, sent.Recipients.Single()));
        Assert.Equal(("EU", true), (Await<Result<string>>(rooms.GetRegion).payload, Await<bool>(done => rooms.IsRoomOpen(RoomMediator.Room, done))));

        // The region stored on the friend's room decides where the realtime room is joined, hence
        // the USW expected at the end.
        ulong theirs = Network.Rooms.Open(Friend, 8, new RoomAttribute("REGION", Encoding.UTF8.GetBytes("USW")));
        Network.Rooms.AcceptInvitation(theirs);
        Frames.Seconds(1f);
        UntilSettled();

        // Changing rooms must leave the old one first; with its only member gone, the network no
        // longer finds it.
        Assert.Null(Network.Rooms.Find(own));
        Assert.Equal(($"{theirs}", CloudRegion.USW), (OnlineServices.Realtime.Room!.Name, OnlineServices.Realtime.Region));
    });

    /// <summary>
    /// ConvertRoom accepts only a known region, so the lower-case usw becomes empty, while
    /// GetRegion returns the stored text as it is. A missing attribute and an empty one both read
    /// as empty and still count as success.
    /// </summary>
    [Theory]
    [InlineData("USW", "USW", "USW")]
    [InlineData("usw", "", "usw")]
    [InlineData("EU", "EU", "EU")]
    [InlineData("", "", "")]
    [InlineData(null, "", "")]
    public void A_rooms_region_reads_back_without_the_padding_of_its_attribute(string? stored, string converted, string fetched) => Fresh.Run(() =>
    {
        var rooms = new PS4RoomControl();
        rooms.Init();
        RoomAttribute[] attributes = stored is null ? [] : [new RoomAttribute("REGION", Encoding.UTF8.GetBytes(stored))];
        ulong id = Network.Rooms.Open(Friend, 8, attributes);
        // GetRegion takes no room argument, so the room under test has to be made the current one
        // first.
        RoomMediator.SetRoom(new RoomData(id, [], friendly: true, "", crossplay: false));

        Result<string> read = Await<Result<string>>(rooms.GetRegion);

        Assert.Equal((converted, true, fetched), (PS4RoomControl.ConvertRoom(Network.Rooms.Find(id)!).region, read.isSuccessful, read.payload));
    });

    [Fact]
    public void Friends_are_listed_as_invitable_and_invited_through_the_systems_dialog() => Fresh.Run(() =>
    {
        Network.Friends.AddRange([Friend, new ConsoleProfile(43, "Away", "https://pictures/away.png", IsOnline: false)]);
        var inviter = new PS4RoomInviter();

        List<PlatformUser> friends = Await<Result<List<PlatformUser>>>(inviter.GetFriends).payload!;
        // An offline friend is listed too, only marked as such, and a friend without a picture
        // gets an empty link and not null.
        Assert.Equal(
            [(42ul, "Friend", "", true, "wmcqykhyjjcIszehi"), (43ul, "Away", "https://pictures/away.png", false, "wmcqykhyjjcIszehi")],
            friends.Select(friend => (friend.id, friend.name, friend.picLink, friend.online, friend.inviteToken)));

        ulong room = Network.Rooms.Open(Network.Player, 8);
        Assert.True(Await<Result>(done => inviter.InviteFriend(friends[0], new RoomData(room, [], true, "", false), done)).isSuccessful);
        InvitationRequest sent = Assert.Single(Network.Rooms.Invitations);
        Assert.Equal((room, "Come race in Varo!", true, 42ul), (sent.RoomId, sent.Message, sent.ShowsDialog, sent.Recipients.Single()));
        // An empty room has nothing to invite to, so the call must end in an error result and
        // still run its callback.
        Assert.Equal(PS4Utils.PS4_ERROR_CODE, Await<Result>(done => inviter.InviteFriend(friends[0], RoomData.Empty(), done)).statusCode);

        // The locked response does carry a friend, but its body must not be read. The result is
        // therefore a successful empty list.
        Network.Fault = request => request is FriendsRequest ? new ToolkitResponse(Body: new[] { Friend }) { IsLocked = true } : null;
        Result<List<PlatformUser>> locked = Await<Result<List<PlatformUser>>>(inviter.GetFriends);
        Assert.Equal((true, 0), (locked.isSuccessful, locked.payload!.Count));
    });

    [Fact]
    public void A_toolkit_error_reaches_the_system_dialog_even_when_leaving_the_old_room_throws() => Fresh.Run(() =>
    {
        Boot(PlatformTarget.PS4);
        JoinFriends();
        // Leaving fails with code 1, so the test can tell that failure apart from the full room,
        // whose code must be the one shown.
        Network.Fault = request => request is LeaveRoomRequest ? throw new ToolkitException("No network", 1) : null;

        // The friend alone fills a room for one member, so joining it is bound to fail.
        Network.Rooms.AcceptInvitation(Network.Rooms.Open(Friend, maxMembers: 1));
        Frames.Seconds(1f);

        Assert.Equal((ConsoleDialog.Error, ReturnCodes.ROOM_FULL), (ConsoleDialogs.Open, ConsoleDialogs.ErrorCode));
        Logged.ExpectError($"{ReturnCodes.ROOM_FULL}");
    });

    /// <summary>
    /// A signed-out account makes the check fail, while an underage one lets it succeed without
    /// being authenticated. In neither case may the parental controls be requested.
    /// </summary>
    [Theory]
    [InlineData("available", true, true, 1)]
    [InlineData("signed out", false, false, 0)]
    [InlineData("underage", true, false, 0)]
    public void The_start_up_check_reads_the_parental_controls_only_of_an_available_account(
        string account, bool succeeds, bool authenticated, int controlReads) => Fresh.Run(() =>
    {
        int reads = 0;
        Network.IsAvailable = account != "signed out";
        // Chat is restricted here so that AllowedVoip shows whether the controls were read: it
        // turns false only in the row that reads them.
        Network.Controls = Network.Controls with { IsChatRestricted = true };
        Network.Fault = request => request switch
        {
            AvailabilityRequest when account == "underage" => throw new ToolkitException("Age restricted", ReturnCodes.AGE_RESTRICTED),
            ParentalControlRequest when ++reads > 0 => null,
            _ => null,
        };

        Result result = PS4AccountServices.Init(1, out bool isAuthenticated);

        Assert.Equal((succeeds, authenticated, controlReads, controlReads == 0), (result.isSuccessful, isAuthenticated, reads, PS4AccountServices.AllowedVoip));
    });

    [Fact]
    public void A_refresh_fetches_the_profile_only_of_a_player_who_had_none_and_a_failed_fetch_still_goes_on() => Fresh.Run(() =>
    {
        Boot(PlatformTarget.PS4);
        PlatformUser me = PartyMediator.Me.platformUser;
        Assert.Equal(Network.Player.AccountId, me.id);
        int fetches = 0;
        // The first profile request goes through and later ones fail, so one hook serves both the
        // successful and the failed fetch.
        Network.Fault = request => request is ProfileRequest && ++fetches > 1 ? new ToolkitResponse(ReturnCodes.NOT_FOUND) : null;

        // The player's id is already known here, so a refresh must not ask for the profile.
        Await<(Result, bool)>(done => PS4AccountServices.Refresh((result, isAvailable) => done((result, isAvailable))));
        Assert.Equal(0, fetches);

        // An id of 0 marks a player without a profile, which makes the next refresh fetch both id
        // and name again.
        me.id = 0;
        Assert.True(Await<(Result Check, bool)>(done => PS4AccountServices.Refresh((result, isAvailable) => done((result, isAvailable)))).Check.isSuccessful);
        Assert.Equal((1, Network.Player.AccountId, Network.Player.OnlineId), (fetches, me.id, me.name));

        me.id = 0;
        // This fetch fails. Await returns only because the callback still runs, and the id stays 0
        // for a later attempt.
        Await<bool>(done => PS4AccountServices.UpdateUser(() => done(true)));
        Assert.Equal((2, 0ul), (fetches, me.id));
    });

    /// <summary>
    /// Controls that cannot be read count as restricted: nobody is audible and the restriction
    /// dialog opens. Both voice classes must behave alike, though unreadable controls are tried on
    /// only one of them.
    /// </summary>
    [Theory]
    [InlineData(true, "open")]
    [InlineData(true, "restricted")]
    [InlineData(true, "unreadable")]
    [InlineData(false, "open")]
    [InlineData(false, "restricted")]
    public void Chat_obeys_parental_controls_and_mutes_reach_a_member_who_came_back(bool mutesInPlace, string controls) => Fresh.Run(() =>
    {
        Network.Controls = Network.Controls with { IsChatRestricted = controls == "restricted" };
        Network.Fault = request => controls == "unreadable" && request is ParentalControlRequest ? new(ReturnCodes.TIMED_OUT) : null;
        Assert.Equal(controls != "unreadable", PS4AccountServices.Init(1, out _).isSuccessful);
        IVOIP voice = mutesInPlace ? new Ps4Voip() : new Ps4VoipEngineNetChat();
        ulong room = Network.Rooms.Open(Network.Player, 8);
        voice.Start(muted: false);

        Arrive();
        // The friend leaves and comes back, so mute state kept from the first visit must not stick
        // to the new member, and SetMute has to reach the member who is there now.
        voice.RemovePerson(Friend.AccountId);
        Network.Rooms.Exit(room, Friend);
        Arrive();
        voice.MuteSelf(false);
        Assert.Equal(controls == "open" ? [Friend.AccountId] : [], Audible());
        Assert.Equal(controls == "open" ? ConsoleDialog.None : ConsoleDialog.ChatRestriction, ConsoleDialogs.Open);
        voice.SetMute(Friend.AccountId, true);
        Assert.Empty(Audible());

        // The person is added before entering the room, so the voice service must remember the
        // wish and apply it when the member appears.
        void Arrive()
        {
            voice.AddPerson(Friend.AccountId, muted: false);
            Network.Rooms.Enter(room, Friend);
            Frames.Step();
        }

        static ulong[] Audible() => [.. PartyChat.Members.Values.Where(member => !member.IsMuted).Select(member => member.AccountId)];
    });

    /// <summary>
    /// The rival either opens realtime room 77 before we look for a match, or joins the room that
    /// we made. Players of a public party find the console voice room through the realtime property
    /// PS4-ID, which the first console player sets.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_a_public_party_the_first_console_player_makes_the_voice_room_and_the_next_one_joins_it(bool theyAreFirst) => Fresh.Run(() =>
    {
        Boot(PlatformTarget.PS4);
        EnterLobby();
        Rival? rival = theyAreFirst ? new Rival(room: 77, PlatformTarget.PS4, CloudRegion.USW) : null;
        LobbyEventMediator.LookForMatch();
        // A room name that parses as a number shows that the match is joined, and the rival needs
        // that number to enter the same room.
        Frames.Until(() => ulong.TryParse(OnlineServices.Realtime.Room?.Name, out _));
        string party = OnlineServices.Realtime.Room!.Name;
        rival ??= new Rival(ulong.Parse(party), PlatformTarget.PS4, CloudRegion.USW);
        rival.Spawn();
        UntilSettled();
        Assert.True(RoomMediator.Room.isCrossplay);
        new Ps4Voip().Start(muted: false);
        Frames.Step(3);
        // Without the property our voice service must wait. Only after the rival publishes a room
        // may it join.
        if (theyAreFirst)
        {
            Assert.Contains("Awaiting voip room id", Logged.Infos);
            rival.Client.SetRoomProperty("PS4-ID", $"{Network.Rooms.Open(Friend, 8)}");
            Frames.Step(3);
        }

        // Reading the property through the rival's client proves that it was shared and not just
        // set locally.
        ulong voiceRoom = ulong.Parse((string)rival.Client.Room!.Properties["PS4-ID"]!);
        Assert.Contains(Network.Rooms.Find(voiceRoom)!.Members, member => member.User == Network.Player);
        // The numeric id now points at the voice room, while the text id must still name the
        // realtime party.
        Assert.Equal((voiceRoom, false, party), (RoomMediator.Room.roomIdLong, RoomMediator.Room.friendly, RoomMediator.Room.roomId));
    });

    /// <summary>
    /// Map 2, course 3 lands on board 43, which fits 2 * 20 + 3, and mode 2 begins at 80. Course
    /// 20, map 4 and mode 1 have no board; a number of -1 marks these rows.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 3, 43)]
    [InlineData(2, 0, 0, 80)]
    [InlineData(0, 0, 20, -1)]
    [InlineData(0, 4, 0, -1)]
    [InlineData(1, 0, 0, -1)]
    public void A_score_is_posted_to_its_numbered_board_and_fetched_below_the_top_rows(int mode, int map, int course, int number) => Fresh.Run(() =>
    {
        var boards = new PlaystationLeaderboards();
        Assert.Empty(Fetch().entries!);
        // The friend must lead our 500 in every row, so mode 2, where more is better, gets 900 and
        // the others, where less is better, get 100. For -1 the cast wraps to a huge board number
        // that no fetch asks for.
        Network.Ranks.Post((uint)number, Friend, mode == 2 ? 900 : 100);

        Result<int> posted = Await<Result<int>>(done => boards.UpdateLeaderboard(mode, map, course, 500, done));
        LeaderboardData board = Fetch();

        if (number < 0)
        {
            // A missing board fails the post with 503, while a fetch still gives an empty list and
            // not null.
            Assert.Equal((503, 0), (posted.statusCode, board.entries!.Count));
            Logged.ExpectError("Couldn't find id");
            return;
        }

        // Only one top row is requested, so our second place must be fetched separately and added
        // below it, at index 1.
        Assert.Equal((2, 1, "Friend", 500), (posted.payload, board.playerIndex, board.entries![0].name, board.entries[1].score));

        LeaderboardData Fetch() => Await<Result<LeaderboardData>>(done => boards.FetchLeaderboard(mode, map, course, false, done, 1)).payload;
    });

    [Fact]
    public void An_empty_board_asks_for_no_position_and_a_friends_board_puts_a_leading_player_first() => Fresh.Run(() =>
    {
        var boards = new PlaystationLeaderboards();
        int positionsAsked = 0;
        Network.Fault = request =>
        {
            positionsAsked += request is UserRankRequest ? 1 : 0;
            return null;
        };
        LeaderboardData empty = Fetch(isFriends: false);
        // With no rows on the board there can be no rank, so the extra request for the player's
        // position must be skipped.
        Assert.Equal((0, -1, 0), (empty.entries!.Count, empty.playerIndex, positionsAsked));

        Network.Friends.Add(Friend);
        Network.Ranks.Post(0, Friend, 200);
        // The stranger's 50 beats everyone, so a wrongly global list would show up at once. Among
        // friends our 100 comes before 200, which gives index 0.
        Network.Ranks.Post(0, new ConsoleProfile(9, "Stranger"), 50);
        Await<Result<int>>(done => boards.UpdateLeaderboard(0, 0, 0, 100, done));
        LeaderboardData friends = Fetch(isFriends: true);

        Assert.Equal([Network.Player.OnlineId, "Friend"], friends.entries!.Select(row => row.name));
        Assert.Equal(0, friends.playerIndex);

        LeaderboardData Fetch(bool isFriends) =>
            Await<Result<LeaderboardData>>(done => boards.FetchLeaderboard(0, 0, 0, isFriends, done, 5)).payload;
    });
}
