namespace Varo.Engine.Effects;

/// <summary>One live particle, in the space that its emitter simulates in.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Vector2 Size;
    public float Age;
    public float Lifetime;
    public float RollRadians;
    public float SpinRadians;
    public float NoisePhase;
}
