/*
 * Changes settings through the lobby's options and checks that they take effect and last. One test
 * follows a new steering scheme into the tutorial, the other takes the graphics preset away from
 * its default and back. Both enter the tutorial state to see what survives leaving the lobby.
 */
using Options;
using Options.Graphics;
using static Varo.Game.Tests.UI.LobbyVisit;

namespace Varo.Game.Tests.UI;

public sealed class LobbySettingsTests
{
    [Fact]
    public void Another_way_of_steering_offers_the_tutorial_to_try_it_in() => Fresh.Run(() =>
    {
        Open();
        Click("Controls");
        Click("Head tilt");
        SceneObject question = Scenes.Find("ReplayQuestion")!;
        Assert.Contains("Try it out?", Texts(question));

        // Declining the tutorial still keeps the new scheme; the answer only decides whether to
        // replay it.
        Click("Not now");
        Assert.Equal((ControlScheme.SCHEME_TILT, false), (ControlScheme.Scheme, question.IsActive));

        Click("Stick");
        Click("Fly");
        Frames.Until(() => StateMachine.CurrentState is TutorialState && !StateMachine.IsFading, limitSeconds: 10f);
        Assert.Equal((ControlScheme.SCHEME_AXIS, true), (ControlScheme.Scheme, FlightTutorial.replayTutorial));
    });

    [Fact]
    public void The_defaults_button_brings_back_the_devices_level_and_it_outlasts_the_lobby() => Fresh.Run(() =>
    {
        Open();
        QualityLevel usual = QualityManager.Instance.DefaultQualityPackage.qualityLevel;
        Click("Graphics");
        IndexSlider preset = Scenes.Find<QualityPresetSlider>()!;
        IndexSlider edges = Scenes.Find<AntiAliasingSlider>()!;
        // Changing one setting by hand turns the preset into Custom, which gives the button
        // something to undo.
        edges._slider.SetValue(0f, applyValue: true);
        Assert.Equal(("Custom", "Off"), (Shown(preset), Shown(edges)));

        Click("Defaults");
        Assert.Equal($"{usual}", Shown(preset));

        StateMachine.FadeLoadState(new TutorialState());
        Frames.Until(() => StateMachine.CurrentState is TutorialState && !StateMachine.IsFading, limitSeconds: 10f);
        Assert.Equal(usual, QualityManager.Instance.GetQualityLevel());
        // The fallback of -1 makes a level that was never stored fail the check.
        Assert.Equal((int)usual, UserAssistant.Prefs.GetInt(QualityManager.SELECTED_LEVEL_KEY, -1));
    });

    private static string Shown(IndexSlider slider) => slider.GetPoint((int)slider._slider.Value).name;
}
