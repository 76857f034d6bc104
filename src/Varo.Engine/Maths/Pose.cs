/*
 * Combines, undoes and blends rigid placements, which turn a point first and then shift it.
 */
namespace Varo.Engine;

/// <summary>A position with a rotation.</summary>
public readonly record struct Pose(Vector3 Position, Quaternion Rotation)
{
    public static Pose Identity => new(Vector3.Zero, Quaternion.Identity);

    public Vector3 Forward => Rotation * Vector3.UnitZ;

    /// <summary>
    /// The shift is undone before the turn, so the negated position is turned back too; this needs
    /// a unit rotation.
    /// </summary>
    public Pose Inverted => new(Rotation.Inverted * -Position, Rotation.Inverted);

    /// <summary>Places a pose given in the space of <paramref name="outer"/>.</summary>
    public static Pose operator *(Pose outer, Pose inner) => new(outer * inner.Position, outer.Rotation * inner.Rotation);

    public static Vector3 operator *(Pose pose, Vector3 point) => pose.Position + pose.Rotation * point;

    /// <summary>
    /// Both helpers clamp t, so 1.5 gives the same as 1.
    /// </summary>
    public static Pose Lerp(Pose a, Pose b, float t) =>
        new(Maths.Lerp(a.Position, b.Position, t), Maths.Slerp(a.Rotation, b.Rotation, t));
}
