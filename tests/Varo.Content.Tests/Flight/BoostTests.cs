/*
 * Checks how nearby terrain, rings and the fire button change the flyer's boost, and what the
 * player hears, sees and feels of it. A test builds a Cockpit, skips the launch with Airborne,
 * sets the charge or places Ground, then steps the frames and reads the result. The charge comes
 * from cockpit.Charge, the fill of the HUD's gauge. Ground travels with the flyer, so its distance
 * stays the same however far the flight goes.
 */
namespace Varo.Tests.Flight;

public sealed class BoostTests
{
    // At 6 m the straight cast gives a closeness of 0.5, and the two diagonals beside it 0.293 each.
    [Theory]
    [InlineData(0f, -6f, 4, 1f * 0.25f + (1.15f + 1.15f) * 0.0858f)]
    [InlineData(6f, 0f, 2, 2.25f * 0.25f + (3.5f + 1.15f) * 0.0858f)]
    [InlineData(0f, 6f, 0, 4f * 0.25f + (3.5f + 3.5f) * 0.0858f)]
    public void Walls_charge_more_than_floors_and_ceilings_most(float x, float y, int sample, float proximity) => Fresh.Run(() =>
    {
        Cockpit cockpit = new Cockpit().Airborne();
        SceneObject ground = cockpit.Ground(new Vector3(x, y, 0f));

        Frames.Seconds(2f);
        // Samples go round in steps of 45 degrees: 0 is up, 2 right and 4 down. Casts reach 12 m,
        // so 6 m gives 1 - 6/12 = 0.5 straight on and 1 - 6√2/12 = 0.293 on a diagonal.
        Assert.Equal(0.5f, cockpit.Control.boostSamples[sample], 1e-3f);
        Assert.Equal(0.5f + 2f * 0.293f, cockpit.Control.boostSamples.Sum(), 1e-2f);

        ground.Active = false;
        Frames.Seconds(1f);
        // Each second adds 0.125 times the sum of weight x closeness². Ground below sums to 0.25 +
        // 2.3 x 0.0858 = 0.447, so two seconds give 0.112, and the third, without ground, must add
        // nothing.
        Assert.Equal(2f * 0.125f * proximity, cockpit.Charge, 2e-3f);
    });

    [Fact]
    public void Ground_just_out_of_reach_charges_nothing_through_the_diagonals() => Fresh.Run(() =>
    {
        Cockpit cockpit = new Cockpit().Airborne();
        cockpit.Ground(Vector3.Down * 11.9f);

        Frames.Seconds(2f);

        // The straight cast may still read 1 - 11.9/12 = 0.008. The diagonals would need 16.8 m
        // and must stop at 0, because an unclamped -0.4 would charge the boost once squared.
        Assert.All(cockpit.Control.boostSamples, closeness => Assert.InRange(closeness, 0f, 0.01f));
        Assert.Equal(0f, cockpit.Charge, 1e-3f);
    });

    /// <summary>
    /// Charge is spent in notches of 0.5, 0.8 and 1: 0.7 pays 0.5 and keeps 0.2, while 0.49 reaches
    /// no notch and the press does nothing. Extra speed and burning time both scale with the notch.
    /// </summary>
    [Theory]
    [InlineData(0.49f, 0f, null)]
    [InlineData(0.7f, 0.5f, "Sound_Boost_Use_Small")]
    [InlineData(0.95f, 0.8f, "Sound_Boost_Use_Medium")]
    [InlineData(1f, 1f, "Sound_Boost_Use_Large")]
    public void A_boost_spends_its_notch_and_keeps_the_rest(float charge, float notch, string? sound) => Fresh.Run(() =>
    {
        Cockpit cockpit = new Cockpit().Airborne();
        AircraftControl flyer = cockpit.Control;
        // The wingsuit starts its flight at 78 m/s; making that the stall speed keeps drag out of
        // the velocities compared below.
        flyer.OverwriteStallSpeed(78f);
        flyer.SetBoost(charge);
        Frames.Step();
        float gliding = cockpit.Velocity.Length();
        Assert.Equal(notch, flyer.BoostAmount);

        Cockpit.Press(Hardware.Fire, seconds: 0f);
        Assert.Equal(sound, Cockpit.Playing.SingleOrDefault(name => name.StartsWith("Sound_Boost_Use")));
        Assert.Equal(gliding + 30f * notch, cockpit.Velocity.Length(), 0.1f);
        Assert.Equal(notch > 0f, cockpit.Part("SonicBoomEffect").Active);

        double fired = Clock.PreciseTime;
        Frames.Until(() => !flyer.BoostActive);
        Assert.Equal(8f * notch, Clock.PreciseTime - fired, 0.04);

        Frames.Seconds(1.1f);
        Assert.Equal(charge - notch, cockpit.Charge, 2e-3f);
        Assert.False(cockpit.Part("SonicBoomEffect").Active);
    });

    [Fact]
    public void The_rising_tick_follows_the_charge_and_ends_when_a_boost_is_fired() => Fresh.Run(() =>
    {
        Cockpit cockpit = new Cockpit().Airborne();
        AircraftControl flyer = cockpit.Control;
        flyer.SetBoost(0.6f);
        var tick = new AudioSourceHelper(new SceneObject("Tick").Add(new SoundSource { Clip = AudioManager.Instance.GetClip("Sound_Boost_Gain_2") }));

        // It ticks at once and then every tenth of a second, a little louder each time.
        flyer.StartBoostGain(tick);
        Frames.Seconds(0.15f);
        Assert.True(tick.isLocked && tick.source.IsPlaying);
        Assert.Equal(1.7f, tick.source.Pitch, 1e-4f);
        Assert.Equal(0.15f, tick.source.Volume, 1e-4f);

        flyer.StopBoostGain(0.1f);
        Assert.True(tick.isLocked);
        // The stop alone leaves the source locked for the moment. After the shot it must be free
        // within 0.2 s, with pitch and volume back at 1, or a later sound on it would inherit the
        // tick's values.
        Cockpit.Press(Hardware.Fire, seconds: 0f);
        Frames.Seconds(0.2f);
        Assert.Equal((false, false, 1f, 1f), (tick.isLocked, tick.source.IsPlaying, tick.source.Pitch, tick.source.Volume));
    });

    [Fact]
    public void A_boost_opens_the_wind_cone_and_bursts_the_speed_lines_which_calm_as_it_drains() => Fresh.Run(() =>
    {
        Cockpit cockpit = new Cockpit().Airborne();
        FlyingFX air = cockpit.Body.Require<FlyingFX>();
        cockpit.Control.OverwriteStallSpeed(78f);
        cockpit.Control.SetBoost(1f);
        Frames.Seconds(1f);
        Assert.Equal((false, 15f, 80f), (air.coneRend.Enabled, air.linesPS.Rate.Max, air.linesPS.Speed.Max));

        Cockpit.Press(Hardware.Fire, seconds: 0f);
        Assert.True(air.coneRend.Enabled && air.boostWave.Active);
        Assert.Equal(80f, air.linesPS.Rate.Max, 0.1f);

        // A full boost lasts 8 s, so after four the line rate is halfway from 80 to 15, at 47.5.
        // The 4.1 s that follow step just past the end.
        Frames.Seconds(4f);
        Assert.Equal((80f + 15f) / 2f, air.linesPS.Rate.Max, 0.5f);
        Assert.Equal((air.coneBoostEnd.tileY + air.baseState.tileY) / 2f, air.coneMat.tile.Y, 0.01f);
        Near.Equal(-cockpit.Velocity.Normalised, air.linesPS.Owner.Forward, 0.01f);

        Frames.Seconds(4.1f);
        Assert.Equal((false, false, 15f), (air.coneRend.Enabled, air.boostWave.Active, air.linesPS.Rate.Max));
    });

    [Fact]
    public void Automatic_boost_waits_for_a_full_charge_and_terrain_keeps_it_burning() => Fresh.Run(() =>
    {
        Cockpit cockpit = new Cockpit().Airborne();
        ControlScheme.AutoBoost = true;
        cockpit.Control.SetBoost(0.99f);
        Frames.Step(5);
        Assert.False(cockpit.Control.BoostActive);

        // Ground 6 m overhead charges 0.125 x 1.6 = 0.2 per second, more than the 1/8 per second
        // that a full boost burns. A wall at that distance would give only 0.12, and without
        // terrain the boost would be over after 8 of the 12 seconds.
        cockpit.Ground(Vector3.Up * 6f);
        Frames.Seconds(12f);

        Assert.True(cockpit.Control.BoostActive);
        Assert.InRange(cockpit.Control.BoostAmount, 0.99f, 1f);
        Assert.True(ControlScheme.BoostHelpSeen);
    });

    [Theory]
    [InlineData(true, RingType.Checkpoint, 0.15f)]
    [InlineData(false, RingType.Checkpoint, 0f)]
    [InlineData(true, (RingType)3, 0f)]
    public void Only_a_checkpoint_passed_inside_gives_boost(bool inside, RingType ring, float charge) => Fresh.Run(() =>
    {
        Cockpit cockpit = new Cockpit().Airborne();

        cockpit.Control.AwardBonusBoost(0, 0, inside, pointsToAdd: 0, finalRing: false, (int)ring);
        Frames.Seconds(1f);

        Assert.Equal(charge, cockpit.Charge, 1e-3f);
    });

    // A wall 4 m to the right: the straight cast gives 2/3 and the diagonals 1 - 4√2/12 each. The left hand feels 0.4 of
    // the right's share, too little to buzz, so it keeps only the speed's part. Level 1 of the haptics halves every pulse,
    // and the headset's motors run a fifth weaker at the highest frequency.
    [Fact]
    public void A_wall_buzzes_the_hand_on_its_side_harder_and_lower_than_the_speed_buzzes_both() => Fresh.Run(() =>
    {
        Cockpit cockpit = new Cockpit().Airborne();
        cockpit.Control.OverwriteStallSpeed(78f);
        cockpit.Ground(Vector3.Right * 4f);

        Frames.Seconds(1f);

        static float Motor(float amplitude, float frequency) => 0.5f * amplitude * (1f - 0.2f * frequency);
        // The right side's share is 0.667 + 2 x 0.75 x 0.529 = 1.46. Only the part above 0.75 is
        // felt, and squared: (0.71 / 0.75)² = 0.895. It raises the amplitude and pulls the
        // frequency from 0.61 down to 0.118.
        float right = 1f * (1f - 4f / 12f) + 2f * 0.75f * (1f - 4f * MathF.Sqrt(2f) / 12f);
        float felt = MathF.Pow((right - 0.75f) / 0.75f, 2f);
        float speed = 0.25f * (1f - 0.7f) / (1.25f - 0.7f);
        Assert.InRange(0.4f * right, 0f, 0.75f);
        Assert.Equal(Motor(speed + 0.06f * felt, 0.6f - 0.55f * felt + 0.01f), Hardware.Right.Motor.Strength, 1e-4f);
        Assert.Equal(Motor(speed, 0.6f + 0.01f), Hardware.Left.Motor.Strength, 1e-4f);
    });
}
