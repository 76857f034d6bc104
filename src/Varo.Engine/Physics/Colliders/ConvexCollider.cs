namespace Varo.Engine.Physics;

/// <summary>A box, sphere or capsule: the shapes that a moving body is made of.</summary>
public abstract class ConvexCollider : Collider
{
    private protected ConvexCollider() { }

    /// <summary>In the object's space.</summary>
    public Vector3 Centre
    {
        get;
        set => Reshape(ref field, value);
    }

    internal Piece Piece { get; private set; }

    /// <summary>The share of its bounding box that the shape fills.</summary>
    internal abstract float Fullness { get; }

    internal sealed override Bounds Place()
    {
        Piece = MakePiece(Owner.ToWorldPoint(Centre), Vector3.Abs(Owner.Scale));
        return Piece.Bounds;
    }

    internal sealed override void Collect(in Bounds region, List<Piece> pieces) => pieces.Add(Piece);

    private protected abstract Piece MakePiece(Vector3 centre, Vector3 scale);
}
