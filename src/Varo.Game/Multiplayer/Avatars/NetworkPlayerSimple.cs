/*
 * Sends the head's rotation and the body's pose, and eases a remote avatar toward the last ones
 * received. ReadState only stores targets; OnFrame applies them, the head's throughout and the
 * body's only while trackBody is set.
 */
namespace Varo.Multiplayer;

/// <summary>Syncs an avatar without tracked hands: the head's rotation and the body.</summary>
public sealed class NetworkPlayerSimple : NetworkPlayer
{
    public required SceneObject head;
    public required SceneObject bodyPos;
    public required SceneObject bodyRot;

    private Vector3 _bodyPostion;
    private Quaternion _bodyRotation;
    private Quaternion _headRotation;
    private bool _wasTrackingBody;

    public void ResetBody() => (bodyPos.Position, bodyRot.Rotation) = (_bodyPostion, _bodyRotation);

    public override object[] WriteState(double roomTime) => [head.Rotation, SentPositionOf(bodyPos), bodyRot.Rotation];

    public override void ReadState(object?[] values, double sentTime)
    {
        // A state of another length or with other types is dropped whole, and the old targets
        // stay.
        if (values is [Quaternion headRotation, Vector3 position, Quaternion rotation])
        {
            (_headRotation, _bodyPostion, _bodyRotation) = (headRotation, position + OriginOffset, rotation);
        }
    }

    protected override void Shift(Vector3 delta)
    {
        // Target and shown body move together, or the jump of the origin would be smoothed as if
        // it were motion.
        _bodyPostion += delta;
        bodyPos.Position += delta;
    }

    /// <summary>
    /// The targets start at the current pose, so nothing drifts before the first state arrives.
    /// </summary>
    protected override void OnEnable() =>
        (_headRotation, _bodyPostion, _bodyRotation) = (head.Rotation, bodyPos.Position, bodyRot.Rotation);

    protected override void OnFrame()
    {
        if (PlayerIsMe() || !sync)
        {
            return;
        }

        float share = BODY_RATE * Clock.Delta;
        if (trackBody && _wasTrackingBody)
        {
            bodyPos.Position = Maths.Lerp(bodyPos.Position, _bodyPostion, share);
            bodyRot.Rotation = Maths.Slerp(bodyRot.Rotation, _bodyRotation, share);
        }
        else if (trackBody)
        {
            // The first tracked frame snaps to the target instead of gliding from an old place.
            ResetBody();
        }

        head.Rotation = Maths.Slerp(head.Rotation, _headRotation, share);
        _wasTrackingBody = trackBody;
    }
}
