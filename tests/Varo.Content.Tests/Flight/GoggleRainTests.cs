/*
 * Covers the droplet layers of ScreenRainController and the camera-based ScreenRain, both wired up
 * by hand on a bare Lens object. A test sets the rain or the weather, steps frames so that the
 * components update, and reads the emitters, the wind or the parts that were switched on.
 */
using Varo.Content.Flight;

namespace Varo.Tests.Flight;

/// <summary>The kinds of goggle rain that no scene carries.</summary>
public sealed class GoggleRainTests
{
    [Theory]
    [InlineData(1f, 8f, 12f)]
    [InlineData(0.05f, 1f, 1f)]
    [InlineData(0f, 0f, 0f)]
    public void Droplet_layers_run_at_whole_rates_and_pause_without_rain(float rain, float fewest, float most) => Fresh.Run(() =>
    {
        // The flyer itself goes unused; its constructor registers the content and sets up the
        // devices and quality settings.
        _ = new Cockpit();
        var lens = new SceneObject("Lens");
        DropletLayer Layer() => lens.AddChild("Layer").Add<DropletLayer>();
        ScreenRainController controller = lens.Add(new ScreenRainController
        {
            dynamicRain = Layer(),
            simpleRain = Layer(),
            waterfallEnter = Layer(),
            splashAudio = lens.Add<SoundSource>(),
            splashCurve = Curve.Constant(1f),
            splashParticles = lens.AddChild("Splash"),
            speedOverride = 1f,
            rainAmount = rain,
        });

        Frames.Seconds(1.5f);

        Assert.Equal(rain > 0f, controller.dynamicRain.Owner.GetInChildren<ParticleEmitter>()!.IsPlaying);
        // Full rain runs at 8 to 12. At 0.05 that would be 0.4 to 0.6, which must become 1 and not
        // 0. Without rain the emitter is paused and its rate does not matter.
        Assert.True(rain == 0f || controller.dynamicRain.Rate == new FloatRange(fewest, most));
    });

    [Theory]
    [InlineData(0, WeatherType.Clear, true)]
    [InlineData(2, WeatherType.HeavyRain, true)]
    [InlineData(2, WeatherType.StaticRain, false)]
    public void The_rain_camera_runs_in_the_valley_and_in_real_rain(int map, WeatherType weather, bool runs) => Fresh.Run(() =>
    {
        // A wingsuit fresh in the air sinks at 44.92 m/s while going forward at 78, and atan(44.92
        // / 78) is the 30 degrees on which the wind's strength below rests.
        Cockpit cockpit = new Cockpit().Airborne();
        StateMachine.Init(new GameState("Map", map, 0, 0, -1, false));
        (WeatherManager.Instance.weatherType, WeatherManager.Instance.initialized) = (weather, true);
        var lens = new SceneObject("Lens");
        ScreenRain rain = lens.Add(new ScreenRain
        {
            player = cockpit.Control,
            camera = cockpit.Body,
            simple = lens.Add<ParticleEmitter>(),
            dynamic = lens.Add<ParticleEmitter>(),
            windZone = lens.AddChild("Wind").Add<WindZone>(),
            rainCam = lens.AddChild("Camera"),
            screenFrame = lens.AddChild("Frame"),
            waterfallPlane = lens.AddChild("Sheet").With(new MeshRenderer { Material = new Material(Shaders.Unlit) }),
            wfMovement = Curve.Constant(0f),
            wfAlpha = Curve.Constant(0f),
        });

        Frames.Step(2);

        // The wind comes from 30 degrees below the nose: 300 x (1 - cos 30) x 0.75.
        Assert.Equal((runs, runs, runs), (ScreenRain.UsingScreenRain, rain.rainCam.Active, rain.screenFrame.Active));
        Assert.Equal(runs ? 30f : 0f, rain.windZone.Strength, 0.5f);
    });
}
