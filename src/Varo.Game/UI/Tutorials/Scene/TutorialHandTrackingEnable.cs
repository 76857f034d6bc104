namespace Varo.UI;

/// <summary>Draws each hand only while its controller is tracked.</summary>
public sealed class TutorialHandTrackingEnable : Component
{
    public required Renderer left;
    public required Renderer right;

    protected override void OnFrame()
    {
        left.Enabled = VRMapping.leftHand?.IsTracking() ?? false;
        right.Enabled = VRMapping.rightHand?.IsTracking() ?? false;
    }
}
