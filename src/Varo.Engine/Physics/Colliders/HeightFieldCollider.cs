namespace Varo.Engine.Physics;

/// <summary>Terrain, with its first sample at the object's origin.</summary>
public sealed class HeightFieldCollider : SceneryCollider
{
    public required HeightField Field
    {
        get;
        set => Reshape(ref field, value);
    }

    private protected override SceneryShape Shape => Field;
}
