/*
 * Checks what the party, matchmaking and invitation panels show while other players join, leave
 * and invite. ScriptedParty stands for the other members, so a test decides when one of them
 * loads, drops out or comes in. After such a change frames are stepped to let the panels catch up,
 * and the names are then read from the rows on display.
 */
namespace Varo.Tests.UI;

public sealed class PartyPanelTests
{
    [Fact]
    public void The_party_is_shown_while_loading_and_in_the_pause_for_as_long_as_it_is_online() => Fresh.Run(() =>
    {
        OpenAirRace.Boot();
        var party = new ScriptedParty(humans: 2, myId: 1);
        OpenAirRace.Load(GameMode.Race);
        string me = PartyMediator.Me.platformUser.name;
        SceneObject room = LoadingArea.Instance!.Owner;
        Assert.Equal([me, "Racer 2"], Names(room));

        party.Hear(2, "PlayerLoaded");
        Frames.Until(() => !StateMachine.IsFading);
        OpenAirRace.Flyer.OpenPause(showUI: true);
        Frames.Step(3);
        party.Drop(2);
        Frames.Step();
        // The pause menu was already open when the other player dropped out, so its list has to
        // follow the party and not just be filled on opening.
        Assert.Equal([me], Names(Scenes.Find<PauseMenuHandler>()!.Owner));

        PartyMediator.LeaveParty();
        LoadingArea.Show(fadeIn: false, callback: null);
        Frames.Step(2);
        // This is the same loading area that listed two players before, so their rows must be
        // cleared when it is shown without a party.
        Assert.Empty(Names(room));
    });

    [Fact]
    public void The_matchmaking_panel_shows_errors_and_then_hands_them_back_to_the_lobby_menu() => Fresh.Run(() =>
    {
        LobbyPanel lobby = OpenAirRace.EnterLobby();
        var panel = SpawnPanelInviteMatchMaking.Instance!.SpawnPanel()!.Require<MatchmakingPanel>();
        Frames.Step(2);
        ErrorReporter.Report("First", 0);
        Frames.Step(2);
        Assert.Contains("First", panel._msgText.Text);
        // While the matchmaking panel is open it alone shows the error, and the lobby's own
        // message box stays shut.
        Assert.False(lobby._msgBox.Active);

        // From here on the panel no longer takes the errors, so the second report has to appear in
        // the lobby.
        panel.TapStart();
        Frames.Step(2);
        ErrorReporter.Report("Second", 0);
        Frames.Step(2);
        Assert.Contains("Second", lobby._msgText.Text);
        Logged.ExpectError("Reporting Error");
    });

    [Fact]
    public void A_friend_who_has_joined_is_listed_in_the_party_and_no_longer_among_those_to_invite() => Fresh.Run(() =>
    {
        // A build whose friends come from the stand-in back-end, which lists four.
        OpenAirRace.Boot(PlatformTarget.Standard);
        OpenAirRace.LoadLobby();
        var party = new ScriptedParty(humans: 1, myId: 1);
        var panel = SpawnPanelInviteMatchMaking.Instance!.SpawnPanel()!.Require<MatchmakingPanel>();
        Frames.Seconds(1.5f);
        // Names is evaluated lazily and would read the rows afresh each time, so the array keeps
        // the list as it was before the friend joins.
        string[] online = [.. Names(panel._invitePane.Owner)];
        Assert.Equal(4, online.Length);

        // The first friend of the list comes in.
        party.Join(new User(2, online[0], 100_001, "", PlatformTarget.Oculus_PC, 2));
        Frames.Step(2);
        Assert.Equal(online[1..], Names(panel._invitePane.Owner));
        Assert.Contains(online[0], Names(panel._partyPane.Owner));

        // Asking for the friends again must not bring back the one who is already in the party.
        panel.RefreshInvitable();
        Frames.Seconds(1.5f);
        Assert.Equal(online[1..], Names(panel._invitePane.Owner));
    });

    [Fact]
    public void Invitations_are_shown_newest_first_and_each_is_declined_once() => Fresh.Run(() =>
    {
        OpenAirRace.EnterLobby();
        var popup = Scenes.Find<OnlineInvitePanel>()!;
        // The newest invitation stands last, so Bo is shown first.
        RoomInviter.CachedInvites.AddRange([From("Ada"), From("Bo")]);

        // Those that were waiting at start-up are announced while they are still cached.
        popup.ShowInvite(RoomInviter.CachedInvites[^1]);
        popup.Decline();
        // Bo was both cached and shown, yet a single refusal disposes of him and moves on to Ada.
        Assert.Equal((true, "Ada"), (popup.panel.Active, popup.userName.Text));

        popup.Decline();
        Assert.False(popup.panel.Active);

        static RoomInvite From(string name) => new() { sender = new PlatformUser { name = name } };
    });

    [Fact]
    public void An_invitation_keeps_the_pointer_from_the_lobby_behind_it_until_it_is_answered() => Fresh.Run(() =>
    {
        OpenAirRace.Boot();
        VRMapping.LoadedCalibration = true;
        LobbyPanel lobby = OpenAirRace.LoadLobby();
        Frames.Until(() => lobby.ReadyToUnlock && !lobby.AmIHidden);
        var popup = Scenes.Find<OnlineInvitePanel>()!;
        SceneObject tile = Scenes.FindAll<LobbyButton>()[0].Owner;
        Vector3 eye = CameraManager.Viewer!.Owner.Position;

        // The tiles take the pointer once they have faded in.
        Frames.Step(30);
        // This shows that the ray can reach the tile at all; without it, the failure to hit it
        // behind the popup would prove nothing.
        Assert.True(PointsAt(eye, tile));

        popup.ShowInvite(new RoomInvite { sender = new PlatformUser { name = "Ada" } });
        Frames.Step(2);
        Assert.False(PointsAt(eye, tile));

        popup.Decline();
        Frames.Step(2);
        Assert.True(PointsAt(eye, tile));
    });

    /// <summary>
    /// The collider that is hit must belong to the target, so anything that catches the ray on the
    /// way, such as an open popup, gives false.
    /// </summary>
    private static bool PointsAt(Vector3 eye, SceneObject target) =>
        Cast.Ray(eye, Vector3.Normalize(target.Position - eye), 100f, LayerMask.All, out CastHit hit) && hit.Collider.Owner.IsUnder(target);

    private static IEnumerable<string> Names(SceneObject place) => place.GetAllInChildren<PeepSlide>().Select(row => row._userName.Text);
}
