namespace Varo.Services.Headsets;

/// <summary>Makes its object follow the headset: the whole pose, or the rotation alone while positional tracking is off.</summary>
[CallOrder(-20)] // Whoever looks at the camera on creation should find it at the eyes already.
public sealed class TrackedCamera : Component
{
    private static readonly List<TrackedCamera> Running = [];

    /// <summary>Where tracking space begins, in the parent's space.</summary>
    private Vector3 _origin;

    /// <summary>The camera that the player looks through: the one enabled last.</summary>
    public static TrackedCamera? Current => Running.Count > 0 ? Running[^1] : null;

    /// <summary>Tracking space as it lies in the world.</summary>
    public Pose Space => Owner.Pose * Hardware.Head.Inverted;

    public void MoveOrigin(Vector3 origin)
    {
        _origin = origin;
        Owner.LocalPosition = origin;
        Follow();
    }

    internal static void FollowAll()
    {
        foreach (TrackedCamera camera in Running)
        {
            camera.Follow();
        }
    }

    protected override void OnCreate() => _origin = Owner.LocalPosition;

    protected override void OnEnable()
    {
        Running.Add(this);
        Follow();
    }

    protected override void OnDisable() => Running.Remove(this);

    private void Follow()
    {
        Owner.LocalRotation = Hardware.Head.Rotation;
        if (Headset.PositionalTracking)
        {
            Owner.LocalPosition = _origin + Hardware.Head.Position;
        }
    }
}
