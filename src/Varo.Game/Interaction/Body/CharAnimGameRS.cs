/*
 * Adds tracked hands to the racer's motions: the model sinks after a jump, wand-held hands turn
 * for flight, and the toggles appear with a matching hand pose. Most overrides run the base motion
 * and then add a routine of their own. OnParachuteOpen is called from the base's Deploy, partway
 * through the opening. Setup has to come first, because it records the resting rotations and the
 * model on which the routines depend.
 */
namespace Varo.Interaction;

/// <summary>The local player's room-scale racer, whose tracked hands also take the parachute's toggles.</summary>
public sealed class CharAnimGameRS : CharAnimGame
{
    private const int PARACHUTE_POSE_PRIORITY = 1;
    private const float HAND_TURN_SECONDS = 0.4f;
    private const float JUMP_SHIFT_METRES = -0.5f;
    private const float SHIFT_DELAY = 0.5f;
    private const float SHIFT_SECONDS = 1f;

    public required SceneObject paraHandL;
    public required SceneObject paraHandR;
    public required HandAnimator handAnim;
    public SceneObject? vrHandOutputLeft;
    public SceneObject? vrHandOutputRight;

    private Quaternion _initHandLeftRot = Quaternion.Identity;
    private Quaternion _initHandRightRot = Quaternion.Identity;
    private Quaternion _turnedHandLeftRot;
    private Quaternion _turnedHandRightRot;
    private SceneObject? _modelChar;

    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(vrHandOutputLeft), nameof(vrHandOutputRight))]
    private bool HasHandOutputs => vrHandOutputLeft.IsAlive() && vrHandOutputRight.IsAlive();

    public override void Setup()
    {
        base.Setup();
        _modelChar = handAnim.Owner;
        // The turned rotations are set only when both outputs exist; TurnHands tests the same
        // property before it uses them.
        if (HasHandOutputs)
        {
            (_initHandLeftRot, _initHandRightRot) = (vrHandOutputLeft.LocalRotation, vrHandOutputRight.LocalRotation);
            // Applied on top of the resting rotation. The second and third angles change sign for
            // the right hand, so that the two hands mirror each other.
            _turnedHandLeftRot = _initHandLeftRot * Quaternion.FromAngles(40f, 15f, -50f);
            _turnedHandRightRot = _initHandRightRot * Quaternion.FromAngles(40f, -15f, 50f);
        }
    }

    public override void Jump()
    {
        base.Jump();
        Run(ShiftModel(0f, JUMP_SHIFT_METRES, delayed: true));
    }

    public override void SkipToFly()
    {
        base.SkipToFly();
        Run(TurnHands(toFlight: true));
    }

    public override void OnParachuteOpen()
    {
        HoldToggles(true);
        Run(TurnHands(toFlight: false));
    }

    public override void ResetCharacter()
    {
        HoldToggles(false);
        base.ResetCharacter();
        // The base reset has stopped the routines by now, so no running turn or shift can
        // overwrite the values restored here.
        if (HasHandOutputs)
        {
            (vrHandOutputLeft.LocalRotation, vrHandOutputRight.LocalRotation) = (_initHandLeftRot, _initHandRightRot);
            _modelChar.IfAlive()?.LocalPosition = Vector3.Zero;
        }
    }

    /// <summary>
    /// Releasing must use the same priority as holding: None at the held priority 1 frees the hand,
    /// whereas a pose held at a higher priority would stay.
    /// </summary>
    private void HoldToggles(bool holding)
    {
        paraHandL.Active = paraHandR.Active = holding;
        HandPose pose = holding ? HandPose.Parachute : HandPose.None;
        handAnim.SetLeftHandPose(pose, PARACHUTE_POSE_PRIORITY);
        handAnim.SetRightHandPose(pose, PARACHUTE_POSE_PRIORITY);
    }

    // Wands are held upright like batons, which would stand the flying hands on edge.
    private IEnumerator<Wait> TurnHands(bool toFlight)
    {
        if (!HasHandOutputs || !VRMapping.IsVive(true))
        {
            yield break;
        }

        Log.Info($"turing hadnds : {toFlight}");
        float elapsed = 0f;
        while (elapsed < HAND_TURN_SECONDS)
        {
            elapsed += Clock.Delta;
            // The share of the flight rotation: after 0.1 s it is 0.25 on the way to flight and
            // 0.75 on the way back.
            float turned = toFlight ? elapsed / HAND_TURN_SECONDS : 1f - elapsed / HAND_TURN_SECONDS;
            vrHandOutputLeft.LocalRotation = Maths.Slerp(_initHandLeftRot, _turnedHandLeftRot, turned);
            vrHandOutputRight.LocalRotation = Maths.Slerp(_initHandRightRot, _turnedHandRightRot, turned);
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> ShiftModel(float start, float end, bool delayed)
    {
        if (!_modelChar.IsAlive())
        {
            yield break;
        }

        if (delayed)
        {
            yield return Wait.Seconds(SHIFT_DELAY);
        }

        float elapsed = 0f;
        while (elapsed < SHIFT_SECONDS)
        {
            elapsed += Clock.Delta;
            // Replaces the whole local position, so x and z become 0. For a jump the height passes
            // -0.25 after 0.5 s and ends at -0.5.
            _modelChar.LocalPosition = Vector3.Up * Maths.Lerp(start, end, elapsed / SHIFT_SECONDS);
            yield return Wait.Frame;
        }
    }
}
