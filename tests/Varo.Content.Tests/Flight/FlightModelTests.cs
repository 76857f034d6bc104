/*
 * Pins the numbers of the flight model for the three aircraft: glide, dives, turns, stall, ground
 * effect, thermals and launch. A test puts one influence on a Cockpit, steps the frames and
 * compares the outcome with values worked out from the model's formulas. Velocity is in m/s and
 * GetSpeed in km/h, hence the many factors of 3.6. The two launch tests start on the platform and
 * call Launch, while the others skip it with Airborne.
 */
using Aircraft = Varo.Flight.AircraftControl.aircraftType;

namespace Varo.Tests.Flight;

public sealed class FlightModelTests
{
    // Level flight sheds its excess over the best glide speed as r = 1 / (1 + 0.85 a t / range).
    [Theory]
    [InlineData(Aircraft.hangGlider, 0f, 32f, -4.99f)]
    [InlineData(Aircraft.hangGlider, 20f, 17.13f, -1.41f)]
    [InlineData(Aircraft.racePlane, 0f, 22.06f, 0f)]
    [InlineData(Aircraft.racePlane, 20f, 53.21f, 4f)]
    [InlineData(Aircraft.wingSuit, 0f, 78f, -44.92f)]
    [InlineData(Aircraft.wingSuit, 20f, 61.81f, -23.69f)]
    public void Level_flight_follows_the_glide_curve(Aircraft aircraft, float seconds, float forward, float up) => Fresh.Run(() =>
    {
        Cockpit cockpit = new Cockpit(aircraft).Airborne();

        // The extra frame gives the zero-second rows a motion to read. For the wingsuit, 20 m/s
        // above its best glide of 58 with a = 5, 20 s give r = 1 / (1 + 4.25) = 0.19 and 58 + 20 x
        // 0.19 = 61.81.
        Frames.Seconds(seconds + Frames.LENGTH);

        Near.Equal(new Vector3(0f, up, forward), cockpit.Velocity, 0.03f);
        Assert.Equal(forward / 78f, cockpit.Control.normalizedTotalSpeed, 1e-3f);
        Assert.Equal(forward * 3.6f, cockpit.Control.GetSpeed(), 0.3f);
    });

    // From 61.81 m/s, where drag takes 0.154 m/s each second. The pull toward level is k = p + (p²/100 - p) p / 75.
    [Theory]
    [InlineData(30f, 2.5f - 0.154f, -6.68f)]
    [InlineData(-30f, -3f - 0.154f, 6.68f)]
    [InlineData(90f, 5f - 0.154f, -25.05f)]
    public void Dives_gain_speed_climbs_lose_it_and_both_level_out(float pitch, float gain, float pitchRate) => Fresh.Run(() =>
    {
        Cockpit cockpit = new Cockpit().Airborne();
        Frames.Seconds(20f);
        float before = cockpit.Control.GetSpeed();

        // Positive pitch points the nose down. A dive gains 5 x sin(pitch) m/s each second, so 2.5
        // at 30 degrees, whereas a climb at the same angle costs 3.
        cockpit.Part("PitchAxis").LocalAngles = new Vector3(pitch, 0f, 0f);
        Frames.Step();

        Assert.Equal(gain, (cockpit.Control.GetSpeed() - before) / 3.6f / Frames.LENGTH, 0.02f);
        Assert.Equal(pitchRate, Maths.DeltaAngle(pitch, cockpit.Body.Angles.X) / Frames.LENGTH, 0.1f);
        // Straight down, the course has no horizontal part to take a heading from, which is where
        // a position could turn into NaN.
        Assert.True(float.IsFinite(cockpit.Root.Position.Length()));
    });

    [Theory]
    [InlineData(Aircraft.hangGlider, 30f, 0f)]
    [InlineData(Aircraft.wingSuit, 20f, 2f)]
    public void A_turn_banks_by_its_rate_and_slows_only_a_wingsuit(Aircraft aircraft, float rate, float bleed) => Fresh.Run(() =>
    {
        Cockpit cockpit = new Cockpit(aircraft).Airborne();
        Cockpit.HoldBar(tilt: 20f, raised: 0f);
        Frames.Seconds(1f);
        (float heading, float speed) = (cockpit.Root.Angles.Y, cockpit.Control.GetSpeed() / 3.6f);

        Frames.Step();

        // Drag grows with the square of the excess over the best glide speed, 58 or 11 m/s, just
        // as in level flight. The wingsuit's turn costs a further 2 m/s each second.
        float drag = aircraft == Aircraft.wingSuit
            ? 4.25f * MathF.Pow((speed - 58f) / 20f, 2f)
            : 2.55f * MathF.Pow((speed - 11f) / 21f, 2f);
        Assert.Equal(rate, (cockpit.Root.Angles.Y - heading) / Frames.LENGTH, 0.05f);
        // Angles wrap at 360, so a bank of 30 degrees to the right reads 330.
        Assert.Equal(360f - rate, cockpit.Body.LocalAngles.Z, 0.05f);
        Assert.Equal(drag + bleed, (speed - cockpit.Control.GetSpeed() / 3.6f) / Frames.LENGTH, 0.02f);
    });

    [Theory]
    [InlineData(null, 8f)]
    [InlineData(40f, 40f)]
    public void A_long_climb_ends_at_the_stall_speed(float? overwritten, float stall) => Fresh.Run(() =>
    {
        Cockpit cockpit = new Cockpit().Airborne();
        if (overwritten is { } speed)
        {
            cockpit.Control.OverwriteStallSpeed(speed);
        }

        Cockpit.HoldBar(tilt: 0f, raised: 0.5f);
        Frames.Seconds(40f);

        Assert.Equal(stall * 3.6f, cockpit.Control.GetSpeed(), 0.01f);
        // At either stall speed the flyer sinks 28 m/s faster than the direction of its nose alone
        // would make it.
        Assert.Equal(28f, cockpit.Body.Forward.Y * stall - cockpit.Velocity.Y, 0.15f);
    });

    /// <summary>
    /// Close to the ground a tenth of the sink is taken away, and the relief eases out with height.
    /// The middle row matches 0.9 + 0.1 x (1 - cos 45°) = 0.9293, and at 15.5 m nothing of it is
    /// left.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 0.9f)]
    [InlineData(7.5f, 0.9293f)]
    [InlineData(15.5f, 1f)]
    public void The_ground_cushions_a_hang_glider(float height, float sinkShare) => Fresh.Run(() =>
    {
        Cockpit cockpit = new Cockpit(Aircraft.hangGlider).Airborne();
        cockpit.Ground(Vector3.Down * height);

        Frames.Step();

        Assert.Equal(-4.9915f * sinkShare, cockpit.Velocity.Y, 0.005f);
    });

    [Theory]
    [InlineData(Aircraft.hangGlider, 1f)]
    [InlineData(Aircraft.wingSuit, 0.1f)]
    public void A_thermal_lifts_slowly_up_to_its_limit_and_lets_go_slowly(Aircraft aircraft, float share) => Fresh.Run(() =>
    {
        Cockpit cockpit = new Cockpit(aircraft).Airborne();
        // With the stall speed at the current speed, drag cannot slow the flyer, so its own sink
        // stays constant and the difference from still is the thermal's lift alone.
        cockpit.Control.OverwriteStallSpeed(cockpit.Control.GetSpeed() / 3.6f);
        Frames.Step();
        float still = cockpit.Velocity.Y;
        SceneObject air = cockpit.Root.AddChild("Air").With(new SphereCollider { IsTrigger = true }).With(new ThermalTrigger());
        Collider[] limbs = [.. Enumerable.Range(0, 2).Select(_ => cockpit.Root.AddChild("Limb").Add<SphereCollider>())];
        Array.ForEach(limbs, limb => limb.Owner.Add(new Body { IsKinematic = true }));

        Frames.Seconds(2f);
        Assert.Equal(1.6f * share, cockpit.Velocity.Y - still, 0.02f);

        // One limb still inside keeps the thermal working. Eight seconds at 0.8 m/s each would
        // give 6.4, so 5.2 is the limit; once the last limb has left, the lift fades by 1 m/s each
        // second, to 3.2 after two.
        limbs[0].Enabled = false;
        Frames.Seconds(6f);
        Assert.Equal(5.2f * share, cockpit.Velocity.Y - still, 0.02f);
        Assert.True(cockpit.Part("Text_Thermal").Active);

        limbs[1].Enabled = false;
        Frames.Seconds(2f);
        Assert.Equal(3.2f * share, cockpit.Velocity.Y - still, 0.03f);
        Assert.False(cockpit.Part("Text_Thermal").Active);
    });

    /// <summary>
    /// The path drops about two metres for each metre forward up to 115 m, and flattens after that.
    /// </summary>
    [Theory]
    [InlineData(21f, 41f, 45f)]
    [InlineData(115f, 238f, 250f)]
    [InlineData(440f, 570f, 790f)]
    public void The_launch_is_the_dive_the_maps_are_built_for(float ahead, float leastDrop, float mostDrop) => Fresh.Run(() =>
    {
        var cockpit = new Cockpit();

        cockpit.Control.Launch();
        Frames.Until(() => cockpit.Root.Position.Z >= ahead);

        Assert.InRange(-cockpit.Root.Position.Y, leastDrop, mostDrop);
    });

    [Theory]
    [InlineData(Aircraft.wingSuit, ActiveDevice.Rift, 10f, 77.95f)]
    [InlineData(Aircraft.wingSuit, ActiveDevice.Go, 5f, 77.69f)]
    [InlineData(Aircraft.hangGlider, ActiveDevice.Rift, 10f, 12f)]
    [InlineData(Aircraft.racePlane, ActiveDevice.Rift, 10f, 45.38f)]
    public void A_launch_takes_its_time_whatever_pauses_it(Aircraft aircraft, ActiveDevice device, float seconds, float speed) =>
        Fresh.Run(() =>
        {
            var cockpit = new Cockpit(aircraft, device);
            cockpit.Control.Launch();
            Frames.Seconds(2f);
            cockpit.Control.OpenPause(showUI: false);
            Frames.Seconds(3f);
            cockpit.Control.ClosePause();

            // The three paused seconds must not count. Two seconds before the pause and these
            // after it leave the launch 0.05 s short of its end, and the 0.1 s below carries it
            // just past.
            Frames.Seconds(seconds - 2.05f);
            Assert.True(cockpit.Control.IsLaunching());
            Assert.False(cockpit.Part("HudGroupB").Active);
            Assert.Equal(speed, cockpit.Control.GetSpeed() / 3.6f, 0.1f);

            Frames.Seconds(0.1f);
            Assert.True(cockpit.Control.HasLaunched());
            Assert.True(cockpit.Part("HudGroupB").Active);
        });
}
