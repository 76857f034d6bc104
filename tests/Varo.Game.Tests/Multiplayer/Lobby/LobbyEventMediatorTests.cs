/*
 * Checks how the lobby's state follows the messages and departures of the other people in the
 * room. Rivals play those people through a server in the same process, while the game itself joins
 * by JoinFriends or SetRoom. The outcome is read from the static LobbyEventMediator and
 * PartyMediator, so what a test sees depends on the order in which people enter, speak and leave.
 */
using static Varo.Tests.Multiplayer.OnlineGame;

namespace Varo.Tests.Multiplayer;

public sealed class LobbyEventMediatorTests
{
    [Fact]
    public void A_late_joiner_takes_the_hosts_valid_choices_and_nobody_elses() => Fresh.Run(() =>
    {
        Boot();
        (Rival host, Rival guest) = (new Rival(), new Rival());
        // Rivals send buffered calls, so what is said before the game joins is replayed to it on
        // entry.
        host.Choose("ModeSelection", 2);
        host.Choose("MapSelection", 4);
        host.Choose("MapSelection", 5);
        host.Choose("CourseSelection", 20);
        host.Say("StartMatch");
        guest.Choose("ModeSelection", 1);
        guest.Choose("ProMode", 0);
        guest.Choose("PlayerReady", 1);

        JoinFriends();

        // Map 5 is refused and the earlier 4 stands; course 20 is refused with nothing before it,
        // which leaves -1. The guest's mode 1 is ignored, but its own readiness counts, as the
        // second of three entries.
        Assert.Equal((2, 4, -1, true), (LobbyEventMediator.Mode, LobbyEventMediator.Map, LobbyEventMediator.Course, LobbyEventMediator.CatchUp));
        Assert.Equal([ReadyState.Unready, ReadyState.Ready, ReadyState.Unready], LobbyEventMediator.PlayersReady.Select(entry => entry.data));
        host.Choose("CourseSelection", 19);
        guest.Say("StartMatch");
        Assert.False(LobbyEventMediator.NeedsMatchStart);
        host.Say("StartMatch");
        Assert.True(LobbyEventMediator.NeedsMatchStart);
    });

    [Fact]
    public void Back_from_a_race_the_lobby_waits_for_those_who_are_still_in_the_party() => Fresh.Run(() =>
    {
        Boot();
        JoinFriends();
        (Rival loaded, Rival straggler) = (new Rival(), new Rival());
        StateMachine.FadeLoadState(new LobbyState(""));
        loaded.Say("PlayerLoaded");
        Frames.Seconds(10f);

        loaded.Leave();
        // One who had loaded has left, yet the straggler is still in the party, so the lobby keeps
        // waiting and the game's own avatar is not there yet.
        Assert.Equal((LobbyStatus.Initialising, null), (LobbyEventMediator.Status, AvatarOf(PartyMediator.MyId)));
        straggler.Leave();
        UntilSettled();

        Assert.Equal((LobbyStatus.Ready, 0), (LobbyEventMediator.Status, PartyMediator.playersInCurrentScene));
    });

    [Fact]
    public void Joining_another_room_while_online_changes_the_party() => Fresh.Run(() =>
    {
        Boot();
        (Rival former, Rival next) = (new Rival(room: 1), new Rival(room: 2));
        JoinFriends(1);

        JoinFriends(2);

        // The former room is back to its rival alone; the next holds its rival and the game.
        Assert.Equal((1, 2), (former.Client.Room!.Players.Count, next.Client.Room!.Players.Count));
        Assert.Equal(next.PlatformId, PartyMediator.Users[0].platformUser.id);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lost_connection_ends_in_an_offline_lobby_with_a_message(bool whileFadingIn) => Fresh.Run(() =>
    {
        Boot();
        var host = new Rival();
        host.Spawn();
        RoomMediator.SetRoom(new RoomData(Rival.ROOM, [], friendly: true, "", crossplay: false));
        StateMachine.FadeLoadState(new LobbyState(""));
        // The rival entered first as actor 1, so 2 is the game itself, and Kick(2) throws the game
        // out. The fading condition picks the moment, during the fade or after it.
        Frames.Until(() => AvatarOf(2) is not null && StateMachine.IsFading == whileFadingIn);

        host.Client.Kick(2);
        Frames.Seconds(10f);

        Assert.Equal((PartyState.Offline, LobbyStatus.Ready, false), (PartyMediator.State, LobbyEventMediator.Status, StateMachine.IsFading));
        // As second member the game sat at place 1. Offline it comes first, and place 0 is at the
        // origin.
        Assert.Equal(Vector3.Zero, AvatarOf(PartyMediator.MyId)!.Owner.Position);
        Assert.Equal(4, Scenes.FindAll<Player>().Count);
        Logged.ExpectError("Disconnected\nLost Connection with the server");
    });
}
