/*
 * Carries the body between the game and the solver in a fixed step. BeforeStep sends pose, mass
 * and motion type, Drive sends velocities, AfterStep brings the result back and UndoTunnelling
 * then corrects a body that went too far, in that order. The pose last exchanged is kept in
 * _placed, and a difference from it is how a move by the game is noticed. Positions are converted
 * through _centre, because the solver places a body by its centre of mass.
 */
namespace Varo.Engine.Physics;

public sealed partial class Body
{
    // A body stopped at a surface is left this deep in it, so that the next step finds the contact.
    private const float BITE_METRES = 0.002f;
    private const float REST_RADIUS_METRES = 0.1f;

    private RigidBody? _solid;
    private bool _sleepsWhereItStands;
    private Pose _placed;
    private Pose _placedLocally;
    private Vector3 _travel;

    internal RigidBody Solid => _solid ??= Solver.World.CreateRigidBody();

    internal bool IsMoving => !IsKinematic && !IsSleeping;

    /// <summary>Hands the solver whatever the game changed since the last step.</summary>
    internal void BeforeStep()
    {
        DropLostColliders();
        bool moved = Owner.Pose != _placed;
        // Sleep sets the flag so that a pose written before this step does not wake the body at
        // once; the new pose is still handed over below.
        if (moved && !_sleepsWhereItStands && !WasCarriedWithTheWorld())
        {
            Wake();
        }

        _sleepsWhereItStands = false;
        if (moved || _massIsStale)
        {
            Teleport();
        }

        MotionType motion = IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (Solid.MotionType != motion)
        {
            Solid.MotionType = motion;
        }

        if (IsSleeping && (Solid.IsActive || moved))
        {
            Solver.World.ForceSleepIsland(Solid.Island);
        }
    }

    /// <summary>Takes the solver's result.</summary>
    internal void AfterStep()
    {
        _travel = Vector3.Zero;
        if (IsKinematic)
        {
            if (_target is { } target)
            {
                // _placed stays as it was, so the next BeforeStep sees a move and sets the solid
                // exactly on the target.
                Owner.Pose = target;
            }
        }
        else if (Solid.IsActive || !IsSleeping || Owner.Pose != _placed)
        {
            // Measured before FollowSolver, which overwrites _placed with the new pose.
            _travel = Solver.ToMetres(Solid.Position) - _placed * _centre;
            FollowSolver();
            IsSleeping = !Solid.IsActive;
            (_velocity, _angularVelocity) = _target is null ? (Solver.ToMetres(Solid.Velocity), Solid.AngularVelocity) : default;
        }

        _target = null;
    }

    /// <summary>Takes a fast body back to the first surface it went through. It keeps its speed, and so its impact.</summary>
    internal void UndoTunnelling()
    {
        float distance = _travel.Length();
        float allowed = distance;
        ColliderIndex.Refresh();
        foreach (ConvexCollider collider in Colliders)
        {
            float harmless = collider.Piece.Thickness * 0.5f;
            Piece start = collider.Piece with { Centre = collider.Piece.Centre - _travel };
            LayerMask obstacles = LayerMatrix.PartnersOf(collider.Owner.Layer);
            if (distance <= harmless || !Cast.Sweep(start, _travel, obstacles, this, out CastHit hit))
            {
                continue;
            }

            float steepness = -Vector3.Dot(_travel / distance, hit.Normal);
            // Sinking in by up to half the piece's thickness is left alone. In a head-on move of 1
            // m that hits at 0.4 m with a thickness of 0.2 m, the depth of 0.6 m exceeds 0.1 m, so
            // 0.402 m is allowed and the body goes back 0.598 m.
            if ((distance - hit.Distance) * steepness > harmless)
            {
                allowed = MathF.Min(allowed, hit.Distance + BITE_METRES / steepness);
            }
        }

        if (allowed < distance)
        {
            Solid.Position -= Solver.ToUnits(_travel * (1f - allowed / distance));
            FollowSolver();
        }
    }

    /// <summary>
    /// A long jump without a parent, or with an unchanged local pose under one, counts as the
    /// surroundings being moved, so a sleeper stays asleep.
    /// </summary>
    private bool WasCarriedWithTheWorld() =>
        Vector3.Distance(Owner.Position, _placed.Position) > Simulation.TELEPORT_METRES
        && (Owner.Parent is null || Owner.LocalPose == _placedLocally);

    private void Teleport()
    {
        if (_massIsStale)
        {
            Weigh();
        }

        (_placed, _placedLocally) = (Owner.Pose, Owner.LocalPose);
        Solid.Position = Solver.ToUnits(_placed * _centre);
        Solid.Orientation = _placed.Rotation;
    }

    /// <summary>
    /// Reads the pose back after writing it, so that rounding through the parents is not taken for
    /// a move by the game.
    /// </summary>
    private void FollowSolver()
    {
        Quaternion rotation = Solid.Orientation;
        Owner.Pose = new Pose(Solver.ToMetres(Solid.Position) - rotation * _centre, rotation);
        (_placed, _placedLocally) = (Owner.Pose, Owner.LocalPose);
    }

    /// <summary>Runs after every body's preparation, in which one that went to sleep may have stopped its neighbours.</summary>
    internal void Drive(float seconds)
    {
        if (IsSleeping)
        {
            return;
        }

        if (_target is { } target)
        {
            (Vector3 axis, float degrees) = (target.Rotation * _placed.Rotation.Inverted).ToAxisAngle();
            // The speed that covers the whole way in one step: 0.1 m in 0.02 s gives 5 m/s.
            _velocity = (target * _centre - _placed * _centre) / seconds;
            _angularVelocity = axis * (degrees * Maths.DEG_TO_RAD / seconds);
        }
        else if (IsKinematic)
        {
            (_velocity, _angularVelocity) = (Vector3.Zero, Vector3.Zero);
        }
        else
        {
            _velocity += _force * (seconds / Mass);
            _angularVelocity = _angularVelocity.LimitedTo(MaxAngularSpeed);
        }

        _force = Vector3.Zero;

        // Writing a velocity restarts the solver's count toward sleep, so only a real change is written.
        if (_velocity != Solver.ToMetres(Solid.Velocity) || _angularVelocity != (Vector3)Solid.AngularVelocity)
        {
            (Solid.Velocity, Solid.AngularVelocity) = (Solver.ToUnits(_velocity), _angularVelocity);
        }

        if (!IsKinematic && !Solid.IsActive)
        {
            Solid.SetActivationState(true);
        }

        // The threshold is energy per kilogram, half the speed squared: 0.005 would give 0.1 m/s,
        // which is 1 rad/s at the rest radius and 0.5 solver units per second.
        float restSpeed = MathF.Sqrt(2f * Simulation.SleepThreshold);
        Solid.DeactivationThreshold = (restSpeed / REST_RADIUS_METRES, restSpeed * Solver.UNITS_PER_METRE);
        Solid.Damping = (Maths.Clamp01(Drag * seconds), Maths.Clamp01(AngularDrag * seconds));
        Solid.AffectedByGravity = UseGravity;
    }

    private void LeaveSolver()
    {
        // Release takes the joint out of this list, which ends the loop. The constraints have to
        // go before the solid they act on.
        while (Joints.Count > 0)
        {
            Joints[^1].Release();
        }

        if (_solid is not null)
        {
            Solver.World.Remove(_solid);
        }

        (_solid, _massIsStale) = (null, true);
        Colliders.Clear();
    }
}
