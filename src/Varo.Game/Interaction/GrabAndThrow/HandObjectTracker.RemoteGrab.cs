/*
 * Grabbing from afar runs from hover to pull to grab. Raycast hits choose _hoverObj,
 * CheckForRemoteGrab turns a squeeze into an Attract coroutine, and that flies the object to the
 * palm and hands it to the grabber. _beamingObject is set while a pull is under way, which blocks
 * a second pull and tells CancelAttraction whether there is anything to undo.
 */
namespace Varo.Interaction;

public sealed partial class HandObjectTracker
{
    private const float HAPTIC_PROGRESS = 0.8f;

    private VRGrabbable? _hoverObj;
    private int _lastRCHitFrame;
    private VRGrabbable? _beamingObject;
    /// <summary>
    /// Meaningful only while _beamingObject is set; it is not cleared when a pull ends.
    /// </summary>
    private VRGrabber? _beamingHand;
    private Routine? _attraction;

    private void OnRaycastHit(CastHit hit)
    {
        SceneObject target = PointerBeam.Target(hit);
        if (PrimaryHeld is not null || target.Layer != Layers.Grabbable)
        {
            return;
        }

        // Stamped before the next check returns, because a beam resting on the object already
        // hovered must also keep OnFrame from ending the hover.
        _lastRCHitFrame = Clock.Frame;
        if (target == _hoverObj?.Owner || target.GetInParents<VRGrabbable>() is not { IsGrabbed: false, Locked: false } grabbable)
        {
            return;
        }

        EndHover();
        _hoverObj = grabbable;
        if (!StateMachine.IsFading)
        {
            Haptics.Pulse(PulseType.Light, ControlScheme.UseLeftHand);
        }

        grabbable.OnRemoteHoverStart();
    }

    private void EndHover()
    {
        _hoverObj.IfAlive()?.OnRemoteHoverEnd();
        _hoverObj = null;
    }

    private void CheckForRemoteGrab()
    {
        // The same squeeze may just have grabbed something near, and one hand holds one thing.
        bool handIsFree = PrimaryHeld is null && _beamingObject is null;
        if (!handIsFree || _hoverObj.IfAlive() is not { Locked: false, IsGrabbed: false, canRemote: true } wanted)
        {
            return;
        }

        // When no hand is connected, the virtual hand's grab is enough. Otherwise the primary hand
        // must be tracking and its grip must just have gone down.
        if (!VRMapping.HandConnected(false) && VirtualHand.IsGrabbing())
        {
            VRHand3Dof.NotifyGrab(true);
        }
        else if (PrimaryGrabber.Hand is not { } hand || !hand.IsTracking() || !hand.IsGripEngaged(InputStatus.Down))
        {
            return;
        }

        _attraction = Run(Attract(wanted, PrimaryGrabber));
        EndHover();
    }

    private IEnumerator<Wait> Attract(VRGrabbable item, VRGrabber grabber)
    {
        (_beamingObject, _beamingHand) = (item, grabber);
        // Kinematic, so that gravity and collisions don't compete with the MoveTo calls below.
        item.SetKinematic(true);
        grabber.GrabVolumeEnable(false, false);
        grabber.Pose = HandPose.PreGrab;
        _showBeam = false;

        var pull = new PalmPull(item.Owner, grabber.Palm, HandOffset.PoseOf(item.remoteOffset, grabber.isLeft));
        if (item.Owner.Get<NetworkSceneObject>() is { } shared && shared.CanTakeOver())
        {
            shared.TakeOver(true);
        }

        while (!pull.HasArrived && item.IsAlive() && IsStillGripping(grabber))
        {
            (Vector3 position, Quaternion rotation) = pull.Advance();
            item.GetRigidbody().MoveTo(position, rotation);
            pull.PlayGrabSoundHalfway();
            if (pull.JustPassed(HAPTIC_PROGRESS))
            {
                Haptics.PlayCurve("Attraction", grabber.isLeft);
            }

            yield return Wait.Frame;
        }

        // Arrival decides, not the grip: letting go in the frame of arrival still ends in a grab,
        // while an object destroyed on the way cancels.
        if (!pull.HasArrived || !item.IsAlive())
        {
            CancelAttraction();
            yield break;
        }

        // The destination is relative to the palm. Its position is turned into world directions
        // here without adding the palm's own position, so GrabObject receives an offset.
        Quaternion palm = grabber.Palm.Rotation;
        grabber.GrabObject(item, palm * pull.Destination.Position, palm * pull.Destination.Rotation, item.pose);
        // Reports the grab at once instead of on the next frame. For the primary hand it also runs
        // PlaceBeam, which settles _showBeam after the pull had turned it off.
        CheckHeldObjects();
        // From here on CancelAttraction does nothing, so a later OnDisable won't treat the held
        // object as one still in flight.
        _beamingObject = null;
    }

    /// <summary>
    /// Without hand support there is no grip to let go of, so the pull runs to its end; with it, a
    /// missing hand counts as having let go.
    /// </summary>
    private static bool IsStillGripping(VRGrabber grabber) =>
        !VRMapping.HandsSupported(false) || (grabber.Hand?.IsGripEngaged(InputStatus.Held) ?? false);

    private void CancelAttraction()
    {
        if (_beamingObject is null)
        {
            return;
        }

        _beamingObject.IfAlive()?.SetKinematic(false);
        if (_beamingHand.IsAlive())
        {
            _beamingHand.GrabVolumeEnable(true, true);
            _beamingHand.Pose = HandPose.Open;
        }

        _showBeam = true;
        _beamingObject = null;
    }
}
