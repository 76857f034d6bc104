namespace Varo.UI;

/// <summary>Damps each swing of a hanging strap by how fast it was at its peak, so that a gentle sway goes on.</summary>
public sealed class LobbyStrapDamping : Component
{
    /// <summary>Degrees per second up to which a swing is not damped.</summary>
    private const float RESTING_OCS_PEAK = 25f;
    private const float FULLY_DAMPED_PEAK = 90f;
    private const float FULL_DAMPER = 0.04f;

    public required Hinge hingeJoint;

    private float _lastVel;
    private bool _wasRising;

    protected override void OnFrame()
    {
        float speed = Math.Abs(hingeJoint.AngularSpeed);
        if (_wasRising && speed < _lastVel)
        {
            hingeJoint.Damper = FULL_DAMPER * Maths.InverseLerp(RESTING_OCS_PEAK, FULLY_DAMPED_PEAK, speed);
        }

        _wasRising = speed > _lastVel;
        _lastVel = speed;
    }
}
