namespace Varo.Engine.Physics;

/// <summary>Turns about its axis only, with optional stops and a damped spring.</summary>
public sealed class Hinge : Joint
{
    private HingeAngle? _turn;

    /// <summary>Degrees. Null turns freely.</summary>
    public (float Min, float Max)? Limits { get; set; }

    /// <summary>Newton metres for each radian away from <see cref="RestAngle"/>.</summary>
    public float Spring { get; set; }

    /// <summary>Newton metres for each radian per second.</summary>
    public float Damper { get; set; }

    /// <summary>Degrees.</summary>
    public float RestAngle { get; set; }

    /// <summary>Degrees.</summary>
    public float Angle => Held is null ? 0f : _turn!.Angle.Degree;

    /// <summary>Degrees per second.</summary>
    public float AngularSpeed => Held is null
        ? 0f
        : Vector3.Dot(Held.AngularVelocity - (Connected?.AngularVelocity ?? default), WorldAxis) * Maths.RAD_TO_DEG;

    private protected override void Limit()
    {
        _turn = Add<HingeAngle>();
        _turn.Initialize(WorldAxis, Limits is var (min, max) ? AngularLimit.FromDegree(min, max) : AngularLimit.Full);
        _turn.Softness /= Solver.SQUARE_UNITS;
        _turn.LimitSoftness /= Solver.SQUARE_UNITS;
    }

    private protected override void Drive(Body body, float seconds)
    {
        if (Spring == 0f && Damper == 0f)
        {
            return;
        }

        Vector3 response = JVector.Transform(WorldAxis, body.Solid.Data.InverseInertiaWorld) * Solver.SQUARE_UNITS;
        float torque = ((RestAngle - Angle) * Spring - AngularSpeed * Damper) * Maths.DEG_TO_RAD;

        // Solved for the end of the step, which keeps a light body on a strong damper from shaking apart.
        float impulse = torque * seconds / (1f + (Damper + Spring * seconds) * seconds * Vector3.Dot(response, WorldAxis));
        body.Solid.AngularVelocity += (JVector)(response * impulse);
    }
}
