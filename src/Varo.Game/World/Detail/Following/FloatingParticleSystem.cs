namespace Varo.World;

/// <summary>Lets its object's particles live in a shared frame that follows the origin, so they do not jump when it moves.</summary>
public sealed class FloatingParticleSystem : Component
{
    private static SceneObject? _origin;

    /// <summary>The users of the frame. The first moves it, so it goes on moving when any of them is destroyed.</summary>
    private static readonly List<FloatingParticleSystem> Users = [];

    public void MoveWithOrigin(Vector3 delta)
    {
        if (Users[0] == this)
        {
            _origin.IfAlive()?.Position += delta;
        }
    }

    protected override void OnFirstFrame()
    {
        _origin = _origin.IfAlive() ?? new SceneObject("Floating Particle origin");
        Owner.Get<ParticleEmitter>()?.CustomSpace = _origin;
        Users.Add(this);
        Listen(
            () => FloatingOrigin.OnOriginMovedDelta += MoveWithOrigin,
            () => FloatingOrigin.OnOriginMovedDelta -= MoveWithOrigin);
    }

    protected override void OnDestroy()
    {
        Users.Remove(this);
    }
}
