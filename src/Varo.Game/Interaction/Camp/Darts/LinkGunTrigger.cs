namespace Varo.Interaction;

/// <summary>Connects the trigger of a gun that the local player picks up to the holding hand's finger.</summary>
public sealed class LinkGunTrigger : Component
{
    public required HandObjectTracker tracker;
    public required HandAnimator handAnim;

    protected override void OnCreate()
    {
        tracker.OnObjectHeld += OnObjectHeld;
        tracker.OnObjectDropped += OnObjectDropped;
    }

    protected override void OnDestroy()
    {
        tracker.OnObjectHeld -= OnObjectHeld;
        tracker.OnObjectDropped -= OnObjectDropped;
    }

    private static void OnObjectDropped(VRGrabbable item, VRGrabber grabber)
    {
        // It may only have changed hands.
        if (!item.IsGrabbed)
        {
            item.Owner.Get<GunTrigger>()?.LinkTriggerLevel(null, false);
        }
    }

    private void OnObjectHeld(VRGrabbable item, VRGrabber grabber) =>
        item.Owner.Get<GunTrigger>()?.LinkTriggerLevel(
            () => grabber.isLeft ? handAnim.leftFingerSync.pinch : handAnim.rightFingerSync.pinch, grabber.isLeft);
}
