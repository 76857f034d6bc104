/*
 * Runs the search for a match by three ways in: the lobby's LookForMatch,
 * CrossPlay.FindAndJoinRoom and the platform's RoomMatchmaker. The server goes by the game's
 * clock, so Frames.Seconds moves both and the waits can be checked to a fraction of a second. A
 * searcher first sits in a room called Staging and ends in one named by a number, which is how the
 * tests tell the stages apart.
 */
using static Varo.Tests.Multiplayer.OnlineGame;

namespace Varo.Tests.Multiplayer;

public sealed class MatchmakingTests
{
    /// <summary>
    /// Null while the game is in no room, so parsing it as a number also proves that a match room
    /// has been entered.
    /// </summary>
    private static string? RoomName => OnlineServices.Realtime.Room?.Name;

    [Fact]
    public void A_lone_searcher_opens_a_room_and_hosts_whoever_finds_it_until_the_countdown_closes_it() => Fresh.Run(() =>
    {
        Boot();
        EnterLobby();
        int countdownsReached = 0;
        LobbyEventMediator.OnCountdownReached += () => countdownsReached++;

        LobbyEventMediator.LookForMatch();
        Frames.Seconds(4.5f);
        // The search is still staging at 4.5 seconds; a second later the name must parse as the
        // number of the room it opened.
        Assert.Equal("Staging", RoomName);
        Frames.Seconds(1f);
        var finder = new Rival(ulong.Parse(RoomName!), region: CloudRegion.USW);
        UntilSettled();
        finder.Spawn();
        Assert.Equal((LobbyStatus.WaitingForMorePlayers, 60, 2), (LobbyEventMediator.Status, LobbyEventMediator.ContinueCountDown, Scenes.FindAll<Player>().Count));
        Frames.Seconds(60f);

        // The 60 seconds just run used up the countdown of 60. Two people were in the room, and
        // nobody joined since, yet four avatars now stand in the lobby.
        Assert.Equal((LobbyStatus.Ready, 1, 4), (LobbyEventMediator.Status, countdownsReached, Scenes.FindAll<Player>().Count));
        // A Rival enters with JoinOrCreate, so a null room means that the closed room turned it
        // away, not that the name had become free.
        Assert.Null(new Rival(ulong.Parse(RoomName!), region: CloudRegion.USW).Client.Room);
    });

    [Fact]
    public void A_search_cancelled_while_connecting_does_not_block_the_next_which_joins_an_open_room() => Fresh.Run(() =>
    {
        Boot();
        EnterLobby();
        var host = new Rival(room: 77, region: CloudRegion.USW);

        LobbyEventMediator.LookForMatch();
        // No frame passes between these three calls, so the second search starts while the first
        // connection is still being made.
        LobbyEventMediator.CancelMatchSearch();
        LobbyEventMediator.LookForMatch();
        Frames.Until(() => PartyMediator.State == PartyState.Online);
        // The party is already online at this point, before the game's own avatar exists.
        Assert.Null(AvatarOf(PartyMediator.MyId));
        host.Spawn();
        UntilSettled();

        // Orders count from 0, so 1 puts the game behind the host who was there first.
        Assert.Equal(("77", 1), (RoomName, PartyMediator.Me.order));
    });

    [Fact]
    public void With_the_server_down_every_way_online_fails_in_words_and_can_be_tried_again() => Fresh.Run(() =>
    {
        Boot();
        EnterLobby();
        OnlineServices.Settings.Server = "not an address";

        LobbyEventMediator.LookForMatch();
        LobbyEventMediator.CancelMatchSearch();
        LobbyEventMediator.LookForMatch();
        Frames.Until(() => LobbyEventMediator.Status == LobbyStatus.Ready);
        Logged.ExpectError("The server at not an address could not be reached: Server Name Not Found.");
        JoinFriends();
        Assert.Equal(PartyState.Offline, PartyMediator.State);
        // The first error held the same words, so a count of one relies on ExpectError having
        // cleared it.
        Assert.Single(Logged.Errors, error => error.Contains("Server Name Not Found"));
        Logged.ExpectError("Server Name Not Found");

        // The address changes without a new Boot, so the same session must be able to connect
        // after its failures.
        OnlineServices.Settings.Server = "";
        JoinFriends();
        Assert.Equal(PartyState.Online, PartyMediator.State);
    });

    [Fact]
    public void Joining_friends_ends_a_running_search() => Fresh.Run(() =>
    {
        Boot();
        EnterLobby();
        LobbyEventMediator.LookForMatch();

        JoinFriends();
        // A lone search opens its own room within 5.5 seconds, so one that was still alive would
        // show by now.
        Frames.Seconds(6f);

        Assert.Equal((false, $"{Rival.ROOM}", LobbyStatus.Ready), (MatchFinder.Searching, RoomName, LobbyEventMediator.Status));
    });

    [Fact]
    public void A_room_joined_in_the_middle_of_a_search_ends_it_and_is_told_when_its_connection_goes() => Fresh.Run(() =>
    {
        Boot();
        EnterLobby();
        var host = new Rival();
        List<Result> answers = [];
        CrossPlay.FindAndJoinRoom(answers.Add, null);
        Frames.Seconds(1f);
        Assert.Equal("Staging", RoomName);

        JoinFriends();
        Frames.Seconds(6f);
        Assert.Equal(($"{Rival.ROOM}", PartyState.Online), (RoomName, PartyMediator.State));
        host.Client.Kick(PartyMediator.MyId);
        Frames.Seconds(10f);

        // A search that was overtaken reports neither success nor failure, not even after the
        // kick.
        Assert.Empty(answers);
        Assert.Equal(PartyState.Offline, PartyMediator.State);
        Logged.ExpectError("Disconnected\nLost Connection with the server");
    });

    /// <summary>
    /// With a region, the game joins soon after the host stores it at 3 seconds. Without one it
    /// waits about 30 seconds and joins all the same, with the region left empty.
    /// </summary>
    [Theory]
    [InlineData("AU", 3f, 5f)]
    [InlineData("", 30f, 32f)]
    public void A_platform_match_is_joined_once_its_host_has_stored_the_region_or_the_wait_is_over(string region, float from, float to) => Fresh.Run(() =>
    {
        Boot();
        PlatformClient host = SignIn("Host");
        Await(host, new EnterPool("Crossplay_3"));
        (RoomData? joined, float started) = (null, Clock.Time);
        RoomMatchmaker.OnJoinRoom += room => joined = room;

        RoomMatchmaker.FindAndJoinRoom(null);
        Frames.Seconds(3f);
        // The room id is read from the game's side, so the match must have been made within the 3
        // seconds before.
        host.Ask(new WriteRoomData(RoomMediator.Room.roomIdLong, "region", region));
        Frames.Until(() => joined is not null, 40f);

        Assert.Equal((region, "Host", false), (joined!.Value.region, joined.Value.users[0].name, joined.Value.friendly));
        Assert.InRange(Clock.Time - started, from, to);
    });
}
