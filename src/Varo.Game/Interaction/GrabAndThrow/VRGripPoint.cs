namespace Varo.Interaction;

/// <summary>Marks one collider of a grabbable as a special place to hold it.</summary>
public sealed class VRGripPoint : Component
{
    public VRGrabbable? grabbable;
    public AttachInfo attachInfo = new();
    public HandPose pose;
}
