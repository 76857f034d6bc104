namespace Varo.Interaction;

/// <summary>Marks where an authoring tool stacks cans. It does nothing in the game.</summary>
public sealed class CanTowerMaker : Component
{
    public void Generate() { }
}
