namespace Varo.Interaction;

/// <summary>Stops a ball from bouncing out of the hand that holds it.</summary>
public sealed class RemoveBounceOnGrab : Component
{
    public required Surface noBounce;
    public VRGrabbable? grabbable;
    public Collider? col;

    private Surface _returnMat = Surface.Default;

    /// <summary>Authoring aid: takes the grabbable on this object and its first collider.</summary>
    public void Reset()
    {
        grabbable = Owner.Get<VRGrabbable>();
        col = Owner.GetInChildren<Collider>();
    }

    protected override void OnFirstFrame()
    {
        if (grabbable.IsAlive() && col.IsAlive())
        {
            _returnMat = col.Surface;
            grabbable.OnGrabBegin += Deaden;
            grabbable.OnGrabEnd += Restore;
        }
    }

    protected override void OnDestroy()
    {
        grabbable?.OnGrabBegin -= Deaden;
        grabbable?.OnGrabEnd -= Restore;
    }

    private void Deaden(VRGrabber hand) => col?.Surface = noBounce;

    private void Restore(VRGrabber hand) => col?.Surface = _returnMat;
}
