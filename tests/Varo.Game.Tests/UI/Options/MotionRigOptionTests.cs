/*
 * Checks that the motion rig's sensitivity sliders and invert toggle start at their defaults, and
 * that a change reaches both ControlScheme and the player's stored preferences.
 */
using Options.Gameplay;
using Options.Music;

namespace Varo.Game.Tests.UI;

public sealed class MotionRigOptionTests
{
    [Fact]
    public void The_motion_rigs_settings_start_at_their_defaults_and_keep_what_is_chosen() => Fresh.Run(() =>
    {
        Wearing.Headset();
        var row = new SceneObject("Row");
        DragSlider Slider() => row.AddChild("Slider").Add(new DragSlider { _slider = row.Add(new Slider()) });
        var turn = row.Add(new SensitivityHorizSlider { _slider = Slider() });
        var climb = row.Add(new SensitivityVertSlider { _slider = Slider() });
        var invert = row.Add(new InvertHorizToggle());
        Assert.Equal((3.4f, 1.5f, false), (turn.GetValue(), climb.GetValue(), invert.GetIsOn()));

        turn.UpdateValue(2f);
        climb.UpdateValue(0.8f);
        invert.SelectOption(true);

        Assert.Equal((2f, 0.8f, true), (ControlScheme.SensitivityHoriz, ControlScheme.SensitivityVert, ControlScheme.InvertHoriz));
        // The toggle is stored as the integer 1. The fallbacks of 0 differ from all the chosen
        // values, so a setting that wasn't written can't pass.
        Assert.Equal((2f, 0.8f, 1), (UserAssistant.Prefs.GetFloat("PP_SensitivityHoriz", 0f), UserAssistant.Prefs.GetFloat("PP_SensitivityVert", 0f),
            UserAssistant.Prefs.GetInt("PP_InvertHoriz", 0)));
    });
}
