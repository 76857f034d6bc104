/*
 * Sends and receives the party's messages and avatar spawns as remote calls on one network view.
 * HandleProcedures registers a handler for each message kind and each avatar place. A received
 * message raises its event only when its arguments have the expected types and the sender they
 * name is the one that the relay reports. SendSpawn sends a spawn to everyone, and ReceiveSpawn
 * checks it before Spawn makes the avatar, so the local avatar too appears only when its own call
 * arrives. The list _avatars records who has an avatar where, to keep out a second one.
 */
namespace Varo.Multiplayer;

// Every call names its sender among its arguments. Only the relay's own stamp is believed.
public sealed partial class PhotonCommunicate
{
    /// <summary>
    /// A call finds its handler by this name, so the clients of a room must agree on these texts,
    /// and no two of them may be equal.
    /// </summary>
    private const string PLAIN_MESSAGE = "_OnMessageReceived";
    private const string INT_MESSAGE = "_OnIntMessageReceived";
    private const string FLOAT_MESSAGE = "_OnFloatMessageReceived";
    private const string STRING_MESSAGE = "_OnStringMessageReceived";
    private const string BYTE_MESSAGE = "_OnByteMessageReceived";

    /// <summary>
    /// Used only for the local player's avatar in a race. Friends' avatars stand at the position
    /// that was sent.
    /// </summary>
    private static readonly Vector3 RACE_AVATAR_SHIFT = new(0f, 0.532f, -0.35f);

    /// <summary>
    /// Avatars made here, by owner and place. A destroyed one stays listed until the next HasAvatar
    /// sweeps it out.
    /// </summary>
    private readonly List<(int Actor, AvatarPlace Place, SceneObject Avatar)> _avatars = [];

    public event Action<string, int>? OnMessageReceived;

    public event Action<string, int, int>? OnIntMessageReceived;

    public event Action<string, int, float>? OnFloatMessageReceived;

    public event Action<string, int, string>? OnStringMessageReceived;

    public event Action<string, int, byte[]?>? OnByteMessageReceived;

    public event Action<SceneObject, int, byte[]?>? OnPlayerInstantiated;

    private NetworkView View => field ??= Owner.Require<NetworkView>();

    /// <summary>
    /// The target is cast by number, here and in the other overloads, so MessageTarget and
    /// CallTarget must keep the same values for the same meanings.
    /// </summary>
    public void SendMessage(string message, int myId, MessageTarget target) =>
        View.Call(PLAIN_MESSAGE, (CallTarget)target, message, myId);

    public void SendMessage(string message, int myId, int payload, MessageTarget target) =>
        View.Call(INT_MESSAGE, (CallTarget)target, message, myId, payload);

    public void SendMessage(string message, int myId, float payload, MessageTarget target) =>
        View.Call(FLOAT_MESSAGE, (CallTarget)target, message, myId, payload);

    public void SendMessage(string message, int myId, string payload, MessageTarget target) =>
        View.Call(STRING_MESSAGE, (CallTarget)target, message, myId, payload);

    public void SendMessage(string message, int myId, byte[]? payload, MessageTarget target) =>
        View.Call(BYTE_MESSAGE, (CallTarget)target, message, myId, payload);

    public void InstantiateLobby(Vector3 position, Quaternion rotation, byte[]? data) =>
        SendSpawn(AvatarPlace.Lobby, position, rotation, data);

    public void InstantiateGame(Vector3 position, Quaternion rotation, byte[]? data) =>
        SendSpawn(AvatarPlace.Game, position, rotation, data);

    public void InstantiateBaseCamp(Vector3 position, Quaternion rotation, byte[]? data) =>
        SendSpawn(AvatarPlace.BaseCamp, position, rotation, data);

    /// <summary>
    /// Returns null when the template gives no avatar. The view id is set on the view that
    /// GetInChildren finds, even an inactive one, and the player number is added to the name:
    /// "Rider" for player 3 becomes "Rider 3".
    /// </summary>
    public static SceneObject? InstantiatePlayer(string name, Vector3 pos, Quaternion rot, int pView, int pPlayer)
    {
        SceneObject? avatar = Library.Load<Template>(name)?.Spawn(pos, rot);
        avatar?.GetInChildren<NetworkView>(includeInactive: true)?.Id = pView;
        avatar?.Name += $" {pPlayer}";
        return avatar;
    }

    /// <summary>
    /// The place is part of the name, so Lobby gives "_SpawnLobby". Renaming a member of
    /// AvatarPlace therefore changes the call that clients exchange.
    /// </summary>
    private static string SpawnProcedure(AvatarPlace place) => $"_Spawn{place}";

    private void HandleProcedures()
    {
        View.Handle(PLAIN_MESSAGE, ReceivePlainMessage);
        HandleMessage<int>(INT_MESSAGE, (name, sender, payload) => OnIntMessageReceived?.Invoke(name, sender, payload));
        HandleMessage<float>(FLOAT_MESSAGE, (name, sender, payload) => OnFloatMessageReceived?.Invoke(name, sender, payload));
        // A null text reaches listeners as an empty one, whereas a byte message passes its null
        // on.
        HandleMessage<string>(STRING_MESSAGE, (name, sender, payload) => OnStringMessageReceived?.Invoke(name, sender, payload ?? ""));
        HandleMessage<byte[]>(BYTE_MESSAGE, (name, sender, payload) => OnByteMessageReceived?.Invoke(name, sender, payload));
        foreach (AvatarPlace place in Enum.GetValues<AvatarPlace>())
        {
            View.Handle(SpawnProcedure(place), call => ReceiveSpawn(place, call));
        }
    }

    private void ReceivePlainMessage(RemoteCall call)
    {
        // The pattern wants exactly two arguments of these types. Any other shape, or a sender
        // that differs from the relay's, is dropped silently.
        if (call.Arguments is [string name, int sender] && sender == call.Sender)
        {
            Trace($"{PLAIN_MESSAGE} {name}, {sender}");
            OnMessageReceived?.Invoke(name, sender);
        }
    }

    /// <summary>
    /// A null payload is let through and becomes the default of T, so an int message with null
    /// raises 0. A payload of the wrong type, such as text for an int message, fails the pattern
    /// and is dropped.
    /// </summary>
    private void HandleMessage<T>(string procedure, Action<string, int, T?> raise) => View.Handle(procedure, call =>
    {
        if (call.Arguments is [string name, int sender, T or null] && sender == call.Sender)
        {
            T? payload = call.Arguments[2] is T given ? given : default;
            Trace($"{procedure} {name}, {sender}, {payload}");
            raise(name, sender, payload);
        }
    });

    private void SendSpawn(AvatarPlace place, Vector3 position, Quaternion rotation, byte[]? data)
    {
        // The sender allocates the id, so that receivers can check through SpawnerOf that it
        // belongs to the calling actor.
        int viewId = Client.AllocateViewId();
        Trace($"allocated view id {viewId}");
        // Buffered, so that players who join later get the spawn too. The position goes out
        // unshifted, as the race shift depends on whose avatar it is for the receiver.
        View.Call(SpawnProcedure(place), CallTarget.AllBuffered, position, rotation, viewId, Client.LocalPlayer.Actor, data);
    }

    /// <summary>
    /// Accepts a spawn only if the named actor sent it, the view id is that actor's own, and the
    /// actor has no living avatar in this place. While actor 2 has a lobby avatar, a second lobby
    /// spawn from it is ignored, but a game spawn is accepted.
    /// </summary>
    private void ReceiveSpawn(AvatarPlace place, RemoteCall call)
    {
        // Without a listener the player is only queued in this room, and is playing offline meanwhile.
        if (OnPlayerInstantiated is not null
            && call.Arguments is [Vector3 position, Quaternion rotation, int viewId, int actor, byte[] or null]
            && actor == call.Sender
            && NetworkView.SpawnerOf(viewId) == actor
            && !HasAvatar(actor, place))
        {
            Spawn(place, new Pose(position, rotation), viewId, actor, call.Arguments[^1] as byte[]);
        }
    }

    private bool HasAvatar(int actor, AvatarPlace place)
    {
        // Swept before the search, so that a player whose avatar is gone can get a new one in the
        // same place.
        _avatars.RemoveAll(spawned => !spawned.Avatar.IsAlive());
        return _avatars.Exists(spawned => spawned.Actor == actor && spawned.Place == place);
    }

    private void Spawn(AvatarPlace place, Pose pose, int viewId, int actor, byte[]? data)
    {
        bool isMine = actor == PartyMediator.MyId;
        Trace($"{SpawnProcedure(place)} player {actor}, view {viewId}, my id {PartyMediator.MyId}, mine: {isMine}");
        string template = isMine ? AvatarTemplates.Own(place) : AvatarTemplates.Friend(place);
        Vector3 shift = isMine && place == AvatarPlace.Game ? RACE_AVATAR_SHIFT : Vector3.Zero;
        if (InstantiatePlayer(template, pose.Position + shift, pose.Rotation, viewId, actor) is { } avatar)
        {
            // Undoes the shift for the body: an own race avatar is moved by (0, 0.532, -0.35) and
            // its offset is (0, -0.532, 0.35). For the others both are zero.
            avatar.Get<NetworkPlayer>()?.BodyOffset = -shift;
            // Recorded before the event, so the duplicate check already knows this avatar while
            // the listeners run.
            _avatars.Add((actor, place, avatar));
            OnPlayerInstantiated?.Invoke(avatar, actor, data);
        }
    }
}
