/*
 * OnFrame drives everything here: it poses the arms, looks for a remote grab, compares what each
 * grabber holds with what was last seen, and lets stale hovers lapse. Differences found in that
 * comparison raise OnObjectHeld and OnObjectDropped and move the beam between the hand's default
 * parent and the held object's rayParent. _showBeam is the tracker's own wish, shared with the
 * remote grab, and the beam appears only if UseBeam and the control scheme agree. Disabling stops
 * a running pull and releases both hands.
 */
namespace Varo.Interaction;

/// <summary>Supervises the local player's hands: their poses, what they hold, the beam, and grabbing from afar with it.</summary>
public sealed partial class HandObjectTracker : Component
{
    public required HandPoseAnimator poseAnim;
    public required VRRig rig;
    public required VRGrabber leftGrabber;
    public required VRGrabber rightGrabber;
    public required VREyeRaycaster eyeCaster;
    public SceneObject? uiBeam;
    public required SceneObject defaultBeamParentL;
    public required SceneObject defaultBeamParentR;

    /// <summary>On the console, points the beam the way its controllers point.</summary>
    public bool correctLaserDir = true;

    private bool _beamHandWasLeft;
    /// <summary>
    /// What the last check saw in this hand. Only the difference from the grabber's present object
    /// raises events, so GrabbedObject can change anywhere without notifying the tracker.
    /// </summary>
    private VRGrabbable? _leftHeld;
    private VRGrabbable? _rightHeld;
    private bool _showBeam = true;

    public event Action<VRGrabbable, VRGrabber>? OnObjectHeld;

    public event Action<VRGrabbable, VRGrabber>? OnObjectDropped;

    /// <summary>Whether the beam may be shown at all.</summary>
    public bool UseBeam { get; set; }

    public VRGrabber PrimaryGrabber => ControlScheme.UseLeftHand ? leftGrabber : rightGrabber;

    public VRGrabbable? PrimaryHeld => PrimaryGrabber.GrabbedObject;

    /// <summary>
    /// An item without a NetworkGun has no owner to ask and counts as claimed.
    /// </summary>
    public static bool ClaimedSuccessfully(SceneObject item) => item.Get<NetworkGun>()?.IsMine() ?? true;

    protected override void OnCreate() => UseBeam = VRMapping.DevicePresent(false);

    protected override void OnFirstFrame()
    {
        eyeCaster.OnRaycasthit += OnRaycastHit;
        Listen(() => ControlScheme.OnHandChanged += OnHandChanged, () => ControlScheme.OnHandChanged -= OnHandChanged);
        _beamHandWasLeft = ControlScheme.UseLeftHand;
        PlaceBeam(null);
        if (correctLaserDir && PlatformManager.instance.activePlatform.target == PlatformTarget.PS4)
        {
            Coroutiner.WaitFrameThenAction(AlignBeamsWithControllers);
        }
    }

    protected override void OnFrame()
    {
        // Catches a change of hand that the event did not report. The handler updates
        // _beamHandWasLeft, so a change already handled is not handled again here.
        if (_beamHandWasLeft != ControlScheme.UseLeftHand)
        {
            OnHandChanged(ControlScheme.UseLeftHand);
        }

        poseAnim.UpdateArms(PoseOf(leftGrabber, rig.HandLeftTracking()), PoseOf(rightGrabber, rig.HandRightTracking()));
        CheckForRemoteGrab();
        CheckHeldObjects();
        // Hits are reported but misses are not, so a hover ends by the age of its last hit. The
        // grace frames keep a brief miss from ending it.
        if (Clock.Frame - _lastRCHitFrame > PointerBeam.HOVER_GRACE_FRAMES)
        {
            EndHover();
        }

        uiBeam.IfAlive()?.Active = _showBeam && UseBeam && !ControlScheme.GazeSelect;
    }

    protected override void OnDisable()
    {
        // Stopped before the cancel, or the coroutine could go on moving an object that
        // CancelAttraction has just given back to physics.
        _attraction?.Stop();
        CancelAttraction();
        Drop(leftGrabber, ref _leftHeld);
        Drop(rightGrabber, ref _rightHeld);
    }

    protected override void OnDestroy()
    {
        eyeCaster.OnRaycasthit -= OnRaycastHit;
    }

    /// <summary>
    /// The order ranks the cases: an untracked hand shows None whatever its grabber says, being in
    /// range outranks a pose that was set, and a tracked hand without a pose shows Open.
    /// </summary>
    private static HandPose PoseOf(VRGrabber grabber, bool tracked) =>
        !tracked ? HandPose.None
        : grabber.InRange ? HandPose.InRange
        : grabber.Pose != HandPose.None ? grabber.Pose
        : HandPose.Open;

    private void AlignBeamsWithControllers()
    {
        // This runs a frame after it was requested, by which time the tracker may be gone.
        if (this.IsAlive() && rig.rig is { inputHandLeft: { } left, inputHandRight: { } right })
        {
            defaultBeamParentL.Rotation = left.Rotation;
            defaultBeamParentR.Rotation = right.Rotation;
        }
    }

    private void OnHandChanged(bool isLeft)
    {
        _beamHandWasLeft = isLeft;
        PlaceBeam(PrimaryHeld);
    }

    private void PlaceBeam(VRGrabbable? held)
    {
        // A held object without a living rayParent hides the beam rather than falling back to the
        // hand's default parent. An empty hand brings it back through ParentBeam.
        SceneObject? parent = held is null ? (ControlScheme.UseLeftHand ? defaultBeamParentL : defaultBeamParentR) : held.rayParent;
        if (parent.IsAlive())
        {
            ParentBeam(parent);
        }
        else
        {
            _showBeam = false;
        }
    }

    private void ParentBeam(SceneObject parent)
    {
        if (uiBeam.IsAlive())
        {
            PointerBeam.Mount(uiBeam, parent, Pose.Identity);
        }

        _showBeam = true;
    }

    private void CheckHeldObjects()
    {
        CheckHeld(leftGrabber, ref _leftHeld);
        CheckHeld(rightGrabber, ref _rightHeld);
    }

    private void CheckHeld(VRGrabber grabber, ref VRGrabbable? lastSeen)
    {
        VRGrabbable? held = grabber.GrabbedObject;
        if (held == lastSeen)
        {
            return;
        }

        if (held is null)
        {
            // Must come before lastSeen is lost, since the grabber no longer knows which object it
            // held.
            NoteDropped(grabber, ref lastSeen);
            if (VRMapping.Is3Dof())
            {
                VRHand3Dof.NotifyGrab(false);
            }

            return;
        }

        OnObjectHeld?.Invoke(held, grabber);
        lastSeen = held;
        if (grabber == PrimaryGrabber)
        {
            PlaceBeam(held);
        }
    }

    private void Drop(VRGrabber grabber, ref VRGrabbable? lastSeen)
    {
        if (grabber.GrabbedObject is not null)
        {
            // Noted right here, because the check in OnFrame can't be relied on to report the
            // release once the tracker is disabled.
            grabber.ForceRelease();
            NoteDropped(grabber, ref lastSeen);
        }
    }

    private void NoteDropped(VRGrabber grabber, ref VRGrabbable? lastSeen)
    {
        // An object grabbed since the last check was never announced as held, so its release is
        // not announced either.
        if (lastSeen is not null)
        {
            OnObjectDropped?.Invoke(lastSeen, grabber);
        }

        lastSeen = null;
        if (grabber == PrimaryGrabber)
        {
            PlaceBeam(null);
        }
    }
}
