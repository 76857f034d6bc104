/*
 * Turns the aircraft's speed, direction and boost reserve into visuals, anew in each frame.
 * OnFrame notes the moment a boost begins and derives two clocks from it: how far the cone has
 * opened, and how much of the reserve is gone. These choose the cone's state, and together they
 * give the calm value that blends the particle streams between a boost burst and ordinary flight.
 * The expanding wave runs beside this as its own routine.
 */
namespace Varo.Flight;

/// <summary>Makes speed and boost visible: a cone of wind and a wave at each boost, speed lines and puffs of cloud.</summary>
public sealed class FlyingFX : Component
{
    private const float BoostOpenDuration = 0.8f;
    private const float WAVE_SCALE = 8f;
    private const string TINT = "_TintColor";

    public required AircraftControl control;
    public required SceneObject cone;
    public required Renderer coneRend;
    public required ScrollMat coneMat;
    public required ParticleEmitter linesPS;
    public required Material linesMat;
    public required ParticleEmitter cloudsPS;
    public required Material cloudsMat;
    public required SceneObject boostWave;
    public float boostWaveTime = 1f;
    public WindConeSample coneBoostStart = new(zPos: 0.1f, scale: 1f, tileY: 1f, scroll: 2f, alpha: 0.2f);
    public WindConeSample coneBoostEnd = new(zPos: 0.05f, scale: 1f, tileY: 1f, scroll: 3f, alpha: 0.1f);
    public WindConeSample baseState = new(zPos: -0.1f, scale: 1f, tileY: 2f, scroll: 2.5f, alpha: 0f);

    private Colour linesMatColor;
    private Colour cloudsMatColor;
    /// <summary>
    /// Boost state of the previous frame. OnFrame compares it with the present one before
    /// overwriting it, so each boost starts one wave.
    /// </summary>
    private bool _wasBoosting;
    private float _lastBoostTime;

    protected override void OnFirstFrame()
    {
        // The authored tints are read once, before the frames write new alphas to the same
        // property; later writes change only the alpha.
        linesMatColor = linesMat.GetColour(TINT);
        cloudsMatColor = cloudsMat.GetColour(TINT);
    }

    protected override void OnFrame()
    {
        if (control.BoostActive && !_wasBoosting)
        {
            _lastBoostTime = Clock.Time;
            Run(ExpandWave());
        }

        _wasBoosting = control.BoostActive;
        float opened = (Clock.Time - _lastBoostTime) / BoostOpenDuration;
        // Without a boost this is -1, outside the range tested below, so an idle reserve does not
        // count as draining.
        float drained = control.BoostActive ? 1f - control.BoostAmount : -1f;
        bool draining = drained is > 0f and < 1f;

        if (opened is > 0f and < 1f)
        {
            ShowCone(coneBoostStart.Toward(coneBoostEnd, opened));
        }
        else if (draining)
        {
            // A boost fired at the 0.5 notch is half drained from the start, so the drained share
            // alone would make the cone jump as the opening ends. The second factor rises from 0
            // to 1 over the next 0.8 seconds: with 0.65 drained and opened at 1.5, the share is
            // 0.325.
            ShowCone(coneBoostEnd.Toward(baseState, drained * Maths.Clamp01(opened - 1f)));
        }
        else
        {
            coneRend.Enabled = false;
        }

        float calm = draining ? drained * Maths.Clamp01(opened) : 1f;
        // Lines get a speed of 0 during the launch, which brings their calm rate to 0; clouds keep
        // the real speed.
        StreamLines(control.IsLaunching() ? 0f : control.normalizedTotalSpeed, calm);
        StreamClouds(control.normalizedTotalSpeed, calm);
    }

    private void ShowCone(WindConeSample sample)
    {
        float daylight = Maths.InverseLerp(0.25f, 0.8f, EngineLightingFromSky.SkyBrightness);
        coneRend.Enabled = true;
        cone.LocalPosition = new Vector3(0f, 0f, sample.zPos);
        cone.LocalScale = new Vector3(sample.scale);
        coneMat.alpha = sample.alpha * (VRMapping.IsMobile() ? 2f : Maths.Lerp(0.5f, 1f, daylight));
        coneMat.add = new Vector2(0f, sample.scroll);
        coneMat.tile = new Vector2(1f, sample.tileY);
    }

    /// <param name="calm">0 as a boost fires, and back to 1 as it drains.</param>
    private void StreamLines(float speed, float calm)
    {
        // The outer blend overrides speed during a boost: calm 0 gives 80 whatever the speed,
        // while calm 1 at half speed gives 7.5.
        linesPS.Rate = Maths.Lerp(80f, Maths.Lerp(0f, 15f, speed), calm);
        linesPS.Speed = MathF.Round(Maths.Lerp(300f, Maths.Lerp(40f, 80f, speed), calm));
        if (!VRMapping.IsMobile())
        {
            float daylight = Ease.CubicOut.At(Maths.InverseLerp(0.28f, 0.85f, EngineLightingFromSky.SkyBrightness));
            linesMat.Set(TINT, linesMatColor.WithAlpha(0.3f * daylight + 0.05f));
        }

        // A direction near zero has no usable heading, so the emitter then keeps its last one.
        if (control.currentDir.LengthSquared() > 0.001f)
        {
            linesPS.Owner.Forward = -control.currentDir;
        }
    }

    private void StreamClouds(float speed, float calm)
    {
        cloudsPS.Rate = Maths.Lerp(15f, Maths.Lerp(0f, 5f, speed), calm);
        cloudsPS.Speed = MathF.Round(Maths.Lerp(200f, Maths.Lerp(40f, 60f, speed), calm));
        if (!VRMapping.IsMobile())
        {
            cloudsMat.Set(TINT, cloudsMatColor.WithAlpha(0.2f * EngineLightingFromSky.SkyBrightness));
        }
    }

    private IEnumerator<Wait> ExpandWave()
    {
        boostWave.Active = true;
        // The scale grows evenly, reaching 4 at half time. A boostWaveTime of zero skips the loop,
        // and with it the division.
        for (float elapsed = 0f; elapsed < boostWaveTime; elapsed += Clock.Delta)
        {
            boostWave.LocalScale = new Vector3(WAVE_SCALE * elapsed / boostWaveTime);
            yield return Wait.Frame;
        }

        boostWave.Active = false;
    }

    /// <summary>One state of the wind cone.</summary>
    public readonly record struct WindConeSample(float zPos, float scale, float tileY, float scroll, float alpha)
    {
        public WindConeSample Toward(WindConeSample other, float share) => new(
            Maths.Lerp(zPos, other.zPos, share),
            Maths.Lerp(scale, other.scale, share),
            Maths.Lerp(tileY, other.tileY, share),
            Maths.Lerp(scroll, other.scroll, share),
            Maths.Lerp(alpha, other.alpha, share));
    }
}
