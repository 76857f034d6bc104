/*
 * Carries the party's messages and avatar spawns between the game and the current transport.
 * Outgoing messages pass through ReadyComs, which drops them until the party is set up; avatar
 * spawns go through Coms, which throws if there is no transport. Incoming traffic reaches the
 * handlers that ListenTo attaches. They keep the loaded count and the members' skin and size
 * current, then raise the mediator's own events, so listeners stay subscribed when the transport
 * is switched.
 */
namespace Varo.Multiplayer;

public static partial class PartyMediator
{
    public const string PLAYER_LOADED = "PlayerLoaded";
    public const string PLAYER_RECALIBRATED = "PlayerRecalibrated";

    /// <summary>
    /// A vector shorter than this counts as no size, which covers the zero vector that Decode gives
    /// for a null payload.
    /// </summary>
    private const float NO_SIZE_METRES = 0.00001f;
    private const float LARGEST_BODY_METRES = 4f;

    /// <summary>
    /// The ids behind playersInCurrentScene, held as a set so that a repeated report from one
    /// member counts once. Resetting the count leaves old ids here until CountLoaded clears them.
    /// </summary>
    private static readonly HashSet<int> _loadedMembers = [];

    /// <summary>How many members have reported their scene loaded. Whoever waits for it sets it back to 0.</summary>
    public static int playersInCurrentScene;

    public static event Action<string, int>? OnMessageReceived;

    public static event Action<string, int, int>? OnIntMessageReceived;

    public static event Action<string, int, float>? OnFloatMessageReceived;

    public static event Action<string, int, string>? OnStringMessageReceived;

    public static event Action<string, int, byte[]?>? OnByteMessageReceived;

    /// <summary>The avatar, its member's id and what they spawned it with; raised for the local player's too.</summary>
    public static event Action<SceneObject, int, InstantiationData>? OnPlayerInstantiated;

    /// <summary>The member's id, height and arm span.</summary>
    public static event Action<int, float, float>? OnPlayerHeightRecalibrated;

    private static IGroupCommunicate Coms => _coms ?? throw new InvalidOperationException("The party is used before its start-up.");

    /// <summary>
    /// Null while ComsNotReady objects, so a SendMessage overload then sends nothing and leaves
    /// just the logged warning.
    /// </summary>
    private static IGroupCommunicate? ReadyComs => ComsNotReady() ? null : _coms;

    public static void SendMessage(string message, MessageTarget target) => ReadyComs?.SendMessage(message, MyId, target);

    public static void SendMessage(string message, int payload, MessageTarget target) =>
        ReadyComs?.SendMessage(message, MyId, payload, target);

    public static void SendMessage(string message, float payload, MessageTarget target) =>
        ReadyComs?.SendMessage(message, MyId, payload, target);

    public static void SendMessage(string message, string payload, MessageTarget target) =>
        ReadyComs?.SendMessage(message, MyId, payload, target);

    public static void SendMessage(string message, byte[]? payload, MessageTarget target) =>
        ReadyComs?.SendMessage(message, MyId, payload, target);

    public static void SendPlayerLoadedEvent() => SendMessage(PLAYER_LOADED, MessageTarget.All);

    /// <summary>Announces the local player's body size, also to those who join later.</summary>
    public static void UpdatePlayerHeight(float height, float armSpan) =>
        SendMessage(PLAYER_RECALIBRATED, FileIO.SerializeToBytes(new Vector2(height, armSpan), false), MessageTarget.AllBuffered);

    public static void InstantiateLobby(Vector3 position, Quaternion rotation) =>
        Coms.InstantiateLobby(position, rotation, GetInstantiationData());

    public static void InstantiateGame(Vector3 position, Quaternion rotation) =>
        Coms.InstantiateGame(position, rotation, GetInstantiationData());

    public static void InstantiateBaseCamp(Vector3 position, Quaternion rotation) =>
        Coms.InstantiateBaseCamp(position, rotation, GetInstantiationData());

    /// <summary>
    /// Packs the local player's skin and size as they stand at the call, so Me must be set first.
    /// _OnPlayerInstantiated decodes the same struct, so the two must change together.
    /// </summary>
    public static byte[] GetInstantiationData() =>
        FileIO.SerializeToBytes(new InstantiationData { skin = Me.skin, height = Me.playerHeight, armSpan = Me.armSpan }, false);

    private static void ListenTo(IGroupCommunicate coms)
    {
        // Each pair captures this coms, so the removal reaches the transport that was subscribed
        // even after _coms points at another.
        _fromComs.Add(() => coms.OnPlayerDisconnect += _OnPlayerDisconnect, () => coms.OnPlayerDisconnect -= _OnPlayerDisconnect);
        _fromComs.Add(() => coms.OnPlayerJoined += _OnPlayerJoined, () => coms.OnPlayerJoined -= _OnPlayerJoined);
        _fromComs.Add(
            () => coms.OnPlayerInstantiated += _OnPlayerInstantiated,
            () => coms.OnPlayerInstantiated -= _OnPlayerInstantiated);
        _fromComs.Add(() => coms.OnMessageReceived += _OnMessageReceived, () => coms.OnMessageReceived -= _OnMessageReceived);
        _fromComs.Add(
            () => coms.OnByteMessageReceived += _OnByteMessageReceived,
            () => coms.OnByteMessageReceived -= _OnByteMessageReceived);
        _fromComs.Add(
            () => coms.OnIntMessageReceived += _OnIntMessageReceived,
            () => coms.OnIntMessageReceived -= _OnIntMessageReceived);
        _fromComs.Add(
            () => coms.OnFloatMessageReceived += _OnFloatMessageReceived,
            () => coms.OnFloatMessageReceived -= _OnFloatMessageReceived);
        _fromComs.Add(
            () => coms.OnStringMessageReceived += _OnStringMessagedReceived,
            () => coms.OnStringMessageReceived -= _OnStringMessagedReceived);
    }

    private static void _OnMessageReceived(string eventName, int sender)
    {
        if (eventName == PLAYER_LOADED)
        {
            CountLoaded(sender);
        }

        OnMessageReceived?.Invoke(eventName, sender);
    }

    private static void _OnIntMessageReceived(string eventName, int sender, int payload) =>
        OnIntMessageReceived?.Invoke(eventName, sender, payload);

    private static void _OnFloatMessageReceived(string eventName, int sender, float payload) =>
        OnFloatMessageReceived?.Invoke(eventName, sender, payload);

    private static void _OnStringMessagedReceived(string eventName, int sender, string payload) =>
        OnStringMessageReceived?.Invoke(eventName, sender, payload);

    private static void _OnByteMessageReceived(string eventName, int sender, byte[]? payload)
    {
        if (eventName == PLAYER_RECALIBRATED)
        {
            Log.Info("Event Recieved - PLAYER_RECALIBRATED");
            Vector2 size = Decode<Vector2>(payload);
            // X is the height and Y the arm span, as the sender packed them. (1.8, 1.75) passes;
            // (0, 0) is too short and (5, 1.7) is over the limit, and either ends the handler
            // before anything is stored or raised. NaN fails the range test too.
            if (size.Length() < NO_SIZE_METRES || !IsBodySize(size.X, size.Y))
            {
                return;
            }

            UpdatePlayerHeight(sender, size.X, size.Y);
        }

        OnByteMessageReceived?.Invoke(eventName, sender, payload);
    }

    private static void _OnPlayerInstantiated(SceneObject avatar, int id, byte[]? payload)
    {
        Log.Info("party member instantiated");
        InstantiationData data = Decode<InstantiationData>(payload);
        // A refused size becomes 0 and 0 while the skin is kept, and the event still goes out
        // because the avatar already exists: height 9 with span 1.7 arrives as 0 and 0.
        if (!IsBodySize(data.height, data.armSpan))
        {
            (data.height, data.armSpan) = (0f, 0f);
        }

        // Filled before the event, so listeners can read the new values from the record. An id
        // without a record skips this step only.
        if (GetUser(id) is { } member)
        {
            (member.skin, member.playerHeight, member.armSpan) = (data.skin, data.height, data.armSpan);
        }

        OnPlayerInstantiated?.Invoke(avatar, id, data);
    }

    /// <summary>
    /// Stores the size before raising the event; an id without a record changes nothing and raises
    /// nothing here.
    /// </summary>
    private static void UpdatePlayerHeight(int id, float height, float armSpan)
    {
        if (GetUser(id) is { } member)
        {
            (member.playerHeight, member.armSpan) = (height, armSpan);
            OnPlayerHeightRecalibrated?.Invoke(id, height, armSpan);
            Log.Info($"setting user {id} height to: {height} with span: {armSpan}");
        }
    }

    private static T Decode<T>(byte[]? payload) where T : struct => payload is null ? default : FileIO.Deserialize<T>(payload, false);

    /// <summary>A peer's word scales an avatar with colliders, which must not be made to fill everyone's world.</summary>
    private static bool IsBodySize(float height, float armSpan) =>
        height is >= 0f and <= LARGEST_BODY_METRES && armSpan is >= 0f and <= LARGEST_BODY_METRES;

    private static void CountLoaded(int member)
    {
        // A count of 0 marks a new round, since whoever waits resets the number and not the set.
        // After ids 1 and 2 have loaded, a reset and a report from 2 give a count of 1; without
        // the clearing it would be 2.
        if (playersInCurrentScene == 0)
        {
            _loadedMembers.Clear();
        }

        _loadedMembers.Add(member);
        playersInCurrentScene = _loadedMembers.Count;
    }

    private static void DiscountLoaded(int leaver)
    {
        // After a reset the set may still hold the leaver's id, and the test for a positive count
        // keeps the number from falling to -1. A leaver who had not reported is not in the set and
        // changes nothing.
        if (playersInCurrentScene > 0 && _loadedMembers.Remove(leaver))
        {
            playersInCurrentScene--;
        }
    }
}
