/*
 * Keeps one object, the remote's model or a pickup, in the palm of the hand that is in use.
 * OnRaycastHit marks a hover target; OnFrame picks it up on release of Select, works out the
 * active hand, poses the arms and lets SwitchTo move or hide the object. A pickup glides in
 * through Attract, which ends in SetHeldObject or, when the claim fails, in ResetToController.
 * These steps share _activePose, where PreGrab marks a pull under way.
 */
namespace Varo.Interaction;

/// <summary>Shows a hand for a pointer remote, holding the remote's model or whatever the player has picked with it.</summary>
public sealed class HandNubTracker : Component
{
    public required HandPoseAnimator poseAnim;
    public required Template controllerGear;
    public required Template controllerGo;
    public Hand _cameraHand = Hand.Right;
    public required SceneObject leftPalm;
    public required SceneObject rightPalm;
    public required VREyeRaycaster eyeCaster;
    public SceneObject? uiBeam;
    public CameraHandMovement? camHand;

    private HandPose _activePose;
    private RayGrabbable? _controller;
    private RayGrabbable? _heldObj;
    private RayGrabbable? _hoverObj;
    private Hand _activeHand;
    private int _lastRCHitFrame;

    public enum Hand
    {
        None = 0,
        Left = 1,
        Right = 2,
    }

    private bool HoldsPickup => _heldObj.IsAlive() && _heldObj.isPickup;

    public void SetHandPose(HandPose pose) => _activePose = pose;

    public void ResetToController()
    {
        _heldObj = _controller;
        SetHeldObject(_activeHand == Hand.Left);
    }

    protected override void OnFirstFrame()
    {
        _heldObj = _controller = (VRMapping.IsGo(true) ? controllerGo : controllerGear).Spawn().Require<RayGrabbable>();
        SetHeldObject(_cameraHand == Hand.Left);
        eyeCaster.OnRaycasthit += OnRaycastHit;
        // Hidden until SwitchTo sees a tracked remote: _activeHand starts as None, so the first
        // Left or Right counts as a change and shows it.
        _heldObj.Owner.Active = false;
    }

    protected override void OnFrame()
    {
        if (VRMapping.GetInput(InputType.Select, InputStatus.Up) && _hoverObj.IsAlive())
        {
            PickUp(_hoverObj);
        }

        Hand remote = RemoteHand();
        // Losing the remote hides its own model, but a pickup stays visible in _cameraHand and is
        // then moved by the camera.
        Hand active = remote == Hand.None && HoldsPickup ? _cameraHand : remote;
        poseAnim.UpdateArms(active == Hand.Left ? _activePose : HandPose.None, active == Hand.Right ? _activePose : HandPose.None);
        SwitchTo(active);
        camHand.IfAlive()?.UseCamMovement = remote == Hand.None && active != Hand.None;
        // With a last hit in frame 100 and a grace of 2, the hover survives frame 102 and ends in
        // frame 103.
        if (Clock.Frame - _lastRCHitFrame > PointerBeam.HOVER_GRACE_FRAMES)
        {
            EndHover();
        }
    }

    protected override void OnDestroy() => eyeCaster.OnRaycasthit -= OnRaycastHit;

    private static Hand RemoteHand() =>
        !VRMapping.NubConnected(true) || VRMapping.nub is not { } nub || !nub.IsTracking() ? Hand.None
        : nub.IsLeft() ? Hand.Left
        : Hand.Right;

    private void SwitchTo(Hand hand)
    {
        if (hand == _activeHand)
        {
            return;
        }

        _activeHand = hand;
        if (hand == Hand.None)
        {
            _heldObj.IfAlive()?.Owner.Active = false;
        }
        else if (_activePose != HandPose.PreGrab)
        {
            // Not reached in PreGrab, because Attract still steers the object and will mount it on
            // arrival.
            SetHeldObject(hand == Hand.Left);
        }
    }

    private void SetHeldObject(bool isLeft)
    {
        if (!_heldObj.IsAlive())
        {
            return;
        }

        Pose inPalm = HandOffset.PoseOf(_heldObj.handOffset, isLeft);
        if (isLeft && _heldObj is { pose: HandPose.Nub, handOffset: { } offset })
        {
            (Vector3 axis, float degrees) = offset.GetRotOffset(false).ToAxisAngle();
            // Mirrors the turn that GetRotOffset(false) gives: a half turn about X makes the axis
            // (x, y, z) into (x, -y, -z) and the angle stays. 30 degrees about +Y thus become 30
            // about -Y.
            inPalm = inPalm with { Rotation = Quaternion.AroundAxis(Quaternion.AroundAxis(Vector3.Right, 180f) * axis, degrees) };
        }

        PointerBeam.Mount(_heldObj.Owner, isLeft ? leftPalm : rightPalm, inPalm);
        _heldObj.Owner.Active = true;
        PointerBeam.ShowOn(uiBeam, _heldObj.rayParent);
        _activePose = _heldObj.pose;
    }

    private void OnRaycastHit(CastHit hit)
    {
        SceneObject target = PointerBeam.Target(hit);
        if (HoldsPickup || target.Layer != Layers.Grabbable)
        {
            return;
        }

        // Refreshed on repeated hits too, so a steady aim keeps the hover alive, while the
        // highlight below is set only on a change of target.
        _lastRCHitFrame = Clock.Frame;
        if (target != _hoverObj?.Owner && target.Get<RayGrabbable>() is { } pickable)
        {
            EndHover();
            _hoverObj = pickable;
            pickable.Highlight(true);
        }
    }

    private void EndHover()
    {
        _hoverObj.IfAlive()?.Highlight(false);
        _hoverObj = null;
    }

    private void PickUp(RayGrabbable item)
    {
        _activePose = HandPose.PreGrab;
        _heldObj.IfAlive()?.Owner.Active = false;
        // Set before the pull starts, so that for an item with isPickup HoldsPickup already blocks
        // new hovers.
        _heldObj = item;
        item.OnPickup();
        Run(Attract(item, isLeft: (_activeHand == Hand.None ? _cameraHand : _activeHand) == Hand.Left));
        EndHover();
    }

    private IEnumerator<Wait> Attract(RayGrabbable item, bool isLeft)
    {
        uiBeam.IfAlive()?.Active = false;
        var pull = new PalmPull(item.Owner, isLeft ? leftPalm : rightPalm, HandOffset.PoseOf(item.handOffset, isLeft));
        // Asks for the claim before the pull and reads the outcome after it; objects without a
        // NetworkGun make no request.
        item.Owner.Get<NetworkGun>()?.TryClaim();
        while (!pull.HasArrived)
        {
            item.Owner.Pose = pull.Advance();
            pull.PlayGrabSoundHalfway();
            yield return Wait.Frame;
        }

        if (HandObjectTracker.ClaimedSuccessfully(item.Owner))
        {
            SetHeldObject(isLeft);
        }
        else
        {
            ResetToController();
        }
    }
}
