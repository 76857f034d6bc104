namespace Varo.World;

/// <summary>Crashes the flyer when it touches the ground, or has passed through it since the last frame.</summary>
public sealed class CollisionTest : Component, ITriggerListener
{
    private AircraftControl? _aircraftControl;
    private Vector3 _lastPos;

    public void OnTriggerEnter(Collider other)
    {
        Log.Info($"*** COLLISION - {other.Owner.Name} ***");
        _aircraftControl.IfAlive()?.Crashed(other);
    }

    protected override void OnCreate()
    {
        _aircraftControl = Owner.GetInParents<AircraftControl>() ?? Scenes.Find<AircraftControl>();
        _lastPos = Owner.Position;
        Listen(() => FloatingOrigin.OnOriginMovedDelta += FollowOrigin, () => FloatingOrigin.OnOriginMovedDelta -= FollowOrigin);
    }

    protected override void OnLateFrame()
    {
        if (GameEventMediator.PlayerLauched && Cast.Line(_lastPos, Owner.Position, Layers.GroundMask, out CastHit hit))
        {
            _aircraftControl.IfAlive()?.Crashed(hit.Collider);
            return;
        }

        // Also before a launch: after a retry the line from the last crash to the platform runs through the mountain.
        _lastPos = Owner.Position;
    }

    private void FollowOrigin(Vector3 delta) => _lastPos += delta;
}
