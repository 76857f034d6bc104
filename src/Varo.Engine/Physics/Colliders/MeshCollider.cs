namespace Varo.Engine.Physics;

/// <summary>Triangles that are solid from the front.</summary>
public sealed class MeshCollider : SceneryCollider
{
    public required CollisionMesh Mesh
    {
        get;
        set => Reshape(ref field, value);
    }

    private protected override SceneryShape Shape => Mesh;
}
