/*
 * Casts a ray in each frame while nothing is held, highlights the RayGrabbable it strikes, and on
 * release of Select glides that object into the palm. OnFrame feeds _selected, PickUp moves it to
 * _held and starts Attract, which mounts it when the pull arrives. Nothing here clears _held, so
 * aiming resumes only once that object is no longer alive.
 */
namespace Varo.Interaction;

/// <summary>Picks one object up with a ray and a coloured beam of its own.</summary>
public sealed class GrabRay : Component
{
    private const float REACH_METRES = 20f;
    private const float PULL_SECONDS = 0.4f;

    public required SceneObject source;
    public required SceneObject palm;
    public LineRibbon? grabBeam;
    public Gradient? grabBeamNormal;
    public Gradient? grabBeamHit;
    public bool isLeft;
    public required HandNubTracker handTracker;
    public SceneObject? uiBeam;

    private RayGrabbable? _selected;
    private RayGrabbable? _held;

    public bool ItemGrabbed => _held.IsAlive();

    public void SetHandPose(HandPose pose) => handTracker.SetHandPose(pose);

    protected override void OnFrame()
    {
        if (!ItemGrabbed)
        {
            bool hits = Cast.Ray(source.Position, source.Forward, REACH_METRES, LayerMask.Of(Layers.Grabbable), out CastHit hit);
            // A miss, or a collider whose own object has no RayGrabbable, clears the selection.
            Select(hits ? hit.Collider.Owner.Get<RayGrabbable>() : null);
        }

        if (VRMapping.GetInput(InputType.Select, InputStatus.Up) && _selected.IsAlive())
        {
            PickUp(_selected);
        }

        // While holding, the beam takes the hit gradient except over an interactable; with nothing
        // held it does so only when a live object is selected.
        bool armed = ItemGrabbed ? !VREyeRaycaster.IsOverInteractable : _selected.IsAlive();
        grabBeam.IfAlive()?.Gradient = armed ? grabBeamHit : grabBeamNormal;
    }

    protected override void OnDisable() => Select(null);

    private void Select(RayGrabbable? item)
    {
        if (item != _selected)
        {
            _selected.IfAlive()?.Highlight(false);
            _selected = item;
            item?.Highlight(true);
        }
    }

    private void PickUp(RayGrabbable item)
    {
        SetHandPose(HandPose.PreGrab);
        _held = item;
        item.OnPickup();
        Run(Attract(item));
        // Only the highlight and _selected go; _held is already set, so the next OnFrame does not
        // cast again.
        Select(null);
    }

    private IEnumerator<Wait> Attract(RayGrabbable item)
    {
        uiBeam.IfAlive()?.Active = false;
        var pull = new PalmPull(item.Owner, palm, HandOffset.PoseOf(item.handOffset, isLeft), PULL_SECONDS);
        while (!pull.HasArrived)
        {
            item.Owner.Pose = pull.Advance();
            yield return Wait.Frame;
        }

        PointerBeam.ShowOn(uiBeam, item.rayParent);
        SetHandPose(item.pose);
        PointerBeam.Mount(item.Owner, palm, pull.Destination);
    }
}
