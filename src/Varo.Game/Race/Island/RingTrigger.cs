namespace Varo.Race;

/// <summary>A ring's trigger that swaps one node of its path for the next.</summary>
public sealed class RingTrigger : Component, ITriggerListener
{
    public SceneObject? prevNode;
    public SceneObject? nextNode;
    public RingMiniMapMarker? minimapMarker;
    public RingDirectionArrow? hudArrow;

    public void OnTriggerEnter(Collider other)
    {
        prevNode?.Active = false;
        nextNode?.Active = true;
        AudioManager.Instance.Play("Sound_Ring_Success");
    }

    protected override void OnFirstFrame() => minimapMarker?.SetMarkerToRing(Owner.Parent ?? Owner);
}
