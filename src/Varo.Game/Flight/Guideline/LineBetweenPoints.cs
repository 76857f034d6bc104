namespace Varo.Flight;

/// <summary>Keeps a line stretched from its own object to a target.</summary>
public sealed class LineBetweenPoints : Component
{
    public required LineRibbon line;
    public required SceneObject target;

    protected override void OnLateFrame() => line.SetPoints([line.Owner.Position, target.Position]);
}
