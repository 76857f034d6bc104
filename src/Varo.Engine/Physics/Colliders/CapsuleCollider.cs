/*
 * Places a scaled capsule in the world and keeps it for Hit, so casts see the pose of the last
 * placement.
 */
namespace Varo.Engine.Physics;

/// <summary>A cylinder with rounded ends.</summary>
public sealed class CapsuleCollider : ConvexCollider
{
    private Capsule _placed;

    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height
    {
        get;
        set => Reshape(ref field, value);
    } = 2f;

    /// <summary>The direction from tip to tip, in the object's space.</summary>
    public Vector3 Axis
    {
        get;
        set => Reshape(ref field, value.Normalised);
    } = Vector3.UnitY;

    internal override float Fullness => 2f / 3f;

    internal override bool Hit(ref Segment segment) => segment.HitCapsule(_placed);

    private protected override Piece MakePiece(Vector3 centre, Vector3 scale)
    {
        float radius = Radius * (Axis.AnyPerpendicular() * scale).Length();
        // The radius is taken off because the rounded ends count in Height: 2 tall with radius 0.5
        // at scale 1 gives 1 - 0.5 = 0.5 from centre to each end point. A height below the
        // diameter clamps to 0, which leaves a sphere.
        float reach = MathF.Max(Height * 0.5f * (Axis * scale).Length() - radius, 0f);
        Vector3 half = Owner.ToWorldDirection(Axis) * reach;
        _placed = new Capsule(centre - half, centre + half, radius);
        return Piece.Of(_placed);
    }
}
