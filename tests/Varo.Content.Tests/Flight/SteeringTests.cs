/*
 * Checks how ControlScheme and the devices turn into AircraftControl's currentInput, whose X is
 * climb and Y is turn, both in degrees. Each test builds a Cockpit, sets the head, hands or
 * settings, steps some frames and compares the input with the numbers expected. The steering tests
 * put the cockpit in the air first, while the settings test only needs it to exist.
 */
using Aircraft = Varo.Flight.AircraftControl.aircraftType;

namespace Varo.Tests.Flight;

public sealed class SteeringTests
{
    // The head looks 10 degrees right and 5 up, rolled 8 to the right. The right hand points 20 right and 12 up, rolled 30 to
    // the right, with its stick at (0.5, -0.25). The look sensitivity is 1.06, and that of the head's tilt 0.96.
    [Theory]
    [InlineData(ControlScheme.SCHEME_LOOK, Aircraft.hangGlider, 10f * 0.75f * 1.06f, 5f * 0.75f)]
    [InlineData(ControlScheme.SCHEME_LOOK, Aircraft.racePlane, 10f * 1.06f, 5f * 1.25f)]
    [InlineData(ControlScheme.SCHEME_TILT, Aircraft.wingSuit, 8f * 2.6f * 0.5f * 0.96f, 5f)]
    [InlineData(ControlScheme.SCHEME_AXIS, Aircraft.wingSuit, 0.5f * 28f * 1.06f, -0.25f * 28f * 1.06f)]
    [InlineData(ControlScheme.SCHEME_HAND_POINT, Aircraft.wingSuit, 20f * 0.5f * 1.06f, 12f)]
    [InlineData(ControlScheme.SCHEME_HAND_TILT, Aircraft.hangGlider, 30f * 0.75f * 1.06f, 12f * 0.75f)]
    [InlineData(ControlScheme.SCHEME_CONTROLLER_POINT, Aircraft.racePlane, 20f * 1.06f, 12f * 1.25f)]
    [InlineData(ControlScheme.SCHEME_CONTROLLER_TILT, Aircraft.wingSuit, -30f * 0.5f * 1.06f, 12f)]
    [InlineData(7, Aircraft.wingSuit, 10f * 0.5f * 1.06f, 5f)]
    public void Each_scheme_steers_from_its_own_source(int scheme, Aircraft aircraft, float turn, float climb) => Fresh.Run(() =>
    {
        // The expected numbers are the source's angle times the aircraft's factor and the
        // sensitivity. Looking 10 degrees aside in the hang glider gives 10 × 0.75 × 1.06 = 7.95
        // of turn, and 5 degrees up gives 5 × 0.75 = 3.75 of climb.
        Cockpit cockpit = new Cockpit(aircraft).Airborne();
        (ControlScheme.TouchWanted, ControlScheme.Scheme) = (false, scheme);
        // Negative pitch looks up and negative roll leans right, so these angles are 5 up, 10
        // right and 8 rolled right. The hand's pose below follows the same signs.
        cockpit.Part("Main Camera").LocalAngles = new Vector3(-5f, 10f, -8f);
        Hardware.Right.MoveTo(new Pose(Vector3.One, Quaternion.FromAngles(-12f, 20f, -30f)));
        Hardware.Right.Stick = new Vector2(0.5f, -0.25f);

        // The gaze is read in the pitched frame, in which the bank of the turn itself tips it.
        bool gazes = scheme is < ControlScheme.SCHEME_AXIS or > ControlScheme.SCHEME_CONTROLLER_TILT;
        Frames.Step(gazes ? 1 : 90);
        Near.Equal(new Vector3(climb, turn, 0f), new Vector3(cockpit.Control.currentInput, 0f), 0.02f);

        Frames.Seconds(1f);
        Assert.Equal(MathF.Sign(turn), MathF.Sign(cockpit.Root.Position.X));

        // Only the climb's sign depends on this option: a climb of 5 must become -5 on the next
        // frame.
        ControlScheme.InvertFlight = false;
        float before = cockpit.Control.currentInput.X;
        Frames.Step();
        Assert.Equal(-before, cockpit.Control.currentInput.X, 0.02f);
    });

    /// <summary>
    /// The first case is within the limits: a tilt of 10 turns by 10, and 0.1 of raising climbs by
    /// 6. In the second, 50 of tilt is held at 35, and -2 would give -120 at that rate but is held
    /// at -70.
    /// </summary>
    [Theory]
    [InlineData(10f, 0.1f, 10f, 6f)]
    [InlineData(-50f, -2f, -35f, -70f)]
    public void Two_hands_steer_like_a_bar_until_one_is_lost(float tilt, float raised, float turn, float climb) => Fresh.Run(() =>
    {
        Cockpit cockpit = new Cockpit().Airborne();

        Cockpit.HoldBar(tilt, raised);
        Frames.Seconds(0.7f);
        Near.Equal(new Vector3(climb, turn, 0f), new Vector3(cockpit.Control.currentInput, 0f), 0.02f);

        Hardware.Left.IsConnected = false;
        Frames.Step();
        Assert.Equal(0f, cockpit.Control.currentInput.Length(), 0.01f);
    });

    [Fact]
    public void Settings_are_stored_under_their_keys_and_announced_after_they_change() => Fresh.Run(() =>
    {
        _ = new Cockpit();
        List<bool> seen = [];
        // Records the value handed over and what the settings say at that moment. The result
        // false, false, true proves that they were stored before the call, and its three entries
        // that the handler ran just once.
        ControlScheme.OnGuidelineChanged += on =>
            seen.AddRange([on, ControlScheme.GuidelineEnabled, ControlScheme.GuidelineTouched]);
        Assert.Equal(0.92f, ControlScheme.Comfort);
        Assert.Equal((true, false), (ControlScheme.GuidelineEnabled, ControlScheme.GuidelineTouched));

        ControlScheme.GuidelineEnabled = false;
        ControlScheme.Comfort = 1.1f;

        Assert.Equal([false, false, true], seen);
        // The fallback of -1 tells a missing key apart from a stored false, which is 0.
        Assert.Equal(0, UserAssistant.Prefs.GetInt("PP_GuidelineEnabled", -1));
        Assert.Equal(1.1f, UserAssistant.Prefs.GetFloat("PP_ControlComfort"));
        Assert.Equal(0.75f, ControlScheme.ComfortNormalised, 1e-4f);
    });
}
