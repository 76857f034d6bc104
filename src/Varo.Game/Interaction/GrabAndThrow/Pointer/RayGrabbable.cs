namespace Varo.Interaction;

/// <summary>An object that a pointer remote can pull into the hand; also the remote's own model.</summary>
public sealed class RayGrabbable : Component
{
    public Selectable? selectable;
    public HandPose pose;

    /// <summary>Where the pointer beam sits while this is held.</summary>
    public SceneObject? rayParent;
    public HandOffset? handOffset;
    public Action? onPickup;

    /// <summary>While this is held nothing else is hovered, and the camera carries it when the remote is lost.</summary>
    public bool isPickup;

    public void Highlight(bool on) => selectable.IfAlive()?.Highlight(on);

    public void OnPickup() => onPickup?.Invoke();

    public void GenerateOffsetObject() => HandOffset.GenerateOffsetObject(Owner);
}
