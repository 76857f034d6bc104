namespace Varo.Engine.Physics;

/// <summary>How a collider grips and rebounds. Where two meet, their mean friction and the higher bounce apply.</summary>
/// <param name="Bounce">The share of its speed that a body keeps after an impact.</param>
public sealed record Surface(float Friction = 0.6f, float Bounce = 0f)
{
    public static Surface Default { get; } = new();
}
