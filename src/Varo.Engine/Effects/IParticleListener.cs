namespace Varo.Engine.Effects;

/// <summary>A component that is told when particles strike a collider on its object.</summary>
public interface IParticleListener
{
    /// <summary>Called at most once a frame for each emitter.</summary>
    void OnParticleHit(SceneObject emitter);
}
