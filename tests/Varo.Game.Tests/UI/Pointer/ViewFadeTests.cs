/*
 * Runs a camera fade on a bare eye object and checks its colour, its enabled state and its
 * callbacks as simulated time passes. Each test starts one fade on a new fader, then makes a
 * second request that has to be turned away, queued or answered at once.
 */
namespace Varo.Game.Tests.UI;

public sealed class ViewFadeTests
{
    [Fact]
    public void A_fade_runs_from_its_start_colour_and_turns_others_away() => Fresh.Run(() =>
    {
        VRCameraFade fade = Fader();
        fade.FadeOut(2f, fadeAudio: false);
        Assert.Equal(0f, fade.m_FadeImage.Colour.A);

        Frames.Seconds(1f);
        // Halfway through the two-second fade this request is ignored, so the first fade still
        // ends at alpha 1.
        fade.FadeIn(0.1f, fadeAudio: false);
        Assert.Equal(0.5f, fade.m_FadeImage.Colour.A, 0.02f);

        Frames.Seconds(1.1f);
        Assert.Equal((false, true, 1f), (fade.IsFading, fade.m_FadeImage.Enabled, fade.m_FadeImage.Colour.A));
    });

    [Fact]
    public void A_fade_when_ready_waits_its_turn_and_then_calls_back() => Fresh.Run(() =>
    {
        VRCameraFade fade = Fader();
        float start = Clock.Time;
        float? calledAt = null;
        fade.FadeOut(1f, fadeAudio: false);
        fade.FadeWhenReady(toBlack: false, () => calledAt = Clock.Time, 0.5f);

        Frames.Until(() => calledAt is not null);
        // 1 s for the running fade plus 0.5 s for the waiting one.
        Assert.Equal(1.5f, calledAt!.Value - start, 0.06f);
        Assert.False(fade.m_FadeImage.Enabled);
    });

    [Fact]
    public void A_fader_that_is_switched_off_leaves_nobody_waiting() => Fresh.Run(() =>
    {
        VRCameraFade fade = Fader();
        fade.FadeOut(2f, fadeAudio: false);
        fade.Owner.Active = false;

        bool called = false;
        // No frame runs before the check, so the callback has to come from inside this call.
        fade.FadeWhenReady(toBlack: true, () => called = true, 1f);
        Assert.Equal((true, false), (called, fade.IsFading));
    });

    private static VRCameraFade Fader()
    {
        VRCameraFade fade = MenuPointer.Fade(new SceneObject("Eye"), null, null);
        Frames.Step();
        return fade;
    }
}
