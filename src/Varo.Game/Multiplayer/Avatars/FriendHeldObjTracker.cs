/*
 * Spawns a pointer for a remote player and keeps the held object at the hand whose pose number in
 * the rig is above zero. When NetworkGun reports a grab by this player, the gun takes the
 * pointer's place as held object, and a routine glides it to the hand before parenting it there.
 */
namespace Varo.Multiplayer;

/// <summary>Shows what a remote player holds, in whichever hand they use: their pointer, or a dart gun they have claimed.</summary>
public sealed class FriendHeldObjTracker : Component
{
    private const float ATTRACT_SECONDS = 0.5f;

    public required NetworkRig rig;
    public required HandPoseAnimator anim;
    public required Player player;

    /// <summary>The pointer's model; carries a <see cref="RayGrabbable"/>.</summary>
    public required Template controllerTemplate;

    private Routine? _attractItem;
    private RayGrabbable? _heldObj;
    private bool _isLeft;

    private bool UsesLeft => rig.handLeftPose > 0;

    private bool UsesRight => rig.handRightPose > 0;

    public void SetHeldObject(bool isLeft)
    {
        if (!_heldObj.IsAlive())
        {
            return;
        }

        _isLeft = isLeft;
        _heldObj.Owner.SetParent(Anchor(isLeft));
        _heldObj.Owner.LocalPose = HandOffset.PoseOf(_heldObj.handOffset, isLeft);
        _heldObj.Owner.Active = true;
    }

    public void OnGunGrabbed(int playerId, SceneObject gun)
    {
        if (playerId != player.User?.id)
        {
            return;
        }

        _attractItem?.Stop();
        if (gun.Get<RayGrabbable>() is { } grabbable)
        {
            // Hides what was held before, unless the same gun is grabbed again, in which case the
            // comparison keeps it visible.
            _heldObj.IfAlive()?.Owner.Active = _heldObj == grabbable;
            _heldObj = grabbable;
            _attractItem = Run(Attract(grabbable));
        }
    }

    protected override void OnCreate()
    {
        _heldObj = controllerTemplate.Spawn().Require<RayGrabbable>();
        SetHeldObject(_isLeft);
        Listen(() => NetworkGun.OnGunGrabbed += OnGunGrabbed, () => NetworkGun.OnGunGrabbed -= OnGunGrabbed);
    }

    protected override void OnFrame()
    {
        // While neither hand is in use, the object stays at the last one.
        if (_isLeft ? UsesRight : UsesLeft)
        {
            SetHeldObject(!_isLeft);
        }
    }

    private SceneObject Anchor(bool isLeft) => isLeft ? anim.leftObjectParent : anim.rightObjectParent;

    private IEnumerator<Wait> Attract(RayGrabbable gun)
    {
        // Without a hand in use there is no target to glide to, so the gun stays where it is until
        // one is.
        while (!UsesLeft && !UsesRight)
        {
            yield return Wait.Frame;
        }

        SceneObject anchor = Anchor(UsesLeft);
        Pose from = gun.Owner.Pose;
        Pose grip = HandOffset.PoseOf(gun.handOffset, UsesLeft);
        for (float timer = Clock.Delta; ; timer += Clock.Delta)
        {
            // Worked out anew on each pass, because the hand keeps moving while the gun is on its
            // way.
            var inHand = new Pose(anchor.ToWorldPoint(grip.Position), anchor.Rotation * grip.Rotation);
            gun.Owner.Pose = Pose.Lerp(from, inHand, Ease.CircularInOut.At(Maths.Clamp01(timer / ATTRACT_SECONDS)));
            // Checked after the pose is set, so the last step, with its share clamped to 1, lands
            // exactly on the grip.
            if (timer >= ATTRACT_SECONDS)
            {
                break;
            }

            yield return Wait.Frame;
        }

        gun.Owner.SetParent(anchor);
    }
}
