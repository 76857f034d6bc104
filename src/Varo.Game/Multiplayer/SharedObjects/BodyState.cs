namespace Varo.Multiplayer;

/// <summary>A shared rigid body as its owner last described it. The timestamp is room time, and 0 before the first state.</summary>
internal readonly record struct BodyState(
    double timestamp, Vector3 pos, Quaternion rot, Vector3 velocity, Vector3 angularVelocity, bool isKinematic)
{
    private const float FOLLOW_RATE = 10f;

    /// <summary>The share of the way to a received state that a body covers in this frame.</summary>
    public static float Share => FOLLOW_RATE * Clock.Delta;

    public static BodyState Of(Body body, Vector3 position, bool isKinematic, double time) =>
        new(time, position, body.Owner.Rotation, body.Velocity, body.AngularVelocity, isKinematic);

    public static BodyState? From(object?[] values, double time) =>
        values is [Vector3 position, Quaternion rotation, Vector3 speed, Vector3 spin, bool held]
            ? new BodyState(time, position, rotation, speed, spin, held)
            : null;

    public object[] ToValues() => [pos, rot, velocity, angularVelocity, isKinematic];

    public bool IsFresh(NetworkView view, double maxAgeSeconds) => timestamp > 0 && view.Client.RoomTime - timestamp <= maxAgeSeconds;

    /// <summary>Puts the body at a position that the caller has smoothed, and eases all else toward this state.</summary>
    public void Pull(Body body, Vector3 position)
    {
        body.Owner.Pose = new Pose(position, Maths.Slerp(body.Owner.Rotation, rot, Share));
        body.IsKinematic = isKinematic;
        if (!isKinematic)
        {
            body.Velocity = Maths.Lerp(body.Velocity, velocity, Share);
            body.AngularVelocity = Maths.Lerp(body.AngularVelocity, angularVelocity, Share);
        }
    }
}
