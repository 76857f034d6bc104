namespace Varo.Engine.Physics;

/// <summary>A sphere. On a stretched object it stays round and takes the largest scale.</summary>
public sealed class SphereCollider : ConvexCollider
{
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    internal override float Fullness => MathF.PI / 6f;

    internal override bool Hit(ref Segment segment) => segment.HitSphere(Piece.Centre, Piece.Radius);

    private protected override Piece MakePiece(Vector3 centre, Vector3 scale) =>
        Piece.Sphere(centre, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}
