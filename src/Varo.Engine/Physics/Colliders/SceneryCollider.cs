/*
 * Captures the object's matrices in Place, then carries casts and region searches into the shape's
 * space with them, so both use the pose of the last placement.
 */
namespace Varo.Engine.Physics;

/// <summary>Places a <see cref="SceneryShape"/> in the world. Bodies rest on it; it is never part of one.</summary>
public abstract class SceneryCollider : Collider
{
    private Matrix4x4 _toWorld;
    private Matrix4x4 _toLocal;

    private protected SceneryCollider() { }

    private protected abstract SceneryShape Shape { get; }

    internal sealed override Bounds Place()
    {
        (_toWorld, _toLocal) = (Owner.LocalToWorld, Owner.WorldToLocal);
        return Shape.Bounds.Transformed(_toWorld);
    }

    internal sealed override bool Hit(ref Segment segment)
    {
        Segment local = segment.Transformed(_toLocal);
        // Normals go back through the transposed inverse, not _toWorld, which would tilt them off
        // the surface under uneven scale.
        return Shape.Hit(ref local)
            && segment.StopAt(local.Length, Vector3.TransformNormal(local.Normal, Matrix4x4.Transpose(_toLocal)));
    }

    internal sealed override void Collect(in Bounds region, List<Piece> pieces) =>
        Shape.Collect(region.Transformed(_toLocal), _toWorld, pieces);
}
