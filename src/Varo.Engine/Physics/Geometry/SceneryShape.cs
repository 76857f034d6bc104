namespace Varo.Engine.Physics;

/// <summary>A large fixed shape in a space of its own. Moving its collider costs one matrix and no rebuild.</summary>
public abstract class SceneryShape
{
    private protected SceneryShape() { }

    internal abstract Bounds Bounds { get; }

    internal abstract bool Hit(ref Segment segment);

    /// <summary>Appends, in world space, the parts that reach into a region of the shape's own space.</summary>
    internal abstract void Collect(in Bounds region, in Matrix4x4 toWorld, List<Piece> pieces);
}
