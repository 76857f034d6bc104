namespace Varo.Core;

/// <summary>Follows an object horizontally without being its child, keeping its own height.</summary>
public sealed class ManualParent : Component
{
    public required SceneObject parent;

    private Vector3 _offset;

    protected override void OnFirstFrame() => _offset = Owner.Position - parent.Position;

    protected override void OnLateFrame() => Owner.Position = (parent.Position + _offset) with { Y = Owner.Position.Y };
}
