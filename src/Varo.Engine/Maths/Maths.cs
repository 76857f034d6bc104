namespace Varo.Engine;

/// <summary>Interpolation and clamping as the game expects them. Unlike those of System.Numerics, these lerps clamp.</summary>
public static class Maths
{
    public const float DEG_TO_RAD = MathF.PI / 180f;
    public const float RAD_TO_DEG = 180f / MathF.PI;

    /// <summary>Never throws: with the bounds crossed, a value below <paramref name="min"/> gives that one.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>1 for zero and above, else -1.</summary>
    public static float Sign(float value) => value >= 0f ? 1f : -1f;

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) <= 1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b));

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * Clamp01(t);

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * Clamp01(t);

    public static Colour Lerp(Colour a, Colour b, float t) => a + (b - a) * Clamp01(t);

    /// <summary>A straight blend the short way round, normalised.</summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Lerp(a, b, Clamp01(t));

    /// <summary>Turns the short way round at an even rate.</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, Clamp01(t)).Normalised;

    /// <summary>Turns the direction at an even rate and blends the length.</summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t) => a == Vector3.Zero || b == Vector3.Zero
        ? Lerp(a, b, t)
        : Slerp(Quaternion.Identity, Quaternion.FromTo(a, b), t) * a.Normalised * Lerp(a.Length(), b.Length(), t);

    /// <summary>Where a value lies between two others, 0 to 1; 0 when they are equal.</summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0f : Clamp01((value - a) / (b - a));

    /// <summary>From a to b with a gentle start and end.</summary>
    public static float SmoothStep(float a, float b, float t)
    {
        t = Clamp01(t);
        return a + (b - a) * t * t * (3f - 2f * t);
    }

    /// <summary>Wraps into 0 to length, negative values too.</summary>
    public static float Repeat(float value, float length) => Clamp(value - MathF.Floor(value / length) * length, 0f, length);

    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2f) - length);

    /// <summary>The short way from one angle to another, -180 to 180 degrees.</summary>
    public static float DeltaAngle(float from, float to)
    {
        float delta = Repeat(to - from, 360f);
        return delta > 180f ? delta - 360f : delta;
    }

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + Sign(to - from) * maxStep;

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep) =>
        Vector2.Distance(from, to) <= maxStep ? to : from + (to - from).Normalised * maxStep;

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) =>
        Vector3.Distance(from, to) <= maxStep ? to : from + (to - from).Normalised * maxStep;

    /// <summary>One frame of a critically damped spring that arrives in about the smoothing time and never overshoots.</summary>
    public static float SmoothDamp(float from, float to, ref float velocity, float smoothSeconds)
    {
        var speed = new Vector3(velocity, 0f, 0f);
        float next = SmoothDamp(new Vector3(from, 0f, 0f), new Vector3(to, 0f, 0f), ref speed, smoothSeconds).X;
        velocity = speed.X;
        return next;
    }

    public static Vector3 SmoothDamp(Vector3 from, Vector3 to, ref Vector3 velocity, float smoothSeconds)
    {
        float stiffness = 2f / MathF.Max(smoothSeconds, 1e-4f);
        float decay = MathF.Exp(-stiffness * Clock.Delta);
        Vector3 offset = from - to;
        Vector3 drift = (velocity + stiffness * offset) * Clock.Delta;
        Vector3 nextOffset = (offset + drift) * decay;

        bool overshot = Vector3.Dot(offset, nextOffset) < 0f;
        velocity = overshot ? Vector3.Zero : (velocity - stiffness * drift) * decay;
        return overshot ? to : to + nextOffset;
    }
}
