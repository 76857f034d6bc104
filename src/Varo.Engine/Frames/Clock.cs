namespace Varo.Engine;

/// <summary>The game's time, in seconds. It only moves when the host steps a frame.</summary>
public static class Clock
{
    private const float MIN_FRAME_STEP = 1e-5f;

    /// <summary>The whole milliseconds of the longest time span.</summary>
    private const long MAX_SPAN_MILLISECONDS = long.MaxValue / TimeSpan.TicksPerMillisecond;

    private static double _sceneLoadedAt;
    private static double _physicsTime;

    /// <summary>The length of this frame, capped by <see cref="MaxFrameStep"/>; inside a physics step, of that step.</summary>
    public static float Delta => InPhysicsStep ? PhysicsStep : FrameDelta;

    /// <summary>The length of this frame as the host measured it.</summary>
    public static float RealDelta { get; private set; } = 1f / 90f;

    /// <summary>The sum of the capped frame lengths.</summary>
    public static float Time => (float)PreciseTime;

    public static double PreciseTime { get; private set; }

    /// <summary>The sum of the uncapped frame lengths.</summary>
    public static double RealTime { get; private set; }

    public static float SinceSceneLoad => (float)(PreciseTime - _sceneLoadedAt);

    public static int Frame { get; private set; }

    public static float PhysicsStep { get; set; } = 1f / 60f;

    public static float MaxFrameStep { get; set; } = 1f / 3f;

    public static bool InPhysicsStep { get; internal set; }

    /// <summary>How far this frame lies past the last physics step, in steps (0 to 1).</summary>
    public static float PhysicsLag => (float)((PreciseTime - _physicsTime) / PhysicsStep);

    /// <summary>The wall time at <see cref="RealTime"/> zero. A host that leaves it alone gets repeatable runs.</summary>
    public static DateTime StartedAt { get; set; } = new(2026, 6, 21, 12, 0, 0, DateTimeKind.Utc);

    public static DateTime UtcNow => StartedAt.AddSeconds(RealTime);

    private static float FrameDelta { get; set; } = 1f / 90f;

    /// <summary>Seconds as a time span, rounded to the millisecond; the longest span stands for any longer time.</summary>
    /// <remarks>Times also come from stored files, which can hold any number, and an overflow must not stop a menu.</remarks>
    public static TimeSpan Span(double seconds)
    {
        double milliseconds = Math.Round(seconds * 1000.0, MidpointRounding.AwayFromZero);
        return double.IsNaN(milliseconds)
            ? TimeSpan.Zero
            : TimeSpan.FromMilliseconds((long)Math.Clamp(milliseconds, -MAX_SPAN_MILLISECONDS, MAX_SPAN_MILLISECONDS));
    }

    internal static void Advance(float seconds)
    {
        RealDelta = MathF.Max(seconds, MIN_FRAME_STEP);
        FrameDelta = MathF.Min(RealDelta, MaxFrameStep);
        RealTime += RealDelta;
        PreciseTime += FrameDelta;
        Frame++;
    }

    internal static bool TakePhysicsStep()
    {
        bool due = _physicsTime + PhysicsStep <= PreciseTime;
        _physicsTime += due ? PhysicsStep : 0f;
        return due;
    }

    internal static void MarkSceneLoad() => _sceneLoadedAt = PreciseTime;
}
