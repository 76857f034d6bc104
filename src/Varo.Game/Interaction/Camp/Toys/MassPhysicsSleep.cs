namespace Varo.Interaction;

/// <summary>Puts a pile of bodies to sleep, so that it stands as it was laid out until something touches it.</summary>
public sealed class MassPhysicsSleep : Component
{
    public bool _onAwake = true;
    public Body[] _rigidbodies = [];

    public static void SleepTarget(Body target, bool killVelocity)
    {
        if (killVelocity)
        {
            target.Velocity = target.AngularVelocity = Vector3.Zero;
        }

        target.Sleep();
    }

    public void Sleep(bool killVelocity)
    {
        foreach (Body body in _rigidbodies)
        {
            SleepTarget(body, killVelocity);
        }
    }

    public void FindChildRigidbodies() => _rigidbodies = [.. Owner.GetAllInChildren<Body>()];

    protected override void OnCreate()
    {
        if (_onAwake)
        {
            Sleep(true);
        }
    }
}
