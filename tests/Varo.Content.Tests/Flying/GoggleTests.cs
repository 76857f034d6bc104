/*
 * Checks what the player wears before the eyes: the overlay chosen for weather and map, the goggle
 * frame that follows the helmet option, and the leaves thrown up by a tree. The first test loads a
 * whole course, since the choice is made from level data and quality settings. The other two need
 * only a cockpit or a few objects of their own.
 */
using Varo.Tests.Racing;

namespace Varo.Tests.Flying;

public sealed class GoggleTests
{
    /// <summary>
    /// Rain wins over the map: map 1 has its own overlay in snow but the rain's in light rain. Fog
    /// does not count as rain, so map 3 has none, and with the effects disallowed even heavy rain
    /// brings none.
    /// </summary>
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
            // Weather and quality have to be set between Boot and Load, because the overlay is
            // picked for the course as it is loaded.
            LevelData.Info.GetMap(map).GetDynamicWeather(0).weather = weather;
            QualityManager.Settings.goggleEffects = allowed;
            ControlScheme.Helmet = false;

            OpenAirRace.Load(GameMode.TimeAttack, map: map);
            Frames.Until(() => !StateMachine.IsFading);

            GoggleEffect? worn = OpenAirRace.Flyer.Owner.GetInChildren<GoggleEffect>();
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

        // Here the frame must follow at once, with no restart and no frame stepped in between.
        ControlScheme.Helmet = true;
        Assert.True(frame.Active);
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
            // Touches the tree again in each pass. The sixth touch comes after 1.25 s, yet the
            // leaves are gone at 1.5 s; if a touch started the burst anew, they would last well
            // beyond that.
            contacts.OnTriggerEnter(tree);
            Assert.True(leaves.Owner.Active);
            FrameLoop.Step(0.25f);
        }

        Assert.False(leaves.Owner.Active);
    });
}
