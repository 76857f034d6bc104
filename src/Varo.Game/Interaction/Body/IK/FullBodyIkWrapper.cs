/*
 * Passes the calls of BodyIK on to one BodySolver, which holds the targets, weights and stepping.
 * SetRig aims the solver's targets at the rig's outputs and must come before the weights are
 * adjusted, as it sets those of the feet and pelvis afresh.
 */
namespace Varo.Interaction;

/// <summary>Poses the whole body: trunk, arms and stepping legs.</summary>
public sealed class FullBodyIkWrapper : BodyIK
{
    private const float STIFF_HEAD_ROTATION_WEIGHT = 0.6f;

    public required BodySolver bodySolver;

    public override void SetRig(IKRig rig)
    {
        base.SetRig(rig);
        bodySolver.Head.Aim(rig.outputHead);
        bodySolver.LeftHand.Aim(rig.outputHandLeft);
        bodySolver.RightHand.Aim(rig.outputHandRight);
        // Feet, pelvis and stepping then keep whatever targets and weights the solver already has.
        if (rig.ignoreLowerBody)
        {
            return;
        }

        bodySolver.LeftFoot.Aim(rig.outputLeftFoot, rig.feetWeight);
        bodySolver.RightFoot.Aim(rig.outputRightFoot, rig.feetWeight);
        bodySolver.Pelvis.Aim(rig.outputPelvisHint, rig.pelvisWeight);
        // Writes the same value as SetLocomotion, so a new rig overrides an earlier call.
        bodySolver.Stepping = rig.deafultLocomotion;
    }

    public override void SetHandWeight(bool isLeft, float weight) =>
        (isLeft ? bodySolver.LeftHand : bodySolver.RightHand).SetWeights(weight);

    public override void SetLocomotion(float weight) => bodySolver.Stepping = weight;

    public override float GetLocomotion() => bodySolver.Stepping;

    public override void SetPelvisWeight(float weight) => bodySolver.Pelvis.SetWeights(weight);

    public override void SetFeetWeight(float weight)
    {
        bodySolver.LeftFoot.SetWeights(weight);
        bodySolver.RightFoot.SetWeights(weight);
    }

    /// <summary>
    /// Stiffness loosens the head's hold on the trunk and the pull of the hands on the chest. A
    /// value of 0.5 gives a head rotation weight of 0.8 and a chest turn of 0.5.
    /// </summary>
    public override void BodyStiffness(float value)
    {
        bodySolver.Head.RotationWeight = Maths.Lerp(1f, STIFF_HEAD_ROTATION_WEIGHT, value);
        bodySolver.ChestTurnByHands = 1f - value;
    }

    public override void SetArmScale(float scale) => bodySolver.LeftArmLength = bodySolver.RightArmLength = scale;

    public override void GetHandTransforms(out SceneObject left, out SceneObject right) =>
        (left, right) = (bodySolver.Bones.LeftArm.End, bodySolver.Bones.RightArm.End);

    public override void SetLocomotionOffset(Vector3 offset) => bodySolver.ShiftFootsteps(offset);

    public override void Enable(bool on)
    {
        bodySolver.Enabled = on;
        // Returns the bones to rest, so that the last solved pose does not linger.
        if (!on)
        {
            bodySolver.RestoreRestPose();
        }
    }
}
