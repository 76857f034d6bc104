/*
 * Drives one LimbSolver per arm and copies the head's rotation straight from the rig. SetRig
 * creates or reuses the solvers and aims them at the rig's outputs; Enable then switches them and
 * the head copy together. The bend normals are refreshed in every late frame, since they depend on
 * how this object is turned.
 */
namespace Varo.Interaction;

/// <summary>Poses only the arms and the head, which is all that moves in flight.</summary>
public sealed class CheapArmIk : BodyIK
{
    private const float UPPER_ARM_TWIST_DEGREES = 70f;
    private const float FOREARM_TWIST_DEGREES = 66f;

    /// <summary>Shoulder, upper arm, forearm, hand.</summary>
    public required List<SceneObject> leftArm;
    public required List<SceneObject> rightArm;
    public required SceneObject head;
    public LimbSolver? leftIk;
    public LimbSolver? rightIk;

    /// <summary>Degrees about <see cref="axis"/> from this object's up to the axis that the left elbow bends about.</summary>
    public int ang = -100;
    /// <summary>
    /// Applied in this object's own space, before its rotation.
    /// </summary>
    public Vector3 axis = Vector3.UnitX;

    private SceneObject? _headRef;
    private bool _enabled;

    public override void SetRig(IKRig rig)
    {
        base.SetRig(rig);
        leftIk = SetUpArm(leftIk, leftArm, side: -1f);
        rightIk = SetUpArm(rightIk, rightArm, side: 1f);
        UpdateBendNormals();
        leftIk.Target.Aim(rig.outputHandLeft);
        rightIk.Target.Aim(rig.outputHandRight);
        _headRef = rig.outputHead;
    }

    public override void SetHandWeight(bool isLeft, float weight) => (isLeft ? leftIk : rightIk)?.Target.SetWeights(weight);

    public override void GetHandTransforms(out SceneObject left, out SceneObject right) =>
        throw new NotImplementedException($"A body whose hand bones are needed must have a {nameof(FullBodyIkWrapper)}.");

    public override void Enable(bool on)
    {
        _enabled = on;
        leftIk?.Enabled = on;
        rightIk?.Enabled = on;
        // Solves at once, so that the arms do not wait for the solvers' next update to reach their
        // targets.
        if (on)
        {
            leftIk?.Solve();
            rightIk?.Solve();
        }
    }

    protected override void OnCreate()
    {
        if (rig.IsAlive())
        {
            SetRig(rig);
            // The arms stay unposed until someone calls Enable(true).
            Enable(false);
        }
    }

    protected override void OnLateFrame()
    {
        if (_enabled && _headRef.IsAlive())
        {
            head.Rotation = _headRef.Rotation;
        }

        UpdateBendNormals();
    }

    /// <summary>
    /// The list needs four bones, of which the shoulder at index 0 is not part of the limb. The
    /// side flips the twist: -70 degrees for the left upper arm, 70 for the right.
    /// </summary>
    private LimbSolver SetUpArm(LimbSolver? solver, List<SceneObject> bones, float side)
    {
        var arm = new Limb(bones[1], bones[2], bones[3]);
        // SetRig can run more than once, as BodyIK calls it again on the first frame. Reusing the
        // solver keeps a second solver and second pair of TwistSpreaders from piling up on the
        // same bones.
        if (solver.IsAlive())
        {
            solver.Limb = arm;
            return solver;
        }

        solver = Owner.Add(new LimbSolver { Limb = arm });
        arm.Upper.Add(new TwistSpreader { Solver = solver, TwistOffset = side * UPPER_ARM_TWIST_DEGREES });
        arm.Lower.Add(new TwistSpreader { Solver = solver, TwistOffset = side * FOREARM_TWIST_DEGREES });
        return solver;
    }

    private void UpdateBendNormals()
    {
        Vector3 normal = Owner.Rotation * Quaternion.AroundAxis(axis, ang) * Vector3.Up;
        leftIk?.BendNormal = normal;
        // Negated because the right elbow bends as the mirror image of the left.
        rightIk?.BendNormal = -normal;
    }
}
