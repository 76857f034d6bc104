/*
 * Covers the pause menu, the title's look circle and a sign shown during pauses, each in an opened
 * lobby. The pause test closes and reopens the menu to make it read the settings and the party
 * again, while the look circle is driven by calling Over and Out directly.
 */
using Varo.Tests.Race;

namespace Varo.Game.Tests.UI;

public sealed class PauseAndTitleTests
{
    [Fact]
    public void The_pause_menu_offers_what_suits_the_party_and_acts_once_for_each_opening() => Fresh.Run(() =>
    {
        LobbyVisit.Open();
        SceneObject group = PauseMenu.Build(new SceneObject("Rig").AddChild("Main Camera"), inTutorial: true);
        group.Active = true;
        var panel = group.GetInChildren<PausePanel>()!;
        Assert.Equal((true, true, false, false), Offered());

        panel.ClickInvertToggle();
        Assert.Equal((false, panel._selectedInvertParents[0]), (ControlScheme.InvertFlight, panel._selectedInvert!.Parent));

        group.Active = false;
        ControlScheme.Scheme = ControlScheme.SCHEME_CONTROLLER_TILT;
        PartyMediator.ReInitialize();
        group.Active = true;
        // After the party is set up anew, skip takes the place of exit, though retry stays.
        Assert.Equal((true, false, false, true), Offered());
        Assert.Same(panel._selectedParents[^1], panel._selected.Parent);

        List<IState> states = [];
        StateMachine.OnStateChange += () => states.Add(StateMachine.CurrentState!);
        panel.SkipTutorial();
        // The skip has used up this opening, so the restart must do nothing: twelve seconds later
        // there has been one state change, to the lobby.
        panel.RestartTutorial();
        Frames.Seconds(12f);
        Assert.IsType<LobbyState>(Assert.Single(states));
        Assert.Equal(1, UserAssistant.Prefs.GetInt("CompletedTutorial", 0));

        (bool Retry, bool Exit, bool Leave, bool Skip) Offered() =>
            (panel._retryButton.Active, panel._exitButton.Active, panel._leaveButton.Active, panel._skipButton!.Active);
    });

    [Fact]
    public void The_look_circle_starts_the_game_only_after_an_unbroken_gaze() => Fresh.Run(() =>
    {
        LobbyVisit.Open();
        Keyboard.Keys.Set(Key.H, true);
        SceneObject title = TitlePrompts.Build(new SceneObject("Aside") { Position = Vector3.Up * 9000f });
        Frames.Step(3);
        VRInteractiveItem circle = title.GetInChildren<TitleLookCircle>()!.m_InteractiveItem;
        Assert.Equal(["VARO", "WINGSUIT RACING", "LOOK TO BEGIN"], LobbyVisit.Texts(title));

        circle.Over();
        // The two gazes add up to 3.8 s, but looking away resets the count. Only the last 0.2 s
        // brings an unbroken gaze to 2.1 s and starts the fade.
        Frames.Seconds(1.9f);
        circle.Out();
        circle.Over();
        Frames.Seconds(1.9f);
        Assert.False(StateMachine.IsFading);

        Frames.Seconds(0.2f);
        Assert.True(StateMachine.IsFading);
    });

    [Fact]
    public void A_pause_sign_shows_only_while_the_local_player_has_paused() => Fresh.Run(() =>
    {
        LobbyVisit.Open();
        SceneObject sign = new SceneObject("Paused").With(new ActivateOnPause());
        Frames.Step();
        Pauses.ShowOnlyDuring(() => sign.Active);
    });
}
