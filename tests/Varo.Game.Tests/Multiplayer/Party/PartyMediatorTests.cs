/*
 * Exercises the party as a whole: who belongs to it, in which order and colour, who hosts, and
 * whose messages and spawns count. Rivals play the remote members through a server in the same
 * process, and bots take seats that people leave free. A member's order follows its place in
 * PartyMediator.Users and decides where its avatar stands, so a departure moves those behind it
 * up. Tests that provoke a failure end by expecting its logged error.
 */
using static Varo.Tests.Multiplayer.OnlineGame;

namespace Varo.Tests.Multiplayer;

public sealed class PartyMediatorTests
{
    /// <summary>
    /// The size counts bots as well: one person and seven bots on PC, one and three on the
    /// standalone headset. The player's own colour differs between the two.
    /// </summary>
    [Theory]
    [InlineData(PlatformTarget.Oculus_PC, 8, 0.609f)]
    [InlineData(PlatformTarget.Oculus_Standalone, 4, 0.67f)]
    public void Offline_bots_fill_the_party_and_only_messages_to_everyone_come_back(PlatformTarget target, int size, float green) => Fresh.Run(() =>
    {
        Boot(target);
        EnterLobby();
        List<int> heard = [];
        PartyMediator.OnIntMessageReceived += (_, _, payload) => heard.Add(payload);

        // Each target is sent with its own number as payload, so the numbers heard name the
        // targets that come back to the sender: 0, 3, 5 and 6. The -1 sent after leaving must not
        // be heard.
        Array.ForEach(Enum.GetValues<MessageTarget>(), to => PartyMediator.SendMessage("Test", (int)to, to));
        PartyMediator.LeaveParty();
        PartyMediator.SendMessage("Test", -1, MessageTarget.All);

        Assert.Equal([0, 3, 5, 6], heard);
        Assert.Equal([1], HumanIds);
        Assert.Equal(Enumerable.Range(0, size).Select(i => (i, i)), PartyMediator.Users.Select(user => (user.order, user.colourId)));
        // Order 14 lies beyond the party and falls back to white.
        Assert.Equal((green, Colour.White), (PartyMediator.Me.GetColor().G, PartyMediator.GetColourForOrder(14)));
        Assert.Equal(4, Scenes.FindAll<Player>().Count);
    });

    [Fact]
    public void The_party_logger_keeps_a_line_for_every_message_in_every_scene() => Fresh.Run(() =>
    {
        Boot();
        EnterLobby();
        PartyLogger logger = new SceneObject("PartyLogger").Add<PartyLogger>();
        Frames.Step();
        // Loading the lobby again after the logger has started shows that it outlives a change of
        // scene.
        EnterLobby();

        PartyMediator.SendMessage("Plain", MessageTarget.All);
        PartyMediator.SendMessage("Whole", 3, MessageTarget.All);
        PartyMediator.SendMessage("Real", 0.5f, MessageTarget.All);
        PartyMediator.SendMessage("Word", "hi", MessageTarget.All);
        PartyMediator.SendMessage("Bytes", [1, 2], MessageTarget.All);
        PartyLogger.PrintMessage("Noted");
        Frames.Step();
        // Messages are collected from the start, but there are no lines to read until Q is
        // pressed.
        Assert.Empty(logger.Lines);

        Press(Key.Q);
        Assert.Contains("Noted", Logged.Infos);
        List<string> lines = [.. logger.Lines];
        Assert.Equal(["-MULTIPLAYER LOGGER-", "Id: 1", "Host: True", "-PARTY-"], lines[..4]);
        Assert.Equal(["-GENERAL LOG-", "Noted", "-EVENT LOG-"], lines.SkipWhile(line => line != "-GENERAL LOG-").Take(3));
        // An entry reads name, sender id in brackets, then the payload: nothing for a plain
        // message, a count for bytes. Entries that start with Player are left out, because
        // messages such as PlayerLoaded are not sent by this test.
        Assert.Equal(
            ["Plain-(1): ", "Whole-(1): 3", "Real-(1): 0.5", "Word-(1): hi", "Bytes-(1): 2 bytes"],
            lines.SkipWhile(line => line != "-EVENT LOG-").Skip(1).Where(line => !line.StartsWith("Player", StringComparison.Ordinal)));

        Press(Key.Tab);
        Press(Key.Q);
        Assert.Equal(["-MULTIPLAYER INPUT-"], logger.Lines);

        // One frame down and one frame up, so that the next press of the same key counts as a new
        // one.
        static void Press(Key key)
        {
            Keyboard.Keys.Set(key, true);
            Frames.Step();
            Keyboard.Keys.Set(key, false);
            Frames.Step();
        }
    });

    [Fact]
    public void Members_keep_their_suits_and_move_up_as_others_come_and_go() => Fresh.Run(() =>
    {
        // Ids follow the order of entry: this host is 1, the game 2, the third player 3 and the
        // mobile one 4.
        Rival host = Meet();
        var third = new Rival();
        host.Spawn();
        third.Spawn(new SkinPair(2, 5));
        int promotions = 0;
        PartyMediator.OnHostSwitchToMe += () => promotions++;

        var mobile = new Rival(platform: PlatformTarget.Oculus_Mobile);
        // The ids are compared with the whole list, so no bot is left: with a mobile player in it
        // the party holds four. When that player goes, bots bring it back to 8.
        Assert.Equal([1, 2, 3, 4], PartyMediator.Users.Select(user => user.id));
        mobile.Leave();
        Assert.Equal((8, 0), (PartyMediator.Users.Count, promotions));
        host.Leave();
        Frames.Seconds(2f);

        // The game moves from second place to first and becomes host once, but keeps the colour 1
        // it had as second.
        Assert.Equal((true, 1, 1), (PartyMediator.IsHost(), promotions, PartyMediator.Me.colourId));
        Assert.Equal((3, new SkinPair(2, 5), 1.9f), (PartyMediator.Users[1].id, PartyMediator.Users[1].skin, PartyMediator.Users[1].playerHeight));
        // Places in the bare lobby are one unit apart along X, so an avatar's X must equal its
        // member's order. Four avatars are shown for a party of eight.
        Assert.Equal(
            PartyMediator.Users.Take(4).Select(user => (user.id, (float)user.order)),
            Scenes.FindAll<Player>().Select(avatar => (avatar.User!.id, avatar.Owner.Position.X)).OrderBy(seat => seat.X));
    });

    [Fact]
    public void A_peer_can_neither_speak_nor_spawn_as_another_nor_twice() => Fresh.Run(() =>
    {
        Rival host = Meet();
        var liar = new Rival();

        // asSender forges only the number inside the message; the connection it comes over is
        // still the liar's own.
        liar.Say("MapSelection", 3, asSender: host.Id);
        liar.Say("PlayerLoaded", asSender: host.Id);
        liar.Spawn(asActor: host.Id);
        // Here the liar claims the view id that the game's own avatar already uses.
        liar.Spawn(viewId: AvatarOf(PartyMediator.MyId)!.Owner.Require<NetworkView>().Id);
        Assert.Equal((-1, 0), (LobbyEventMediator.Map, PartyMediator.playersInCurrentScene));
        Assert.Equal((null, null), (AvatarOf(host.Id), AvatarOf(liar.Id)));

        liar.Spawn(height: 1e30f);
        liar.Spawn();
        // The absurd height is dropped to 0 while the avatar still appears. The second spawn
        // carries a normal 1.9, so the 0 also shows that it was ignored, and AvatarOf would throw
        // if two avatars had this id.
        Assert.Equal(("LobbyFriend 3", 0f), (AvatarOf(liar.Id)!.Owner.Name, PartyMediator.GetUser(liar.Id)!.playerHeight));
    });

    [Fact]
    public void A_ninth_player_is_turned_away_into_an_offline_lobby() => Fresh.Run(() =>
    {
        Boot();
        Rival[] eight = [.. Enumerable.Range(0, 8).Select(_ => new Rival())];

        JoinFriends();

        Assert.Equal((PartyState.Offline, LobbyStatus.Ready, false), (PartyMediator.State, LobbyEventMediator.Status, RoomMediator.InRoom()));
        // The count is read from a rival's side: the eight are undisturbed and the game is not
        // among them.
        Assert.Equal(8, eight[0].Client.Room!.Players.Count);
        Logged.ExpectError("room full");
    });

    [Fact]
    public void Leaving_gets_out_of_the_room_even_after_the_party_was_unset() => Fresh.Run(() =>
    {
        Rival friend = Meet();

        // The party forgets its state here while the connection is still in the room, so
        // LeaveParty cannot go by the party's state alone.
        PartyMediator.ReInitialize();
        PartyMediator.LeaveParty();
        Frames.Step(3);

        Assert.Single(friend.Client.Room!.Players);
    });

    [Fact]
    public void Staying_on_in_a_matchmade_room_without_a_connection_fails_into_an_offline_party() => Fresh.Run(() =>
    {
        Boot();
        EnterLobby();
        bool joined = false;

        // The callback is for success only, so it must not run when there is no room to stay in.
        PartyMediator.SetupCrossplay(() => joined = true);
        UntilSettled();

        Assert.Equal((false, PartyState.Offline, LobbyStatus.Ready), (joined, PartyMediator.State, LobbyEventMediator.Status));
        Logged.ExpectError(PhotonCommunicate.CONNECTION_LOST);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scene_started_on_its_own_starts_the_party_and_one_started_after_the_title_leaves_it_be(bool startedBefore) => Fresh.Run(() =>
    {
        GameContent.Register();
        var ada = new User("Ada", 42ul, "");
        if (startedBefore)
        {
            PartyMediator.Init(ada);
        }
        else
        {
            // Without a Boot nothing has set up the transport, so the test supplies it, on the
            // same view id 1 that a Rival speaks through.
            new SceneObject("Transport").With(new NetworkView { Id = 1 }).With(new PhotonCommunicate());
        }

        new SceneObject("Party").Add<PartyInitialiser>();
        // Adding the initialiser does not start the party at once; that happens in the next frame.
        Assert.Equal(startedBefore, PartyMediator.Initialised);
        Frames.Step();

        Assert.True(PartyMediator.Initialised);
        // A party that was already running keeps Ada, while one started by the initialiser has a
        // user of its own.
        Assert.Equal(startedBefore, PartyMediator.Me == ada);
        Assert.Equal(PartyState.Unset, PartyMediator.State);
    });
}
