namespace Varo.Multiplayer;

/// <summary>Streams the local player's avatar to the others, or moves another player's avatar after their stream.</summary>
public abstract class NetworkPlayer : Component, IStateStream
{
    /// <summary>The share of the way to the received pose that a body covers in a second.</summary>
    protected const float BODY_RATE = 5f;

    public bool trackBody;

    /// <summary>Whether received values are applied at all.</summary>
    public bool sync = true;

    /// <summary>Added to the body's position before it is sent, to undo the shift of the own race avatar.</summary>
    public Vector3 BodyOffset { get; set; }

    /// <summary>The floating origin's offset as this avatar knows it; zero where the world does not move.</summary>
    public Vector3 OriginOffset { get; set; }

    private NetworkView? View => field ??= Owner.GetInChildren<NetworkView>(includeInactive: true);

    /// <summary>Offline, every avatar is driven on this machine.</summary>
    public bool PlayerIsMe() => PartyMediator.State != PartyState.Online || View is { IsMine: true };

    /// <summary>Takes over a new offset of the origin, and keeps a remote body where it was in the world.</summary>
    public void FollowOrigin(Vector3 offset)
    {
        if (!PlayerIsMe())
        {
            Shift(offset - OriginOffset);
        }

        OriginOffset = offset;
    }

    public abstract object[] WriteState(double roomTime);

    public abstract void ReadState(object?[] values, double sentTime);

    protected abstract void Shift(Vector3 delta);

    protected Vector3 SentPositionOf(SceneObject body) => body.Position + BodyOffset - OriginOffset;

    protected override void OnFirstFrame() => NetworkObjTracker.AddObject(this);

    protected override void OnDestroy() => NetworkObjTracker.RemoveObject(this);
}
