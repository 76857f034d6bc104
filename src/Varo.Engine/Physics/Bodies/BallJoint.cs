namespace Varo.Engine.Physics;

/// <summary>A shoulder or a hip: swings within a cone around its axis and twists a little about it.</summary>
public sealed class BallJoint : Joint
{
    /// <summary>Degrees from the axis.</summary>
    public float SwingLimit { get; set; } = 45f;

    /// <summary>Degrees either way.</summary>
    public float TwistLimit { get; set; } = 20f;

    private protected override void Limit()
    {
        Add<ConeLimit>().Initialize(WorldAxis, AngularLimit.FromDegree(0f, SwingLimit));
        Add<TwistAngle>().Initialize(WorldAxis, WorldAxis, AngularLimit.FromDegree(-TwistLimit, TwistLimit));
    }
}
