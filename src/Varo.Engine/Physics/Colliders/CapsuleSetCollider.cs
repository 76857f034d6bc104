namespace Varo.Engine.Physics;

/// <summary>Thousands of fixed capsules under one evenly scaled object.</summary>
public sealed class CapsuleSetCollider : SceneryCollider
{
    public required CapsuleSet Set
    {
        get;
        set => Reshape(ref field, value);
    }

    private protected override SceneryShape Shape => Set;
}
