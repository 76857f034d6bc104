/*
 * Steers two emitters on the lens from speed, rain, waterfall spray and the movement of the head.
 * Each late frame first updates the smoothed head velocities and the wind, then combines them with
 * gravity into one drift across the lens. Rates, lifetimes, noise and the place where running
 * drops start all follow from that drift. Clinging drops take only a fiftieth of it.
 */
namespace Varo.Flight;

/// <summary>Drops on the goggles, which run with gravity, the wind of flight and the motion of the head.</summary>
public sealed class ScreenRainMobile : GoggleEffect
{
    private const float NEARLY_NOTHING = 0.001f;

    /// <summary>The drops that run.</summary>
    public required ParticleEmitter dynamic;

    /// <summary>The drops that cling.</summary>
    public required ParticleEmitter simple;

    /// <summary>The spray of a waterfall, 0 to 1.</summary>
    public float waterfall;

    /// <summary>
    /// Pose at the end of the previous FollowHead, in world space; the differences to it give the
    /// head's velocities.
    /// </summary>
    private Vector3 _lastFwd;
    private Vector3 _lastPos;
    private Vector3 _headTurnVel;
    private Vector3 _headMoveVel;
    private Vector3 _windVel;

    /// <summary>
    /// Seeded with the current pose, so that the first frame doesn't see a jump from the origin.
    /// </summary>
    protected override void OnFirstFrame() => (_lastFwd, _lastPos) = (Owner.Forward, Owner.Position);

    protected override void OnLateFrame()
    {
        if (!_player.IsAlive())
        {
            return;
        }

        // A pause counts as standing still, which hands the drift from the wind to the head's
        // movement.
        float speed = GameEventMediator.Paused ? 0f : _player.normalizedTotalSpeed;
        // A waterfall at a third of its strength already counts as full intensity, even without
        // rain.
        float intensity = MathF.Max(WeatherManager.Instance.rainLevel, Maths.Clamp01(3f * waterfall));
        FollowHead();
        if (speed >= NEARLY_NOTHING)
        {
            _windVel = -Owner.ToLocalDirection(_player.currentDir.Normalised);
        }

        Vector2 drift = Drift(speed, intensity);
        float outward = Maths.Lerp(0f, 0.5f, speed);
        float unrest = outward + drift.Length();
        // An unrest of 0.4 is halfway: the rate is multiplied by 4.5 and running drops last 2
        // seconds.
        float rush = Maths.InverseLerp(0.2f, 0.6f, unrest);
        float amount = intensity < NEARLY_NOTHING ? 0f : Maths.Lerp(0.8f, 1.4f, intensity);
        float swell = Maths.Lerp(1f, 4f, waterfall);

        dynamic.RadialDrift = outward;
        dynamic.Drift = new Vector3(drift, 0f);
        dynamic.SpeedScale = Maths.Lerp(1f, 1.3f, speed);
        dynamic.Rate = amount * Maths.Lerp(1f, 8f, rush);
        dynamic.Lifetime = Maths.Lerp(3f, 1f, rush);
        dynamic.Size = Sizes(0.003f, 0.006f, swell * Maths.Lerp(0.9f, 1.1f, intensity));
        dynamic.Noise = Maths.Lerp(0f, 2f, Maths.InverseLerp(0f, 0.2f, unrest));
        EmitUpstream(drift, speed);

        simple.RadialDrift = Maths.Lerp(0f, 0.08f, speed);
        simple.Drift = new Vector3(drift * 0.02f, 0f);
        simple.Rate = amount * Maths.Lerp(8f, 6f, rush) * Maths.Lerp(1f, 2f, waterfall);
        simple.Lifetime = Maths.Lerp(1f, 0.6f, intensity);
        simple.Size = Sizes(0.001f, 0.005f, swell * Maths.Lerp(1f, 1.5f, intensity));
    }

    private static FloatRange Sizes(float smallest, float largest, float scale) => new(smallest * scale, largest * scale);

    private void FollowHead()
    {
        // With a frame time of zero the division would give infinity or NaN, which even a blend
        // weight of zero would pass on to the stored velocities.
        float seconds = MathF.Max(Clock.Delta, 0.0001f);
        // The old forward seen from the new pose points opposite to the turn, so drops lag behind
        // the head. Without a turn it lies along z, which Drift discards.
        _headTurnVel = Maths.Lerp(_headTurnVel, Owner.ToLocalDirection(_lastFwd) / seconds * 0.05f, Clock.Delta * 5f);
        _headMoveVel = Maths.Lerp(_headMoveVel, Owner.ToLocalDirection(_lastPos - Owner.Position) / seconds, Clock.Delta * 10f);
        (_lastFwd, _lastPos) = (Owner.Forward, Owner.Position);
    }

    /// <summary>Across the lens. More water is heavier, and speed makes gravity matter less.</summary>
    private Vector2 Drift(float speed, float intensity)
    {
        // In full rain with no waterfall the weight is 1.5 * 0.3 = 0.45 at a standstill and 1.5 *
        // 0.12 = 0.18 at full speed.
        float weight = Maths.Lerp(1f, 3f, waterfall) * Maths.Lerp(0.8f, 1.5f, intensity) * Maths.Lerp(0.3f, 0.12f, speed);
        Vector3 air = speed > NEARLY_NOTHING ? _windVel : _headMoveVel;
        // Looking straight up or down puts gravity along z, so it no longer moves the drops across
        // the lens.
        return (air + _headTurnVel + Owner.ToLocalDirection(Vector3.Down) * weight).XY;
    }

    /// <summary>Drops start where they have the whole lens to cross, from a smaller patch at speed.</summary>
    private void EmitUpstream(Vector2 drift, float speed)
    {
        // A sideways drift of 0.25 gives a lean of 0.5. At a standstill the patch is then 0.225
        // wide and shifted by 0.05 against the drift.
        Vector2 lean = Vector2.Clamp(drift / new Vector2(0.5f, 0.3f), -Vector2.One, Vector2.One);
        Vector2 patch = new Vector2(0.3f) - Vector2.Abs(lean) * 0.15f;
        dynamic.ShapePosition = new Vector3(lean * -0.1f * Maths.Lerp(1f, 0.5f, 2f * speed), 0f);
        // From half speed on, the patch is 0.15 each way, whatever the lean.
        dynamic.ShapeScale = new Vector3(Maths.Lerp(patch, new Vector2(0.15f), 2f * speed), 0f);
    }
}
