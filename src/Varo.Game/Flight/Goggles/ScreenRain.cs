/*
 * Drives two particle emitters and a wind zone from the flyer's pace, the rain level and the spray
 * of waterfalls. A routine started on the first frame waits for the weather, then either sets the
 * rig up or switches it off; until then, and for good when it is off, the late frame does nothing.
 * Once running, each late frame advances the spray before reading its level, then sets wind, rates
 * and drop shapes. Water contact arrives separately through MeetSpray, which slides a sheet of
 * water down the view.
 */
namespace Varo.Flight;

/// <summary>Goggle rain that is filmed by a camera of its own, with a wind zone to push the drops.</summary>
public sealed class ScreenRain : CameraRain
{
    private const float SHEET_HEIGHT = 30f;

    /// <summary>The drops that cling.</summary>
    public required ParticleEmitter simple;

    /// <summary>The drops that run.</summary>
    public required ParticleEmitter dynamic;

    public required WindZone windZone;
    public required SceneObject rainCam;
    public required SceneObject screenFrame;
    public required SceneObject waterfallPlane;
    public required Curve wfMovement;
    public required Curve wfAlpha;

    private Material _waterfallMat = null!;
    private Routine? _splash;
    private bool _init;

    /// <summary>Whether this kind of rain runs in the scene, and so owns the rain camera.</summary>
    public static bool UsingScreenRain { get; private set; }

    /// <summary>
    /// The valley counts as wet in whatever weather, and outside a race nothing does.
    /// </summary>
    private static bool IsWet => StateMachine.CurrentState is GameState race
        && (race.MapIndex == MapIndex.Valley || WeatherManager.Instance.weatherType
            is WeatherType.LightRain or WeatherType.HeavyRain or WeatherType.Thunder or WeatherType.Thunderstorm);

    protected override void OnFirstFrame() => Run(AwaitWeather());

    protected override void OnLateFrame()
    {
        if (!_init)
        {
            return;
        }

        Spray.Advance();
        (float pace, float rain, float spray) = (Pace, WeatherManager.Instance.rainLevel, Spray.Level);
        float headOn = BlowWind();
        SetRates(pace, rain, spray);

        // The factors multiply: full rain falls at 50 at a standstill and at 25 at full pace, and
        // full spray triples either.
        float fall = Maths.Lerp(25f, 50f, rain) * Maths.Lerp(1f, 0.5f, pace) * Maths.Lerp(1f, 3f, spray);
        dynamic.Drift = dynamic.Drift with { Y = -fall };
        dynamic.Speed = Maths.Lerp(10f, 30f, headOn) * pace;

        // Spray cancels the effect of pace on the emitter's shape. At full pace and dry it sits at
        // height 0 and is 16 wide; full spray brings back the standstill shape, 10 up and 32 wide.
        float dryPace = Maths.Lerp(pace, 0f, spray);
        dynamic.ShapePosition = new Vector3(0f, Maths.Lerp(10f, 0f, dryPace), 0f);
        dynamic.ShapeScale = new Vector3(32f * Maths.Lerp(1f, 0.5f, dryPace), 6f, 0f);
        dynamic.Size = Around(Maths.Lerp(0.7f, 10f, spray), 0.2f);
        simple.Height = simple.Size = Around(Maths.Lerp(0.9f, 3.6f, spray), 0.3f);
    }

    /// <summary>
    /// The flag is static and would outlive this component.
    /// </summary>
    protected override void OnDestroy() => UsingScreenRain = false;

    private protected override void MeetSpray(float spray)
    {
        // Contact is reported repeatedly while the flyer is in the water, so a sheet that is still
        // sliding blocks the next one.
        if (spray > WaterfallSpray.SPLASH_LEVEL && _splash is not { IsRunning: true })
        {
            _splash = Run(SlidingSheet.Slide(waterfallPlane, SHEET_HEIGHT, WaterfallSpray.SPLASH_SECONDS, wfMovement, FadeSheet));
            WaterfallSpray.AnnounceSplash();
        }
    }

    private IEnumerator<Wait> AwaitWeather()
    {
        // IsWet reads the weather type, so the decision has to wait until the manager has one.
        while (!WeatherManager.Instance.initialized)
        {
            yield return Wait.Frame;
        }

        // Detached before the position is zeroed below, which then means the scene's origin and
        // not the parent's.
        Owner.SetParent(null);
        _init = IsWet && QualityManager.Settings.goggleEffects;
        rainCam.Active = windZone.Owner.Active = _init;
        if (_init)
        {
            Owner.LocalPosition = Vector3.Zero;
            // Fetched before listening for water, because a splash fades this material through
            // FadeSheet.
            _waterfallMat = waterfallPlane.Require<Renderer>().OwnMaterial;
            ListenForWater();
            UsingScreenRain = true;
        }
        else
        {
            screenFrame.Active = false;
        }
    }

    /// <summary>Returns how squarely the wind meets the lens. Wind across it pushes the drops hardest.</summary>
    private float BlowWind()
    {
        if (player is null)
        {
            return 0f;
        }

        // A heading this short gives no dependable direction, so the zone is stilled and reset.
        if (player.currentDir.LengthSquared() < MOVING || player.normalizedTotalSpeed < MOVING)
        {
            windZone.Strength = 0f;
            windZone.Owner.LocalRotation = Quaternion.Identity;
            return 0f;
        }

        Vector3 wind = Headwind(player);
        float headOn = MathF.Abs(wind.Z);
        windZone.Owner.Forward = wind;
        // No push up to a speed of 0.25, and the full one from 1.25. At 0.75, wind straight across
        // the lens gives 300 * 0.5 = 150.
        windZone.Strength = Maths.Lerp(300f, 0f, headOn) * Maths.Clamp01(player.unclampedTotalSpeed - 0.25f);
        return headOn;
    }

    private void SetRates(float pace, float rain, float spray)
    {
        // At a standstill the view decides: looking level gives 4 running and 10 clinging drops,
        // looking straight up 0 and 20.
        float running = pace > MOVING ? Maths.Lerp(8f, 16f, pace) : Maths.Lerp(4f, 0f, Upturn);
        float clinging = pace > MOVING ? 12f : Maths.Lerp(10f, 20f, Upturn);
        bool splashing = spray > WaterfallSpray.DRY_LEVEL;
        // Spray replaces the rain level instead of scaling with it, so a waterfall wets the lens
        // in dry weather too.
        dynamic.Rate = splashing ? Maths.Lerp(running, 30f, 2f * spray) : running * rain;
        simple.Rate = splashing ? Maths.Lerp(clinging, 20f, spray) : clinging * rain;

        float soaked = splashing ? spray : 0f;
        dynamic.Lifetime = Around(Maths.Lerp(Maths.Lerp(2f, 1.4f, pace), 1.2f, soaked), 0.05f);
        simple.Lifetime = Around(Maths.Lerp(Maths.Lerp(0.6f, 0.5f, pace), 1f, soaked), 0.05f);
    }

    private void FadeSheet(float progress) => _waterfallMat.Set("_Alpha", Maths.Lerp(0f, 0.2f, wfAlpha.Evaluate(progress)));
}
