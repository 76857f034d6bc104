/*
 * Stands in for the online room, so that a test can play the other members of a party from a
 * single process. The constructor builds the member list, installs itself in PartyMediator and
 * sets up the room. From then on the game's outgoing messages are recorded in Sent and echoed to
 * the sender where the target includes it, while Hear, SpawnFor, Join and Drop raise the events
 * that other members would cause. Requests for the local member's avatars go through Spawn, which
 * can hold back the race avatar until DeliverOwnAvatar.
 */
namespace Varo.Tests.Race;

/// <summary>An online party whose other members say only what the test makes them say.</summary>
internal sealed class ScriptedParty : IGroupCommunicate
{
    private readonly List<User> _members;
    private readonly int _myId;

    /// <summary>Members get the ids 1 to <paramref name="humans"/>, and member 1 is the host.</summary>
    public ScriptedParty(int humans, int myId, PlatformTarget hostPlatform = PlatformTarget.Oculus_PC)
    {
        // Has to lie between 1 and the number of humans, because Init uses the id minus one as an
        // index into the list.
        _myId = myId;
        _members = [.. Enumerable.Range(1, humans).Select(id =>
            new User(id, $"Racer {id}", (ulong)id, "", id == 1 ? hostPlatform : PlatformTarget.Oculus_PC, id))];
        // The member list must be filled before this point, since Init and IsMaster index into it.
        PartyMediator.SwitchWrappers(this);
        PartyMediator.Setup("room", offline: false, setRegion: false, null, CloudRegion.NONE);
    }

    public event Action<string, int>? OnMessageReceived;

    public event Action<string, int, int>? OnIntMessageReceived;

    public event Action<string, int, float>? OnFloatMessageReceived;

    public event Action<string, int, string>? OnStringMessageReceived;

    public event Action<string, int, byte[]?>? OnByteMessageReceived;

    public event Action<User, string>? OnPlayerDisconnect;

    public event Action<User>? OnPlayerJoined;

    public event Action<SceneObject, int, byte[]?>? OnPlayerInstantiated;

    /// <summary>The names of the messages that the local member has sent.</summary>
    public List<string> Sent { get; } = [];

    public bool IsInitialised => true;

    /// <summary>
    /// The host is whoever stands first in the list, so when member 1 drops, member 2 takes over.
    /// </summary>
    public bool IsMaster => _members[0].id == _myId;

    /// <summary>
    /// A lazy query over the live list: joins and drops show in the next enumeration, but one that
    /// happens during an enumeration makes it throw. Copy it first if the loop changes the party.
    /// </summary>
    public IEnumerable<int> Others => _members.Select(member => member.id).Where(id => id != _myId);

    /// <summary>
    /// Raises the event at once, within the call, and leaves Sent alone. The sender comes first
    /// here but second in the event.
    /// </summary>
    public void Hear(int sender, string message) => OnMessageReceived?.Invoke(message, sender);

    public void Hear(int sender, string message, int payload) => OnIntMessageReceived?.Invoke(message, sender, payload);

    public void Hear(int sender, string message, float payload) => OnFloatMessageReceived?.Invoke(message, sender, payload);

    public void Hear(int sender, string message, byte[]? payload) => OnByteMessageReceived?.Invoke(message, sender, payload);

    /// <summary>Another member's race avatar, as the room would make it.</summary>
    public SceneObject SpawnFor(int owner)
    {
        SceneObject avatar = Library.Load<Template>(AvatarTemplates.Friend(AvatarPlace.Game))!.Spawn();
        OnPlayerInstantiated?.Invoke(avatar, owner, null);
        return avatar;
    }

    /// <summary>A member who comes in after the start, as the room announces one.</summary>
    public void Join(User member)
    {
        // Added before the event, so a handler that asks for the player list already finds the new
        // member.
        _members.Add(member);
        OnPlayerJoined?.Invoke(member);
    }

    public void Drop(int id)
    {
        // Single throws for an id that is not in the party. The leaver is off the list before the
        // event, so handlers see only those who remain.
        User leaver = _members.Single(member => member.id == id);
        _members.Remove(leaver);
        OnPlayerDisconnect?.Invoke(leaver, "");
    }

    public void Init(string roomId, User me, bool offlineMode, TransportStarted? callback, CloudRegion region)
    {
        // As the room does, it numbers the record it was given.
        me.id = _myId;
        // The caller gets the list's own record rather than the one it passed in, and hears of the
        // start before the join. The index fits only while the members up to the local one are
        // still in their first order.
        callback?.Invoke(Result.Success(), _members[_myId - 1], IsMaster);
        OnPlayerJoined?.Invoke(_members[_myId - 1]);
    }

    /// <summary>
    /// A copy, so a caller can keep or change it without touching the party.
    /// </summary>
    public List<User> GetPlayerList() => [.. _members];

    public CloudRegion GetCurrentRegion() => CloudRegion.NONE;

    public void InstantiateLobby(Vector3 position, Quaternion rotation, byte[]? data) =>
        Spawn(AvatarPlace.Lobby, position, rotation, data);

    public void InstantiateGame(Vector3 position, Quaternion rotation, byte[]? data) =>
        Spawn(AvatarPlace.Game, position, rotation, data);

    public void InstantiateBaseCamp(Vector3 position, Quaternion rotation, byte[]? data) =>
        Spawn(AvatarPlace.BaseCamp, position, rotation, data);

    public void SendMessage(string message, int myId, MessageTarget target) => Send(message, target, () => Hear(myId, message));

    public void SendMessage(string message, int myId, int payload, MessageTarget target) =>
        Send(message, target, () => Hear(myId, message, payload));

    public void SendMessage(string message, int myId, float payload, MessageTarget target) =>
        Send(message, target, () => Hear(myId, message, payload));

    /// <summary>
    /// Hear has no overload for text payloads, so the echo raises the event itself.
    /// </summary>
    public void SendMessage(string message, int myId, string payload, MessageTarget target) =>
        Send(message, target, () => OnStringMessageReceived?.Invoke(message, myId, payload));

    public void SendMessage(string message, int myId, byte[]? payload, MessageTarget target) =>
        Send(message, target, () => Hear(myId, message, payload));

    public bool CheckConnection() => true;

    public void SetPlayerData(string key, int value) { }

    public void LeaveParty() { }

    /// <summary>
    /// Kicking changes nothing here: the user stays in the list until the test calls Drop.
    /// </summary>
    public void KickUser(User user) { }

    public void CloseRoom() { }

    /// <summary>As online, the sender's own copy arrives a frame later.</summary>
    private void Send(string message, MessageTarget target, Action echo)
    {
        // Recorded at once and for every target, so Sent also holds messages that are never
        // echoed.
        Sent.Add(message);
        if (target != MessageTarget.Others)
        {
            Coroutiner.WaitFrameThenAction(echo);
        }
    }

    /// <summary>Keeps the local member's race avatar until <see cref="DeliverOwnAvatar"/>, as a room does for a round trip.</summary>
    public bool HoldsOwnAvatar { get; init; }

    /// <summary>
    /// Null while nothing is held back. HoldsOwnAvatar is set by an initialiser, which runs after
    /// the constructor, so an avatar asked for during setup is not held.
    /// </summary>
    private Action? _heldAvatar;

    public void DeliverOwnAvatar()
    {
        Action deliver = _heldAvatar ?? throw new InvalidOperationException("No avatar of the local member was asked for.");
        // Cleared before the delivery, so a handler that asks for another avatar can have that one
        // held without it being wiped here. A second delivery without a new request throws.
        _heldAvatar = null;
        deliver();
    }

    private void Spawn(AvatarPlace place, Vector3 position, Quaternion rotation, byte[]? data)
    {
        // Only one race avatar waits at a time: a second request meanwhile spawns at once, as
        // lobby and base camp avatars do.
        if (HoldsOwnAvatar && place == AvatarPlace.Game && _heldAvatar is null)
        {
            _heldAvatar = () => SpawnNow(place, position, rotation, data);
            return;
        }

        SpawnNow(place, position, rotation, data);
    }

    private void SpawnNow(AvatarPlace place, Vector3 position, Quaternion rotation, byte[]? data)
    {
        SceneObject avatar = Library.Load<Template>(AvatarTemplates.Own(place))!.Spawn(position, rotation);

        // No room owns its view, so it would take itself for someone else's.
        avatar.Get<FloatingNetworkPlayer>()?.DestroyNow();
        avatar.Require<NetworkPlayer>().Enabled = false;
        // Raised last, so handlers receive the avatar with its network parts already removed or
        // switched off.
        OnPlayerInstantiated?.Invoke(avatar, _myId, data);
    }
}
