namespace Varo.Engine.Animation;

/// <summary>The bones that a <see cref="BodySolver"/> poses. At rest the trunk, head and feet are turned as their root is.</summary>
public sealed record BodyBones(
    SceneObject Pelvis, SceneObject Spine, SceneObject Chest, SceneObject Neck, SceneObject Head,
    Limb LeftArm, Limb RightArm, Limb LeftLeg, Limb RightLeg);

/// <summary>Poses a whole body from head, hand, pelvis and foot targets. Its own object is the floor the body stands on.</summary>
public sealed class BodySolver : Component
{
    private const float SPINE_SHARE = 0.08f;
    private const float CHEST_SHARE = 0.12f;
    private const float NECK_SHARE = 0.35f;
    private const float CHEST_DEGREES_PER_METRE = 40f;
    private const float FREE_LOOK_DEGREES = 35f;
    private const float TURN_RATE = 6f;

    private static readonly StageWork<BodySolver> Running = new(FrameStage.InverseKinematics, solver => solver.Solve());

    private BoneMemory? _memory;
    private Footwork? _footwork;
    private Quaternion _leftHandAtRest;
    private Quaternion _rightHandAtRest;
    private float _heading;

    public required BodyBones Bones { get; set; }

    public BoneTarget Head { get; } = new();

    public BoneTarget Pelvis { get; } = new();

    public BoneTarget LeftHand { get; } = new();

    public BoneTarget RightHand { get; } = new();

    public BoneTarget LeftFoot { get; } = new();

    public BoneTarget RightFoot { get; } = new();

    public float LeftArmLength { get; set; } = 1f;

    public float RightArmLength { get; set; } = 1f;

    /// <summary>How far the chest turns after the hand that is held further forward, 0 to 1.</summary>
    public float ChestTurnByHands { get; set; } = 1f;

    /// <summary>How far the legs step along the floor rather than hang from the pelvis, 0 to 1.</summary>
    public float Stepping { get; set; } = 1f;

    /// <summary>How many times as far apart as at rest the feet are planted.</summary>
    public float StanceWidth { get; set; } = 1f;

    /// <summary>Tells the planted feet that the body was carried somewhere else.</summary>
    public void ShiftFootsteps(Vector3 offset) => _footwork?.Shift(offset);

    public void RestoreRestPose() => _memory?.RestoreRest();

    protected override void OnCreate()
    {
        Limb[] limbs = [Bones.LeftArm, Bones.RightArm, Bones.LeftLeg, Bones.RightLeg];
        _memory = new BoneMemory(
        [
            Bones.Pelvis, Bones.Spine, Bones.Chest, Bones.Neck, Bones.Head,
            .. limbs.SelectMany(limb => new[] { limb.Upper, limb.Lower, limb.End }),
        ]);
        _footwork = new Footwork(Foothold(Bones.LeftLeg), Foothold(Bones.RightLeg));
        _leftHandAtRest = Bones.LeftArm.End.LocalRotation;
        _rightHandAtRest = Bones.RightArm.End.LocalRotation;
    }

    protected override void OnEnable()
    {
        Running.Enrol(this);
        _footwork!.Lift();
    }

    private Vector3 Foothold(Limb leg) => Owner.ToLocalPoint(leg.End.Position) * new Vector3(StanceWidth, 1f, 1f);

    private void Solve()
    {
        _memory!.BeforeSolve();
        if (Head.Object.IsAlive())
        {
            SolveTrunk(Head.Object);
        }

        SolveLegs();
        SolveArm(Bones.LeftArm, LeftHand, LeftArmLength, _leftHandAtRest, side: -1f);
        SolveArm(Bones.RightArm, RightHand, RightArmLength, _rightHandAtRest, side: 1f);
        _memory.AfterSolve();
    }

    private void SolveTrunk(SceneObject headTarget)
    {
        FollowGaze(headTarget);
        Bones.Pelvis.Rotation = Quaternion.AroundAxis(Owner.Up, _heading * Stepping) * Bones.Pelvis.Rotation;
        Pelvis.Turn(Bones.Pelvis);

        Quaternion gaze = Maths.Slerp(Quaternion.Identity, headTarget.Rotation * Bones.Head.Rotation.Inverted, Head.RotationWeight);
        TurnBy(Bones.Spine, gaze, SPINE_SHARE);
        TurnBy(Bones.Chest, gaze, CHEST_SHARE);
        TurnBy(Bones.Neck, gaze, NECK_SHARE);
        TurnChestByHands();

        if (Pelvis.Object.IsAlive() && Pelvis.PositionWeight > 0f)
        {
            Bones.Pelvis.Position = Maths.Lerp(Bones.Pelvis.Position, Pelvis.Object.Position, Pelvis.PositionWeight);
            Vector3 waist = Bones.Spine.Position;
            TurnBy(Bones.Spine, Quaternion.FromTo(Bones.Head.Position - waist, headTarget.Position - waist), Pelvis.PositionWeight);
        }

        // The head has the last word, since it is where the player's eyes are.
        Bones.Pelvis.Position += (headTarget.Position - Bones.Head.Position) * Head.PositionWeight;
        Head.Turn(Bones.Head);
    }

    // Read from the ears' axis, which still tells the heading when the eyes look straight down.
    private void FollowGaze(SceneObject headTarget)
    {
        Vector3 right = Owner.ToLocalDirection(headTarget.Right);
        float offset = Maths.DeltaAngle(_heading, MathF.Atan2(-right.Z, right.X) * Maths.RAD_TO_DEG);
        float excess = offset - Math.Clamp(offset, -FREE_LOOK_DEGREES, FREE_LOOK_DEGREES);
        _heading = Maths.DeltaAngle(0f, _heading + excess * MathF.Min(TURN_RATE * Clock.Delta, 1f));
    }

    private void TurnChestByHands()
    {
        if (LeftHand.Object.IsAlive() && RightHand.Object.IsAlive())
        {
            float lead = Vector3.Dot(LeftHand.Object.Position - RightHand.Object.Position, Bones.Chest.Forward) / Owner.Scale.Y;
            float weight = ChestTurnByHands * LeftHand.PositionWeight * RightHand.PositionWeight;
            Bones.Chest.Turn(Vector3.Up * (Math.Clamp(lead, -1f, 1f) * CHEST_DEGREES_PER_METRE * weight));
        }
    }

    private void SolveLegs()
    {
        Vector3 kneeAxis = Bones.Pelvis.Right;
        if (Stepping > 0f)
        {
            Vector3 spot = Owner.ToWorldPoint(Owner.ToLocalPoint(Bones.Pelvis.Position) with { Y = 0f });
            _footwork!.Update(new Pose(spot, Owner.Rotation * Quaternion.FromAngles(0f, _heading, 0f)), Owner.Scale.Y, Clock.Delta);
            Plant(Bones.LeftLeg, _footwork.Left, kneeAxis);
            Plant(Bones.RightLeg, _footwork.Right, kneeAxis);
        }
        else
        {
            _footwork!.Lift();
        }

        Bones.LeftLeg.Follow(LeftFoot, kneeAxis);
        Bones.RightLeg.Follow(RightFoot, kneeAxis);
    }

    private void Plant(Limb leg, Pose foot, Vector3 kneeAxis)
    {
        Pose goal = Pose.Lerp(leg.End.Pose, foot, Stepping);
        leg.Reach(goal.Position, kneeAxis);
        leg.End.Rotation = goal.Rotation;
    }

    private void SolveArm(Limb arm, BoneTarget hand, float length, Quaternion handAtRest, float side)
    {
        arm.Lower.LocalPosition *= length;
        arm.End.LocalPosition *= length;
        if (!hand.Object.IsAlive())
        {
            return;
        }

        // Elbows hang down, a little out and back.
        Vector3 elbowSide = Bones.Chest.ToWorldDirection(new Vector3(0.55f * side, -1f, -0.45f));
        arm.Follow(hand, Vector3.Cross(elbowSide, hand.Object.Position - arm.Upper.Position));
        TwistSpreader.Spread(arm.Lower, arm.End, handAtRest, 0f, hand.RotationWeight);
    }

    private static void TurnBy(SceneObject bone, Quaternion turn, float share) =>
        bone.Rotation = Maths.Slerp(Quaternion.Identity, turn, share) * bone.Rotation;
}
