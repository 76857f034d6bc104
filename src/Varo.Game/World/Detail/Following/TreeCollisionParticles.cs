/*
 * A hard collision with something tagged as a tree switches the particle object on and starts a
 * countdown, which switches it off again after 1.5 seconds.
 */
namespace Varo.World;

/// <summary>Throws up a burst of leaves when the player grazes a tree.</summary>
public sealed class TreeCollisionParticles : Component
{
    private const float LifeTimeMax = 1.5f;
    private const string TREE_TAG = "Tree";

    public required ParticleEmitter particles;
    public required FXCollisions collisions;

    private float _lifeTime = -1f;

    protected override void OnFirstFrame() => collisions.OnFXHardCollision += OnHardCollision;

    protected override void OnLateFrame()
    {
        if (_lifeTime > 0f)
        {
            _lifeTime -= Clock.Delta;
            particles.Owner.Active = _lifeTime > 0f;
        }
    }

    protected override void OnDestroy() => collisions.OnFXHardCollision -= OnHardCollision;

    private void OnHardCollision(string tag)
    {
        // Hits during a burst are ignored and do not prolong it, so the particle object has to
        // start inactive for the first one to count.
        if (tag == TREE_TAG && !particles.Owner.Active)
        {
            particles.Owner.Active = true;
            _lifeTime = LifeTimeMax;
        }
    }
}
