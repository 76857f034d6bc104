/*
 * Checks the spoken explanations and the boost popup that a player meets in the lobby. Both tests
 * arrive in the tutorial first and then move on with EnterLobby, which lets ten more seconds run
 * after the fade.
 */
namespace Varo.Tests.Tutorials;

public sealed class SpokenTutorialTests
{
    [Fact]
    public void An_explanation_plays_once_and_holds_the_menus_still_meanwhile() => Fresh.Run(() =>
    {
        Pupil.Arrive();
        Assert.False(TutorialMediator.CheckModeTute(0), "There is no party during the tutorial.");
        EnterLobby();

        Assert.True(TutorialMediator.CheckModeTute(0));
        Frames.Seconds(1f);
        Assert.Equal((true, false), (TutorialMediator.TutorialInProgress, VRInput.Primary!.Enabled));
        Frames.Until(() => !TutorialMediator.TutorialInProgress);
        Assert.True(VRInput.Primary.Enabled);
        Assert.Equal(1, UserAssistant.Prefs.GetInt("modeTute0"));
        // Mode 0 is refused because it is now marked as played, while mode 4 and map -1 are
        // refused at the first asking.
        Assert.False(TutorialMediator.CheckModeTute(0) || TutorialMediator.CheckModeTute(4) || TutorialMediator.CheckMapTute(-1));

        // A line whose clip does not exist must not leave the tutorial in progress, or the pointer
        // would stay switched off.
        TutorialMediator.PlayTutorial(new TutorialMediator.AudioTutorial("lost", "No such line", "No such title"), -1f);
        Assert.Equal((false, true), (TutorialMediator.TutorialInProgress, VRInput.Primary.Enabled));
    });

    [Fact]
    public void The_boost_popup_fills_its_gauge_spends_it_and_goes() => Fresh.Run(() =>
    {
        Pupil.Arrive();
        EnterLobby();
        bool closed = false;

        SpawnBoostTutorial.Instance!.SpawnLobby(() => closed = true);
        BoostTutorial popup = Scenes.Find<BoostTutorial>()!;
        LerpImageFill reserve = popup.boostFill._underBars[0];
        // The waits add up, so the gauge is read at 7.5, 8.3, 9.1, 9.9 and 14.9 seconds: empty,
        // half, 0.8, full, and empty again once the boost is spent.
        foreach ((float seconds, float level) in ((float, float)[])[(7.5f, 0f), (0.8f, 0.5f), (0.8f, 0.8f), (0.8f, 1f), (5f, 0f)])
        {
            Frames.Seconds(seconds);
            Assert.Equal(level, reserve.PreviousValue, tolerance: 0.01f);
        }

        Frames.Seconds(2f);
        Assert.True(closed && !popup.IsAlive() && TutorialMediator.ShownBoost());
    });

    private static void EnterLobby()
    {
        StateMachine.FadeLoadState(new LobbyState(""));
        Pupil.WaitFor<LobbyState>();
        Frames.Seconds(10f);
    }
}
