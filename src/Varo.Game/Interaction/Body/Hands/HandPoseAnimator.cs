/*
 * Moves one weight per hand towards 1 while it has a pose and towards 0 for HandPose.None, then
 * gives that weight to both the hand's animator layer and the arm's IK, so that fingers and arm
 * fade together. Fade also switches the parent of the hand's objects, and TurnWrist eases the IK
 * output towards a rotation chosen by pose. The weights persist between calls and each step scales
 * with Clock.Delta, so a second call in one frame would double the speed.
 */
namespace Varo.Interaction;

/// <summary>Fades whole hands and arms in and out with their poses, and turns the wrists to suit them.</summary>
public sealed class HandPoseAnimator : Component
{
    /// <summary>
    /// Weight per second: a whole fade takes 1 / 5 = 0.2 seconds.
    /// </summary>
    public const float _TRANITION_SPEED = 5f;

    private const float WRIST_RATE = 8f;

    private static readonly Quaternion LeftWrist = Quaternion.FromAngles(-90f, 0f, 90f);
    private static readonly Quaternion LeftWristOnRemote = Quaternion.FromAngles(-50f, 0f, 90f);
    private static readonly Quaternion RightWrist = Quaternion.FromAngles(90f, 0f, -90f);
    private static readonly Quaternion RightWristOnRemote = Quaternion.FromAngles(130f, 0f, -90f);

    public required HandAnimator handAnimator;
    public required SceneObject leftIkOutput;
    public required SceneObject rightIkOutput;
    public required BodyIK bodyIk;
    public required SceneObject leftObjectParent;
    public required SceneObject rightObjectParent;

    private float _leftHandLerp;
    private float _rightHandLerp;

    /// <summary>To be called once a frame by whatever chooses the avatar's hand poses.</summary>
    public void UpdateArms(HandPose poseLeft, HandPose poseRight)
    {
        _leftHandLerp = Fade(_leftHandLerp, poseLeft, leftObjectParent);
        _rightHandLerp = Fade(_rightHandLerp, poseRight, rightObjectParent);
        handAnimator.SetLeftHandPose(poseLeft, 0);
        handAnimator.SetRightHandPose(poseRight, 0);
        handAnimator.SetLayerWeight(AnimLayer.LeftHand, _leftHandLerp);
        handAnimator.SetLayerWeight(AnimLayer.RightHand, _rightHandLerp);
        bodyIk.SetHandWeight(true, _leftHandLerp);
        bodyIk.SetHandWeight(false, _rightHandLerp);
        TurnWrist(leftIkOutput, poseLeft == HandPose.Nub ? LeftWristOnRemote : LeftWrist);
        TurnWrist(rightIkOutput, poseRight == HandPose.Nub ? RightWristOnRemote : RightWrist);
    }

    private static float Fade(float fade, HandPose pose, SceneObject objectParent)
    {
        bool shown = pose != HandPose.None;
        fade = Maths.MoveTowards(fade, shown ? 1f : 0f, _TRANITION_SPEED * Clock.Delta);
        // Hides the objects at once when the pose goes, but shows them after the fade is complete;
        // in between, the parent keeps its state. At 0.02 seconds a frame each step adds 0.1, so
        // they appear after about ten frames.
        if (!shown || fade >= 1f)
        {
            objectParent.Active = shown;
        }

        return fade;
    }

    private static void TurnWrist(SceneObject wrist, Quaternion rotation) =>
        wrist.LocalRotation = Maths.Slerp(wrist.LocalRotation, rotation, Clock.Delta * WRIST_RATE);
}
