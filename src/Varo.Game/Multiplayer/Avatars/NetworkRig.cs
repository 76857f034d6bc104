/*
 * Flattens an avatar into a list of values for the stream, and eases a remote one toward the last
 * list received. ReadState stores targets, and OnFrame moves the tracked objects, the body and the
 * fingers toward them. WriteState, Flatten and ReadState share one order of values, so a change to
 * one needs the same change in the others.
 */
namespace Varo.Multiplayer;

/// <summary>Syncs a full avatar: its tracked objects, hand poses, body and fingers.</summary>
public sealed class NetworkRig : NetworkPlayer
{
    private const float TRACKED_RATE = 10f;

    /// <summary>Never applies received values.</summary>
    public bool forceLocal;

    /// <summary>The head, the hands and the like, whose local poses are exchanged in this order.</summary>
    public SceneObject[] syncObjects = [];

    /// <summary>
    /// Taken over as received, without smoothing; FriendHeldObjTracker reads a number above zero as
    /// a hand in use.
    /// </summary>
    public int handLeftPose;
    public int handRightPose;
    public SceneObject? bodyPos;
    public SceneObject? bodyRot;
    public bool trackFingers;
    public FingerSyncInfo leftFingerSync;
    public FingerSyncInfo rightFingerSync;

    private Pose[] _syncPoses = [];
    private Quaternion _bodyRot;
    private FingerSyncInfo _leftFingerSyncData;
    private FingerSyncInfo _rightFingerSyncData;

    // Both relative to the floating origin, so that its jumps are not smoothed.
    private Vector3 _bodyPos;
    private Vector3 _lastPos;

    /// <summary>Both sides run templates of one layout, so the own state shows what a peer's must look like.</summary>
    private Type[] Layout => field ??= [.. WriteState(0).Select(value => value.GetType())];

    /// <summary>
    /// Covers 5 times the frame time of the remaining way: at 0.02 s the share is 0.1, so a flex of
    /// 0 with a target of 1 becomes 0.1, then 0.19.
    /// </summary>
    public static FingerSyncInfo InterpolateFingers(FingerSyncInfo current, FingerSyncInfo target)
    {
        float share = BODY_RATE * Clock.Delta;
        return new FingerSyncInfo
        {
            flex = Maths.Lerp(current.flex, target.flex, share),
            pinch = Maths.Lerp(current.pinch, target.pinch, share),
            thumbOff = Maths.Lerp(current.thumbOff, target.thumbOff, share),
            indexOff = Maths.Lerp(current.indexOff, target.indexOff, share),
            gesture = Maths.Lerp(current.gesture, target.gesture, share),
        };
    }

    /// <summary>
    /// Parts the avatar lacks are left out, not sent as null. Three tracked objects, a body
    /// position and rotation, and fingers make 3 * 2 + 2 + 2 + 2 * 5 = 20 values.
    /// </summary>
    public override object[] WriteState(double roomTime) =>
    [
        .. syncObjects.SelectMany(tracked => new object[] { tracked.LocalPosition, tracked.LocalRotation }),
        handLeftPose,
        handRightPose,
        .. bodyPos is null ? [] : new object[] { SentPositionOf(bodyPos) },
        .. bodyRot is null ? [] : new object[] { bodyRot.Rotation },
        .. trackFingers ? Flatten(leftFingerSync).Concat(Flatten(rightFingerSync)) : [],
    ];

    public override void ReadState(object?[] values, double sentTime)
    {
        // Types are compared one by one before anything is stored, so a list that does not fit
        // changes nothing; a null entry fails as well. Layout is worked out once, so the tracked
        // parts must be set up before the first state arrives.
        if (!IsRunning || !values.Select(value => value?.GetType()).SequenceEqual(Layout))
        {
            return;
        }

        // Each call of Next moves this index on, so the reads below must stay in the order of
        // WriteState.
        int read = 0;
        for (int i = 0; i < _syncPoses.Length; i++)
        {
            _syncPoses[i] = new Pose(Next<Vector3>(), Next<Quaternion>());
        }

        (handLeftPose, handRightPose) = (Next<int>(), Next<int>());
        // A missing body has no value in the list; reading one anyway would misplace all that
        // follow.
        _bodyPos = bodyPos is null ? _bodyPos : Next<Vector3>();
        _bodyRot = bodyRot is null ? _bodyRot : Next<Quaternion>();
        if (trackFingers)
        {
            (_leftFingerSyncData, _rightFingerSyncData) = (NextFingers(), NextFingers());
        }

        T Next<T>() => (T)values[read++]!;

        FingerSyncInfo NextFingers() => new()
        {
            flex = Next<float>(),
            pinch = Next<float>(),
            thumbOff = Next<float>(),
            indexOff = Next<float>(),
            gesture = Next<Vector2>(),
        };
    }

    /// <summary>
    /// Only the shown body needs the shift, as _bodyPos and _lastPos do not contain the origin's
    /// offset.
    /// </summary>
    protected override void Shift(Vector3 delta) => bodyPos?.Position += delta;

    protected override void OnEnable()
    {
        _syncPoses = [.. syncObjects.Select(tracked => tracked.LocalPose)];
        // Target and smoothed position start out equal, so the body does not glide when the
        // component is enabled.
        _bodyPos = _lastPos = (bodyPos ?? Owner).Position - FloatingOrigin.Offset;
        _bodyRot = (bodyRot ?? Owner).Rotation;
    }

    protected override void OnFrame()
    {
        if (PlayerIsMe() || forceLocal || !sync)
        {
            return;
        }

        for (int i = 0; i < syncObjects.Length; i++)
        {
            syncObjects[i].LocalPose = Pose.Lerp(syncObjects[i].LocalPose, _syncPoses[i], TRACKED_RATE * Clock.Delta);
        }

        FollowBody();
        if (trackFingers)
        {
            leftFingerSync = InterpolateFingers(leftFingerSync, _leftFingerSyncData);
            rightFingerSync = InterpolateFingers(rightFingerSync, _rightFingerSyncData);
        }
    }

    private static object[] Flatten(FingerSyncInfo fingers) =>
        [fingers.flex, fingers.pinch, fingers.thumbOff, fingers.indexOff, fingers.gesture];

    private void FollowBody()
    {
        if (!trackBody)
        {
            // Keeps the smoothed position on the target, so that tracking later begins at the
            // received place and not at an old one.
            _lastPos = _bodyPos;
            return;
        }

        float share = BODY_RATE * Clock.Delta;
        _lastPos = Maths.Lerp(_lastPos, _bodyPos, share);
        bodyPos?.Position = _lastPos + FloatingOrigin.Offset;
        bodyRot?.Rotation = Maths.Slerp(bodyRot.Rotation, _bodyRot, share);
    }
}
