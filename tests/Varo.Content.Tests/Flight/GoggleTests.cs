/*
 * Checks which goggle overlay a race puts on and how the frame, frost, rushing air, waterfall
 * contacts and leaves behave. The first test loads whole races through OpenAirRace; the others
 * build a Cockpit or bare scene objects and feed speeds, positions or contacts in directly. They
 * then step frames and read materials, active flags or raised events.
 */
using Varo.Content.Flight;

namespace Varo.Tests.Flight;

public sealed class GoggleTests
{
    [Theory]
    [InlineData(0, WeatherType.Clear, true, typeof(ScreenRainMobile))]
    [InlineData(1, WeatherType.HeavySnow, true, typeof(GoggleSpeedEffect))]
    [InlineData(1, WeatherType.LightRain, true, typeof(ScreenRainMobile))]
    [InlineData(2, WeatherType.Clear, true, typeof(GoggleDustEffect))]
    [InlineData(3, WeatherType.Fog, true, null)]
    [InlineData(0, WeatherType.HeavyRain, false, null)]
    public void The_overlay_suits_the_rain_or_else_the_map(int map, WeatherType weather, bool allowed, Type? overlay) =>
        Fresh.Run(() =>
        {
            OpenAirRace.Boot();
            // The weather has to be in place before Load builds the race. Rain decides first, even
            // on map 1, and snow does not count as rain; otherwise the map chooses, and map 3 has
            // no overlay. With goggleEffects off there is none at all.
            LevelData.Info.GetMap(map).GetDynamicWeather(0).weather = weather;
            QualityManager.Settings.goggleEffects = allowed;
            ControlScheme.Helmet = false;

            OpenAirRace.Load(GameMode.TimeAttack, map: map);
            Frames.Until(() => !StateMachine.IsFading);

            GoggleEffect? worn = TrackedCamera.Current!.Owner.GetInChildren<GoggleEffect>();
            Assert.Equal(overlay?.Name, worn?.GetType().Name);
            Assert.True(worn is null || worn.Owner.LocalScale == new Vector3(1f, 1.25f, 1f));
        });

    [Fact]
    public void The_frame_follows_the_helmet_option_after_a_retry_too() => Fresh.Run(() =>
    {
        var cockpit = new Cockpit();
        SceneObject frame = cockpit.Part("Goggles");

        cockpit.Control.StopMotion();
        ControlScheme.Helmet = false;
        cockpit.Control.Restart();
        Assert.False(frame.Active);

        // Here the option has to act at once, without a restart or even a frame.
        ControlScheme.Helmet = true;
        Assert.True(frame.Active);
    });

    [Fact]
    public void Frost_follows_the_flyers_place_and_speed_blows_it_clear() => Fresh.Run(() =>
    {
        var cockpit = new Cockpit();
        GoggleSpeedEffect frost = Goggles.Frost.Spawn().Require<GoggleSpeedEffect>();
        frost.Init(cockpit.Control, cockpit.Body);
        cockpit.Root.Position = Vector3.Forward * 3650f;

        // From 0.7 to 0.9 the fade drops by 0.25. At that slope 1.2 would give 1.075, so the last
        // row shows that it stops at 1.2. Two seconds let the value settle.
        foreach ((float speed, float fade) in ((float, float)[])[(0.7f, 1.7f), (0.9f, 1.45f), (1.2f, 1.2f)])
        {
            cockpit.Control.unclampedTotalSpeed = speed;
            Frames.Seconds(2f);
            Assert.Equal(fade, frost.mat.GetFloat("_FadeIn"), 1e-3f);
        }
    });

    // The wind's texture eases out toward 1.25 of the wingsuit's top speed; this rig scrolls it at twice the usual rate.
    [Fact]
    public void The_rushing_air_shows_and_scrolls_with_speed_and_vanishes_at_a_standstill() => Fresh.Run(() =>
    {
        var cockpit = new Cockpit();
        ScrollMat wind = Scenes.Find<WindController>()!.windMat;

        (float Speed, float Alpha, float Scroll)[] steps =
            [(0.625f, 0.3f * 0.75f, -1.8f * 2f), (2f, 0.3f, -4f), (0.005f, 0f, -4f)];
        // Half of 1.25 eases out to 1 - 0.5² = 0.75 of the full alpha, and a speed of 2 is held at
        // the maximum. The order matters: at a standstill the alpha drops to 0 while the scroll
        // keeps the -4 of the step before.
        foreach ((float speed, float alpha, float scroll) in steps)
        {
            cockpit.Control.unclampedTotalSpeed = speed;
            Frames.Step();
            Assert.Equal(alpha, wind.alpha, 1e-5f);
            Assert.Equal(scroll, wind.add.Y, 1e-5f);
        }
    });

    [Fact]
    public void A_flight_that_ends_in_a_waterfall_leaves_it_once() => Fresh.Run(() =>
    {
        SceneObject probe = new SceneObject("Probe").With(new SphereCollider { IsTrigger = true });
        Collider spray = new SceneObject("Spray") { Layer = Layers.SoftEffects }.Add(new SphereCollider { IsTrigger = true });
        List<Collider> left = [];
        probe.Add<FXCollisions>().OnFXSoftCollisionExit += left.Add;
        foreach (float metres in (float[])[5f, 0f])
        {
            probe.Position = Vector3.Back * metres;
            Frames.Step(3);
        }

        // Switching the probe off inside the spray ends the contact without any movement out of
        // it. The exit must still be reported, and the extra frames would show a second one.
        probe.Active = false;
        Frames.Step(3);

        Assert.Equal([spray], left);
    });

    [Fact]
    public void A_tree_throws_one_burst_of_leaves_which_a_second_does_not_prolong() => Fresh.Run(() =>
    {
        var probe = new SceneObject("Probe");
        FXCollisions contacts = probe.Add<FXCollisions>();
        ParticleEmitter leaves = new SceneObject("Leaves") { Active = false }.Add<ParticleEmitter>();
        probe.Add(new TreeCollisionParticles { particles = leaves, collisions = contacts });
        Collider tree = new SceneObject("Tree") { Tag = "Tree", Layer = Layers.HardEffects }.Add<SphereCollider>();
        Frames.Step();

        // Quarter seconds add up to the burst's length exactly.
        for (int frame = 0; frame < 6; frame++)
        {
            // The contact is repeated in each of the six frames, 1.5 s in all. If a new contact
            // restarted the burst, the leaves would still be active after the loop.
            contacts.OnTriggerEnter(tree);
            Assert.True(leaves.Owner.Active);
            FrameLoop.Step(0.25f);
        }

        Assert.False(leaves.Owner.Active);
    });
}
