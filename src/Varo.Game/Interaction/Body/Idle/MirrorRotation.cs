namespace Varo.Interaction;

/// <summary>Turns its object as another is turned, and level while that one is inactive.</summary>
public sealed class MirrorRotation : Component
{
    public required SceneObject source;

    protected override void OnLateFrame() => Owner.Rotation = source.IsActive ? source.Rotation : Quaternion.Identity;
}
