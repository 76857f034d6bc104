/*
 * Publishes pace and rain amount as static values each frame, advances the spray, and then tunes a
 * layer of trails and a layer of drops from them. The tuning reads the static rain amount, so that
 * must be set first. Waterfalls come in by two ways: MeetSpray, called for continued contact,
 * starts the entry layer under a cooldown, while Splash, called with a tag, runs a timed swell of
 * both rain layers.
 */
namespace Varo.Flight;

/// <summary>Goggle rain made of droplet layers on the screen, tuned by speed, the direction of view and waterfalls.</summary>
public sealed class ScreenRainController : CameraRain
{
    private const float ENTRY_SPRAY = 0.35f;
    private const float SPLASH_SECONDS = 2f;
    private const float NEARLY_NOTHING = 0.001f;

    /// <summary>Flowing trails.</summary>
    public required DropletLayer dynamicRain;

    public required DropletLayer simpleRain;
    public required DropletLayer waterfallEnter;
    public required SoundSource splashAudio;
    public required Curve splashCurve;
    public required SceneObject splashParticles;
    public float rainAmount = 1f;

    /// <summary>
    /// Whether each layer was paused by the last SetRate. Both begin as false, so a layer is taken
    /// to be running until its rate first drops to nothing.
    /// </summary>
    private bool _pausedDynamic;
    private bool _pausedSimple;
    /// <summary>
    /// Seconds until contact with spray may start another entry splash.
    /// </summary>
    private float _waterfallEnterTimer;

    public static float PlayerSpeed { get; private set; }

    public static Vector3 DynamicWind { get; private set; }

    public static float RainAmount { get; private set; } = 1f;

    /// <summary>For binding to a contact event.</summary>
    public void Splash(string tag)
    {
        if (tag == "Waterfall")
        {
            splashAudio.Play();
            Run(RunSplash());
        }
    }

    protected override void OnFirstFrame() => ListenForWater();

    protected override void OnFrame()
    {
        PlayerSpeed = Pace;
        RainAmount = rainAmount;
        if (Keyboard.Keys.WasPressed(Key.W))
        {
            waterfallEnter.Start();
        }

        if (_waterfallEnterTimer > 0f)
        {
            _waterfallEnterTimer -= Clock.Delta;
        }

        Spray.Advance();
        TuneTrails(PlayerSpeed, Spray.Level);
        TuneDrops(PlayerSpeed, Spray.Level);
        // Without a player the layer and the static value keep their last wind.
        if (player is not null)
        {
            dynamicRain.Wind = DynamicWind = Headwind(player);
        }
    }

    private protected override void MeetSpray(float spray)
    {
        // Contact repeats while the flyer stays in the spray; the timer spaces the splashes at
        // least two seconds apart.
        if (spray > ENTRY_SPRAY && _waterfallEnterTimer <= 0f)
        {
            _waterfallEnterTimer = SPLASH_SECONDS;
            waterfallEnter.Start();
            splashAudio.Play();
        }
    }

    /// <summary>A layer emits whole drops, so a trickle is raised to one a second and nothing at all pauses it.</summary>
    private static void SetRate(DropletLayer layer, float rate, ref bool paused)
    {
        bool runs = rate > NEARLY_NOTHING;
        if (runs)
        {
            // A rate of 0.3 becomes 1, whose range of 0.8 to 1.2 rounds to exactly 1; a rate of 10
            // gives 8 to 12.
            FloatRange range = Around(MathF.Max(rate, 1f), 0.2f);
            layer.Rate = new FloatRange(MathF.Round(range.Min), MathF.Round(range.Max));
        }

        // Start and Stop are called only when the state changes. The flag carries that state to
        // the next frame, so each layer needs its own.
        if (runs && paused)
        {
            layer.Start();
        }
        else if (!runs && !paused)
        {
            layer.Stop();
            layer.Wipe();
        }

        paused = !runs;
    }

    private void TuneTrails(float pace, float spray)
    {
        bool splashing = spray > NEARLY_NOTHING;
        float soaked = splashing ? spray : 0f;
        // At a standstill, looking up thins the trails from 4 to 0 while the duration below grows
        // from 1 to 2.
        float rate = pace > MOVING ? Maths.Lerp(8f, 10f, pace) : Maths.Lerp(4f, 0f, Upturn);
        float duration = pace > MOVING ? Maths.Lerp(0.8f, 0.4f, pace) : Maths.Lerp(1f, 2f, Upturn);
        dynamicRain.Acceleration = Around(Maths.Lerp(0.25f, 1.25f, pace), 0.1f);
        dynamicRain.Width = Around(Maths.Lerp(0.0075f, 0.02f, spray), 0.2f);
        // Spray acts threefold here, so a third of the full level already brings the duration to
        // 0.1.
        dynamicRain.Duration = Maths.Lerp(duration, 0.1f, 3f * soaked);
        dynamicRain.Lifetime = Around(Maths.Lerp(Maths.Lerp(2f, 1f, pace), 1.8f, soaked), 0.1f);
        // While there is spray the rain amount is left out, so trails appear under a waterfall
        // even when it is 0.
        SetRate(dynamicRain, splashing ? Maths.Lerp(rate, 5f, spray) : rate * RainAmount, ref _pausedDynamic);
    }

    private void TuneDrops(float pace, float spray)
    {
        float rate = pace > MOVING ? 12f : Maths.Lerp(10f, 30f, Upturn);
        float size = Maths.Lerp(0.004f, 0.012f, spray);
        simpleRain.Lifetime = Around(Maths.Lerp(0.7f, 0.5f, pace), 0.1f);
        simpleRain.Duration = Maths.Lerp(1f, 0.6f, pace);
        simpleRain.Width = Around(size, 0.1f);
        // Drops are a fifth taller than wide: 0.004 by 0.0048 when dry.
        simpleRain.Height = Around(size * 1.2f, 0.1f);
        SetRate(simpleRain, spray > NEARLY_NOTHING ? Maths.Lerp(rate, 10f, spray) : rate * RainAmount, ref _pausedSimple);
    }

    private IEnumerator<Wait> RunSplash()
    {
        splashParticles.Active = true;
        dynamicRain.Lifetime = Around(1.8f, 0.1f);
        dynamicRain.Duration = 0f;
        for (float elapsed = 0f; elapsed < SPLASH_SECONDS; elapsed += Clock.Delta)
        {
            float swell = splashCurve.Evaluate(elapsed / SPLASH_SECONDS);
            dynamicRain.Width = Around(Maths.Lerp(0.0075f, 0.035f, swell), 0.2f);
            // The spread grows with the size. At full swell, 0.024 with a spread of 0.8 ranges
            // from 0.0048 to 0.0432.
            simpleRain.Height = simpleRain.Width = Around(Maths.Lerp(0.006f, 0.024f, swell), Maths.Lerp(0.2f, 0.8f, swell));
            yield return Wait.Frame;
        }

        // The particles outlast the two seconds of swelling by this much.
        yield return Wait.Seconds(0.4f);
        splashParticles.Active = false;
    }
}
