namespace Varo.Services.Headsets;

/// <summary>Where a hand belongs in each stance. Poses are in tracking space; offsets are metres from the eyes, for the right hand.</summary>
internal static class Arms
{
    private static readonly Vector3 Raised = new(0.24f, -0.17f, 0.53f);
    private static readonly Vector3 Ready = new(0.23f, -0.285f, 0.4f);
    private static readonly Vector3 BelowView = new(0.3f, -0.37f, 0.42f);
    private static readonly Vector3 Lowered = new(0.26f, -0.72f, 0.1f);
    private static readonly Vector3 Stretched = new(0.85f, -0.24f, -0.14f);

    private const float PALM_DOWN_DEGREES = 80f;
    private const float HANGING_DEGREES = 65f;

    private const float GLIDING_VIEW_DEGREES = 18f;
    private const float DIVING_VIEW_DEGREES = 55f;

    // What gives one hand as much say as the bar has.
    private const float HAND_PITCH_DEGREES = 24f;
    private const float HAND_TURN_DEGREES = 66f;

    /// <summary>How far a pointing hand moves toward what it points at, in metres for a right angle.</summary>
    private const float FOLLOW_METRES = 0.08f;

    public static Pose Flying(bool left, Pose head, Vector2 wish, SteeringStyle style)
    {
        Vector2 onBar = style == SteeringStyle.Bar ? wish : Vector2.Zero;
        Quaternion rotation = style == SteeringStyle.Hand
            ? Quaternion.FromAngles(-wish.Y * HAND_PITCH_DEGREES, wish.X * HAND_TURN_DEGREES, -wish.X * HAND_TURN_DEGREES)
            : Bar.Tilt(onBar) * Quaternion.FromAngles(0f, 0f, Side(left) * PALM_DOWN_DEGREES);

        // Only the hands' heights steer. Looking down a dive they are drawn back, or they would hang in from the top of the view.
        Vector3 hand = Bar.HandAt(left, onBar);
        hand.Z *= Maths.InverseLerp(DIVING_VIEW_DEGREES, GLIDING_VIEW_DEGREES, Maths.DeltaAngle(0f, head.Rotation.Angles.X));
        return new Pose(head.Position + hand, rotation);
    }

    public static Pose Out(bool left, Pose head) => new(
        head.Position + Sided(Stretched, left),
        Quaternion.FromAngles(0f, Side(left) * 90f, Side(left) * PALM_DOWN_DEGREES));

    /// <summary>With its forward axis exactly on the target. Where there is nothing to hold it stays below the view, clear of the menus.</summary>
    public static Pose Pointing(bool left, Pose head, Vector3 target, bool full, bool amongToys)
    {
        Vector3 lean = ((target - head.Position).Normalised - head.Forward) * FOLLOW_METRES;
        return Aimed(head * Sided(full ? Raised : amongToys ? Ready : BelowView, left) + lean, target);
    }

    /// <summary>In the corner of the view, showing what it holds.</summary>
    public static Pose Showing(bool left, Pose head) => head * new Pose(Sided(Raised, left), Quaternion.Identity);

    public static Pose Resting(bool left, Pose head)
    {
        var body = new Pose(head.Position, Quaternion.FromAngles(0f, head.Rotation.Angles.Y, 0f));
        return body * new Pose(Sided(Lowered, left), Quaternion.FromAngles(HANGING_DEGREES, 0f, 0f));
    }

    public static Pose Aimed(Vector3 from, Vector3 target) => new(from, Quaternion.Facing(target - from));

    public static Vector3 Sided(Vector3 offset, bool left) => offset with { X = offset.X * Side(left) };

    public static float Side(bool left) => left ? -1f : 1f;
}
