/*
 * Runs a party that has a single member, with no connection behind it. Init stores the user, gives
 * it id 1, reports success and then raises the join event. Every SendMessage overload goes through
 * Echo, which raises the matching event only for targets that include the sender, by way of
 * Deliver; a subclass decides there whether that happens at once or later. The three Instantiate
 * methods share Spawn, which loads the template that the subclass names and hands the avatar to
 * OnPlayerInstantiated.
 */
namespace Varo.Multiplayer;

/// <summary>A party of one without any network: messages to everyone come back to the sender, and avatars are made on the spot.</summary>
public abstract class LocalCommunicate : IGroupCommunicate
{
    private const int LOCAL_ID = 1;

    /// <summary>
    /// Added to the position of a race avatar only; lobby and base camp avatars stand exactly where
    /// the caller asked.
    /// </summary>
    private static readonly Vector3 RACE_AVATAR_SHIFT = new(0f, 0.532f, -0.598f);

    private User? _me;

    public event Action<string, int>? OnMessageReceived;

    public event Action<string, int, int>? OnIntMessageReceived;

    public event Action<string, int, float>? OnFloatMessageReceived;

    public event Action<string, int, string>? OnStringMessageReceived;

    public event Action<string, int, byte[]?>? OnByteMessageReceived;

    public event Action<User>? OnPlayerJoined;

    public event Action<SceneObject, int, byte[]?>? OnPlayerInstantiated;

    // A party of one has nobody to lose.
    public event Action<User, string>? OnPlayerDisconnect
    {
        add { }
        remove { }
    }

    public bool IsInitialised => _me is not null;

    public bool IsMaster => true;

    public void Init(string roomId, User me, bool offlineMode, TransportStarted? callback, CloudRegion region)
    {
        _me = me;
        // This changes the caller's own object, so whoever holds this User sees the new id too.
        me.id = LOCAL_ID;
        // The callback runs before the join event is raised, so a handler that it adds to
        // OnPlayerJoined still hears of this join.
        callback?.Invoke(Result.Success(), me, isHost: true);
        OnPlayerJoined?.Invoke(me);
    }

    /// <summary>
    /// Builds a new list on each call, empty until Init has run, so a caller may change it without
    /// touching the transport.
    /// </summary>
    public List<User> GetPlayerList() => _me is null ? [] : [_me];

    public CloudRegion GetCurrentRegion() => CloudRegion.NONE;

    public void InstantiateLobby(Vector3 position, Quaternion rotation, byte[]? data) =>
        Spawn(AvatarPlace.Lobby, position, rotation, data);

    public void InstantiateGame(Vector3 position, Quaternion rotation, byte[]? data) =>
        Spawn(AvatarPlace.Game, position + RACE_AVATAR_SHIFT, rotation, data);

    public void InstantiateBaseCamp(Vector3 position, Quaternion rotation, byte[]? data) =>
        Spawn(AvatarPlace.BaseCamp, position, rotation, data);

    public void SendMessage(string message, int myId, MessageTarget target) =>
        Echo(target, OnMessageReceived, () => OnMessageReceived?.Invoke(message, myId));

    public void SendMessage(string message, int myId, int payload, MessageTarget target) =>
        Echo(target, OnIntMessageReceived, () => OnIntMessageReceived?.Invoke(message, myId, payload));

    public void SendMessage(string message, int myId, float payload, MessageTarget target) =>
        Echo(target, OnFloatMessageReceived, () => OnFloatMessageReceived?.Invoke(message, myId, payload));

    public void SendMessage(string message, int myId, string payload, MessageTarget target) =>
        Echo(target, OnStringMessageReceived, () => OnStringMessageReceived?.Invoke(message, myId, payload));

    public void SendMessage(string message, int myId, byte[]? payload, MessageTarget target) =>
        Echo(target, OnByteMessageReceived, () => OnByteMessageReceived?.Invoke(message, myId, payload));

    public bool CheckConnection() => true;

    public void SetPlayerData(string key, int value) { }

    public void LeaveParty() { }

    public void KickUser(User user) { }

    public void CloseRoom() { }

    protected abstract string TemplateFor(AvatarPlace place);

    /// <summary>
    /// Called only for a message that comes back to the sender and has a listener. The moment is up
    /// to the subclass, so code after a send must not count on the handlers having run, nor on
    /// their still being to come.
    /// </summary>
    protected abstract void Deliver(Action raise);

    private static bool ShouldReply(MessageTarget target) =>
        target is MessageTarget.All or MessageTarget.AllBuffered or MessageTarget.AllViaServer or MessageTarget.AllBufferedViaServer;

    private void Echo(MessageTarget target, Delegate? listeners, Action raise)
    {
        // Listeners are checked when the message is sent, so with none nothing is scheduled. The
        // raise action reads the event again when it runs, so handlers added or removed during a
        // delay count.
        if (ShouldReply(target) && listeners is not null)
        {
            Deliver(raise);
        }
    }

    private void Spawn(AvatarPlace place, Vector3 position, Quaternion rotation, byte[]? data)
    {
        // A template that loads or spawns as null ends the method without an event, and the caller
        // gets no word of it.
        if (Library.Load<Template>(TemplateFor(place))?.Spawn(position, rotation) is { } avatar)
        {
            // The network component is switched off before listeners see the avatar. An avatar
            // without one is handed over all the same.
            avatar.Get<NetworkPlayer>()?.Enabled = false;
            OnPlayerInstantiated?.Invoke(avatar, PartyMediator.MyId, data);
        }
    }
}
