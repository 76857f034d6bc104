/*
 * Builds a world-space box piece whenever the collider is placed, and tests casts against it in
 * the box's own axes.
 */
namespace Varo.Engine.Physics;

/// <summary>A box along its object's axes.</summary>
public sealed class BoxCollider : ConvexCollider
{
    private Vector3 _halfSize;

    public Vector3 Size
    {
        get;
        set => Reshape(ref field, value);
    } = Vector3.One;

    internal override float Fullness => 1f;

    internal override bool Hit(ref Segment segment)
    {
        // The scale is already in _halfSize, so only the rotation is undone; lengths stay equal,
        // and the local hit length fits the world segment unchanged.
        Quaternion toLocal = Owner.Rotation.Inverted;
        var local = new Segment(toLocal * (segment.Origin - Piece.Centre), toLocal * segment.Direction, segment.Length);
        return local.HitBox(new Bounds(-_halfSize, _halfSize)) && segment.StopAt(local.Length, Owner.Rotation * local.Normal);
    }

    private protected override Piece MakePiece(Vector3 centre, Vector3 scale)
    {
        _halfSize = Vector3.Abs(Size) * scale * 0.5f;
        return Piece.Box(centre, Owner.Right * _halfSize.X, Owner.Up * _halfSize.Y, Owner.Forward * _halfSize.Z);
    }
}
