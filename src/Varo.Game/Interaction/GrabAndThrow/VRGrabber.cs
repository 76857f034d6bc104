/*
 * Turns the grip value into grabs and releases and drives the held object from the palm. OnFrame
 * compares the grip with the previous frame's; GrabBegin picks the nearest candidate that the
 * trigger events have gathered, and GrabObject takes it over. From then on OnPhysicsStep or
 * OnLateFrame sends the palm's pose through MoveGrabbedObject, until GrabEnd or another hand ends
 * the hold. The grab volumes and the palm collider go off with a grab, and GrabEnd brings them
 * back.
 */
namespace Varo.Interaction;

/// <summary>A tracked hand's palm: grabs the nearest grabbable when the grip closes, holds it and throws it.</summary>
public sealed partial class VRGrabber : Component, ITriggerListener
{
    public const float grabBegin = 0.4f;

    /// <summary>Above the grab threshold, so that a throw lets go as soon as the fingers start to open.</summary>
    public const float grabEnd = 0.85f;

    private const float PALM_RETURN_SECONDS = 0.1f;

    public bool isLeft;
    public UpdateMethod defaultUpdateMethod = UpdateMethod.PerFrame;

    /// <summary>The right mouse button toggles a full grip.</summary>
    public bool debugEditorControls;
    public required SceneObject _palm;
    public required Collider _palmCollider;
    public required Collider[] _grabVolumes;

    private readonly List<Collider> _grabCandidates = [];
    private bool _grabVolumeEnabled = true;
    private float _prevGripRaw;
    private VRGrabbable? _grabbedObj;
    private Vector3 _grabbedPosOffset;
    private Quaternion _grabbedRotOffset = Quaternion.Identity;
    private bool _editorHeld;

    public VRHand? Hand => isLeft ? VRMapping.leftHand : VRMapping.rightHand;

    public VRGrabbable? GrabbedObject => _grabbedObj;

    public bool InRange => _grabCandidates.Count > 0;

    public HandPose Pose { get; set; }

    public SceneObject Palm => _palm;

    /// <summary>
    /// Must agree with the method that VRGrabbable.GrabBegin picks, since it decides which loop
    /// drives the object.
    /// </summary>
    private bool HoldsInPhysicsStep =>
        (_grabbedObj is { updateMethod: not UpdateMethod.Default } held ? held.updateMethod : defaultUpdateMethod)
        != UpdateMethod.PerFrame;

    /// <summary>Takes hold of an object, given the world offset from the palm and the world rotation it is to have.</summary>
    public void GrabObject(VRGrabbable grabObj, Vector3 posOffset, Quaternion targetRot, HandPose pose)
    {
        GrabVolumeEnable(false, false);

        // As if gripped hard, so that a pulled object drops at once when the grip has slackened meanwhile.
        _prevGripRaw = 1f;
        // The old holder lets go first: its release sets grabbedBy to null, which would wipe out
        // this hand if GrabBegin had already run.
        if (grabObj.grabbedBy.IsAlive() && grabObj.grabbedBy != this)
        {
            grabObj.grabbedBy.OffhandGrabbed(grabObj);
        }

        _grabbedObj = grabObj;
        grabObj.GrabBegin(this);
        // Stored in palm space, so that the offsets turn with the hand; multiplying by the palm's
        // rotation later gives the world values back.
        _grabbedPosOffset = _palm.Rotation.Inverted * posOffset;
        _grabbedRotOffset = _palm.Rotation.Inverted * targetRot;
        Pose = pose;
        // Passing true keeps Chase from starting at _lastFollowPos, which may still date from an
        // earlier hold.
        MoveGrabbedObject(_palm.Position, _palm.Rotation, true);
    }

    /// <summary>Drops what is held, without a throw.</summary>
    public void ForceRelease()
    {
        // With nothing held, the volumes are left alone.
        if (_grabbedObj is not null)
        {
            GrabEnd(true);
        }
    }

    public void OffhandGrabbed(VRGrabbable grabbable)
    {
        if (_grabbedObj == grabbable)
        {
            // This hand's volumes stay off until its own grip opens and GrabEnd runs.
            GrabbableRelease(false);
        }
    }

    public void GrabVolumeEnable(bool enable, bool instant)
    {
        if (_grabVolumeEnabled == enable)
        {
            return;
        }

        _grabVolumeEnabled = enable;
        foreach (Collider volume in _grabVolumes)
        {
            volume.Enabled = enable;
        }

        if (!enable)
        {
            _palmCollider.Enabled = false;
            // OnTriggerEnter ignores newcomers while the volumes are off, so InRange stays false
            // until they return.
            _grabCandidates.Clear();
        }
        else if (instant)
        {
            _palmCollider.Enabled = true;
        }
        else
        {
            Run(EnablePalmCollAfterDelay());
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        if (_grabVolumeEnabled && !_grabCandidates.Contains(other))
        {
            _grabCandidates.Add(other);
        }
    }

    public void OnTriggerExit(Collider other) => _grabCandidates.Remove(other);

    protected override void OnFirstFrame() => Pose = HandPose.Open;

    protected override void OnFrame()
    {
        // A missing hand counts as fully open, so a hand lost at a grip of 0.9 releases what it
        // holds.
        float grip = Hand?.GripInputRaw() ?? 0f;
        if (debugEditorControls)
        {
            _editorHeld ^= Mouse.Buttons.WasPressed(MouseButton.Right);
            grip = _editorHeld ? 1f : 0f;
        }

        CheckForGrabOrRelease(grip);
        // Replaces the 1 that GrabObject sets when the check above has grabbed; that 1 counts only
        // for grabs started elsewhere.
        _prevGripRaw = grip;
    }

    protected override void OnPhysicsStep()
    {
        if (HoldsInPhysicsStep)
        {
            OnUpdatedAnchors();
        }
    }

    protected override void OnLateFrame()
    {
        if (HoldsInPhysicsStep)
        {
            _grabbedObj?.SetIntermediaryPosition(_palm.Pose * _grabbedPosOffset, _palm.Rotation * _grabbedRotOffset);
        }
        else
        {
            OnUpdatedAnchors();
        }
    }

    private void CheckForGrabOrRelease(float currentGripRaw)
    {
        // Acts on crossings, not levels: 0.3 to 0.5 grabs, 0.5 to 0.7 does nothing, 0.9 to 0.8
        // releases.
        if (currentGripRaw >= grabBegin && _prevGripRaw < grabBegin)
        {
            GrabBegin();
        }
        else if (currentGripRaw <= grabEnd && _prevGripRaw > grabEnd)
        {
            GrabEnd(false);
        }
    }

    private void GrabBegin()
    {
        float best = float.MaxValue;
        (Collider Collider, VRGrabbable Grabbable)? nearest = null;
        foreach (Collider candidate in _grabCandidates)
        {
            VRGrabbable? grabbable = candidate.IfAlive()?.Owner.GetInParents<VRGrabbable>();
            // Destroyed colliders and those with no grabbable above them arrive here as null.
            if (grabbable is null or { Locked: true } or { IsGrabbed: true, allowOffhandGrab: false })
            {
                continue;
            }

            // Measures to the collider's bounds, not its exact shape; of equal distances the first
            // candidate wins.
            float distanceSquared = Vector3.DistanceSquared(_palm.Position, candidate.Bounds.ClosestPoint(_palm.Position));
            if (distanceSquared < best)
            {
                (best, nearest) = (distanceSquared, (candidate, grabbable));
            }
        }

        if (nearest is var (collider, chosen))
        {
            VRGripPoint? grip = collider.Owner.Get<VRGripPoint>();
            FindGrabOffset(chosen, collider, grip, out Vector3 posOffset, out Quaternion rotOffset);
            GrabObject(chosen, posOffset, rotOffset, grip?.pose ?? chosen.pose);
        }
    }

    private void GrabEnd(bool force)
    {
        if (_grabbedObj is not null)
        {
            GrabbableRelease(!force);
        }

        // Runs with an empty hand too, which restores the volumes after another hand has taken the
        // object. A forced release brings the palm collider back at once, a throw only after the
        // delay.
        GrabVolumeEnable(true, force);
    }

    private void GrabbableRelease(bool addVelocity)
    {
        // Listeners of OnGrabEnd run inside this call, while GrabbedObject still gives the object.
        _grabbedObj?.GrabEnd(addVelocity);
        _grabbedObj = null;
        Pose = HandPose.Open;
    }

    private void OnUpdatedAnchors() => MoveGrabbedObject(_palm.Position, _palm.Rotation, false);

    private void MoveGrabbedObject(Vector3 pos, Quaternion rot, bool forceTeleport) =>
        _grabbedObj?.UpdatePosition(pos + rot * _grabbedPosOffset, rot * _grabbedRotOffset, forceTeleport);

    // A palm that came back at once would swat what it has just thrown.
    private IEnumerator<Wait> EnablePalmCollAfterDelay()
    {
        yield return Wait.Seconds(PALM_RETURN_SECONDS);
        // An object grabbed within the delay and still held keeps the collider off.
        if (_grabbedObj is null)
        {
            _palmCollider.Enabled = true;
        }
    }
}
