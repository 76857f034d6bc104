namespace Varo.Engine.Animation;

/// <summary>Rolls its bone part of the way after the next one, so that a twisted wrist does not wring the sleeve.</summary>
public sealed class TwistSpreader : Component
{
    private Quaternion _nextAtRest;

    public required LimbSolver Solver { get; set; }

    /// <summary>Degrees added to the measured twist.</summary>
    public float TwistOffset { get; set; }

    private SceneObject Next => Owner == Solver.Limb.Upper ? Solver.Limb.Lower : Solver.Limb.End;

    /// <summary>Rolls a bone about its length by half the twist of the next, which keeps its world pose.</summary>
    internal static void Spread(SceneObject bone, SceneObject next, Quaternion nextAtRest, float offsetDegrees, float weight)
    {
        Vector3 axis = next.LocalPosition.Normalised;
        Vector3 across = axis.AnyPerpendicular();
        Vector3 turned = (next.LocalRotation * nextAtRest.Inverted * across).ProjectedOnPlane(axis);
        float twist = Maths.DeltaAngle(0f, Vector3.SignedAngle(across, turned, axis) + offsetDegrees);
        Quaternion roll = Quaternion.AroundAxis(axis, 0.5f * twist * weight);
        bone.LocalRotation *= roll;
        next.LocalRotation = roll.Inverted * next.LocalRotation;
    }

    protected override void OnCreate()
    {
        _nextAtRest = Next.LocalRotation;
        Solver.Solving += OnSolving;
    }

    protected override void OnDestroy() => Solver.Solving -= OnSolving;

    private void OnSolving()
    {
        if (IsRunning)
        {
            Spread(Owner, Next, _nextAtRest, TwistOffset, Solver.Target.RotationWeight);
        }
    }
}
