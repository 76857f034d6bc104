namespace Varo.Flight;

/// <summary>The arithmetic that every kind of flyer shares. Angles are degrees, and positive pitch is nose down.</summary>
internal static class Gliding
{
    public const float STEEPEST_PITCH = 75f;

    /// <summary>The launch reaches its full speed after just under five seconds.</summary>
    public const float LAUNCH_GAIN_PER_SECOND = 0.201f;

    /// <summary>The share of the way to its most efficient speed that a slow flyer recovers each second.</summary>
    public const float RECOVERY_PER_SECOND = 0.06f;

    private const float _MAXTHERMALLIFT = 5.2f;
    private const float THERMAL_GAIN_PER_SECOND = 0.8f;
    private const float THERMAL_LOSS_PER_SECOND = 1f;
    private const float LAUNCH_LEAN_SECONDS = 2.5f;

    /// <summary>-180 to 180.</summary>
    public static float Signed(float degrees) => Maths.DeltaAngle(0f, degrees);

    /// <summary>Positive to the right of +z.</summary>
    public static float Bearing(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * Maths.RAD_TO_DEG;

    /// <summary>Positive above the horizon, and defined straight up and down too.</summary>
    public static float Elevation(Vector3 direction) => MathF.Atan2(direction.Y, direction.XZ.Length()) * Maths.RAD_TO_DEG;

    /// <summary>0 to 1: how far the flyer has tipped over the edge, some seconds into the launch.</summary>
    public static float LaunchLean(float seconds) => QuarterSine(Maths.Clamp01(seconds / LAUNCH_LEAN_SECONDS));

    public static float QuarterSine(float share) => MathF.Sin(share * MathF.PI / 2f);

    public static float QuarterCosine(float share) => MathF.Cos(share * MathF.PI / 2f);

    /// <summary>Metres per second squared that a dive adds or a climb takes.</summary>
    public static float SlopeAcceleration(float pitch, float diving, float climbing) =>
        MathF.Sin(pitch * Maths.DEG_TO_RAD) * (pitch > 0f ? diving : climbing);

    /// <summary>One side of the glide curve, which is flat at the most efficient speed and steepens toward its end.</summary>
    public static float Sink(float speed, (float Speed, float Sink) best, (float Speed, float Sink) end) =>
        Maths.Lerp(best.Sink, end.Sink, 1f - QuarterCosine(Maths.InverseLerp(best.Speed, end.Speed, speed)));

    /// <summary>The pitch after a frame in which the airflow pulls the nose toward level.</summary>
    public static float Levelled(float pitch, float speed, float resistance)
    {
        float pull = Maths.Lerp(pitch, pitch * MathF.Abs(pitch) * 0.01f, MathF.Abs(pitch) / STEEPEST_PITCH);
        return pitch - Clock.Delta * pull * speed * resistance;
    }

    /// <summary>The lift after a frame inside or outside rising air.</summary>
    public static float ThermalLift(float lift, bool inside) => inside
        ? MathF.Min(lift + THERMAL_GAIN_PER_SECOND * Clock.Delta, _MAXTHERMALLIFT)
        : MathF.Max(lift - THERMAL_LOSS_PER_SECOND * Clock.Delta, 0f);
}
