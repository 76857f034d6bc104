/*
 * Measures vibration as motor strength, queued samples or log lines on the simulated controllers.
 * Haptics sits on top, applying the player's level and the locks between one-shots, continuous
 * pulses and curves, while EngineHandHaptics, ViveHandHaptics and OculusHandHaptics are also
 * called directly as the back ends that reach the motors. Pulses and locks run on game time, so
 * the cases depend on how long Frames is advanced between calls.
 */
namespace Varo.Tests.Platform;

public sealed class HapticsTests
{
    private static float Left => Hardware.Left.Motor.Strength;

    /// <summary>
    /// The Go row asks for the same pulse and expects both motors to stay still, as that controller
    /// cannot vibrate.
    /// </summary>
    [Theory]
    [InlineData("Rift", true, 0.6f, 0f)]
    [InlineData("Rift", false, 0f, 0.6f)]
    [InlineData("Go", false, 0f, 0f)]
    public void A_controller_without_a_runtime_of_its_own_buzzes_only_the_hand_asked_when_it_can(
        string headset, bool onLeft, float left, float right) => Fresh.Run(() =>
    {
        Wearing.Headset(PlatformTarget.Standard, headset == "Go" ? HeadsetProfile.Go : HeadsetProfile.Rift);
        var haptics = new EngineHandHaptics();
        haptics.PlayPulse(new HapticPulse(0.6f, 0.5f, 0.1f, oneShot: true), onLeft);
        Assert.Equal((left, right), (Left, Hardware.Right.Motor.Strength));

        // The controller times the pulse, so the game need not.
        Assert.False(haptics.UsesDuration() || haptics.OverridePulse(PulseType.Light, onLeft));
    });

    /// <summary>
    /// Level 0 silences, level 1 halves and level 2 passes the strength on: 0.8 becomes 0, 0.4 or
    /// 0.8.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0.4f)]
    [InlineData(2, 0.8f)]
    public void The_players_level_scales_a_pulse_which_ends_by_itself(int level, float strength) => Fresh.Run(() =>
    {
        Wearing.Headset();
        ControlScheme.HapticsLevel = level;
        Haptics.PulseOneShot(0.8f, 0f, 0.1f, onLeft: true);
        Frames.Step();
        Assert.Equal((strength, 0f), (Left, Hardware.Right.Motor.Strength));

        Frames.Seconds(0.12f);
        Assert.Equal(0f, Left);
    });

    [Fact]
    public void A_one_shot_keeps_the_continuous_pulse_off_its_hand_for_twice_its_length() => Fresh.Run(() =>
    {
        Wearing.Headset();
        // The continuous pulse is requested again in each frame, so it can take over as soon as
        // the lock ends.
        FrameLoop.Add(FrameStage.Pump, () => Haptics.PulseUpdate(0.2f, 0f, onLeft: true));
        Haptics.PulseOneShot(1f, 0f, 0.1f, onLeft: true);

        // At 0.05 s the one-shot sounds at half of 1. At 0.17 s it has ended, but its lock of 2 *
        // 0.1 s still holds. At 0.25 s the continuous pulse comes through at half of 0.2.
        foreach ((float seconds, float strength) in ((float, float)[])[(0.05f, 0.5f), (0.12f, 0f), (0.08f, 0.1f)])
        {
            Frames.Seconds(seconds);
            Assert.Equal(strength, Left);
        }
    });

    [Fact]
    public void A_curve_locks_out_pulses_on_both_hands_even_once_it_is_cancelled() => Fresh.Run(() =>
    {
        Wearing.Headset();
        // An unknown curve name is ignored and must not leave the lock on.
        Haptics.PlayCurve("No such curve", onLeft: false);
        Assert.False(Haptics.IsLocked);

        Assert.True(Haptics.GetCurve("Boost", out HapticCurve boost));
        Haptics.PlayCurve("Boost", onLeft: false);
        Frames.Seconds(0.1f);
        Assert.InRange(Hardware.Right.Motor.Strength, 0.3f, 0.5f);

        Haptics.CancelCurrentCurve(onLeft: false);
        // Asked for during the lock, this pulse is dropped and not postponed. It is 5 s long, so
        // had it been accepted it would still be felt at the check below.
        Haptics.PulseOneShot(1f, 0f, 5f, onLeft: true);
        Frames.Seconds(boost.duration);
        Assert.Equal((0f, 0f), (Left, Hardware.Right.Motor.Strength));

        // The same request succeeds now that the curve's full duration has passed, so cancelling
        // stops the motor but does not shorten the lock.
        Haptics.PulseOneShot(1f, 0f, 5f, onLeft: true);
        Frames.Step();
        Assert.Equal(0.5f, Left);
    });

    [Theory]
    [InlineData(1f, 0f, 2460, 0.025f)]
    [InlineData(1f, 1f, 1210, 0.01f)]
    [InlineData(0.012f, 0f, 0, 0.025f)]
    public void A_wand_ticks_longer_for_strength_and_faster_for_pitch(float amp, float freq, int microseconds, float spacing)
    {
        (ushort intensity, float seconds) = ViveHandHaptics.ConvertHaptics(amp, freq);
        // Accepts one microsecond less than the row says, which allows for a fraction cut off in
        // the conversion to a whole number.
        Assert.InRange(intensity, microseconds - 1, microseconds);
        Assert.Equal(spacing, seconds, tolerance: 1e-6f);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 5)]
    public void The_wand_trial_pulses_the_left_hand_once_a_gap_while_its_trigger_is_held(bool held, int pulses) => Fresh.Run(() =>
    {
        Hardware.PlugIn(HeadsetProfile.Vive);
        new SceneObject("Trial").Add(new ViveHapticsTest { gapDuration = 0.1f });
        Hardware.Left.Trigger.Set(held ? 1f : 0f);

        // Half a second: a pulse at once, then one after each 0.1 s gap that ends before it is over.
        Frames.Seconds(0.5f);

        Assert.Equal(pulses, Logged.Infos.Count(info => info == "Pulse for: 0.5"));
        // The hand is looked up and logged once, whether or not the trigger is held.
        Assert.Single(Logged.Infos, info => info == "Found hand");
    });

    [Fact]
    public void A_curve_that_ends_between_two_ticks_does_not_shape_the_next_pulse() => Fresh.Run(() =>
    {
        Hardware.PlugIn(HeadsetProfile.Vive);
        IHandHaptics wands = ViveHandHaptics.Instance;
        // The curve lasts 0.02 s, shorter than the 0.025 s between ticks at frequency 0, so it
        // runs out before a second tick could notice its end.
        wands.PlayCurve(new HapticCurve("Full", Curve.Constant(1f), Curve.Constant(0f), duration: 0.02f), onLeft: true);
        Frames.Seconds(0.5f);

        wands.PlayPulse(new HapticPulse(0.1f, 0f, 0.2f, oneShot: true), onLeft: true);
        Frames.Seconds(0.1f);
        // The new pulse has strength 0.1. A leftover curve at full amplitude would push the motor
        // above this range.
        Assert.InRange(Left, 0.1f, 0.3f);
    });

    /// <summary>
    /// Clips hold 320 samples a second, so 0.8 s gives 256. At frequency 1 each sample beats; at 0
    /// one in five does, starting with the first, which makes 52 of 256.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 640, 640)]
    [InlineData(0.8f, 0f, 256, 52)]
    public void A_curve_becomes_clips_with_wider_gaps_at_low_frequency(float seconds, float frequency, int samples, int beats) => Fresh.Run(() =>
    {
        Hardware.PlugIn(HeadsetProfile.Rift);
        var curve = new HapticCurve("Even", Curve.Constant(1f), Curve.Constant(frequency), seconds, ampMul: 0.2f);
        new OculusHandHaptics().PlayCurve(curve, onLeft: true);

        Assert.Equal(samples, Hardware.Left.Motor.Queued.Count);
        // A beat has the value 51, which is the amplitude of 1 times ampMul 0.2 on a byte's scale
        // of 255.
        Assert.Equal(beats, Hardware.Left.Motor.Queued.Count(sample => sample == 51));
    });
}
