namespace Varo.Multiplayer;

/// <summary>Who receives a party message. The numbers go to the realtime service as they are.</summary>
public enum MessageTarget
{
    All = 0,
    Others = 1,
    Master = 2,

    /// <summary>Also delivered, in sending order, to members who join later.</summary>
    AllBuffered = 3,
    OthersBuffered = 4,

    /// <summary>The sender's own copy travels through the service too, so everyone sees one order.</summary>
    AllViaServer = 5,
    AllBufferedViaServer = 6,
}

/// <summary>The answer to a transport's start: the outcome, the local member, and whether this client made the room.</summary>
public delegate void TransportStarted(Result result, User me, bool isHost);

/// <summary>What carries a party. Only <see cref="PartyMediator"/> talks to it.</summary>
public interface IGroupCommunicate
{
    event Action<string, int>? OnMessageReceived;

    event Action<string, int, int>? OnIntMessageReceived;

    event Action<string, int, float>? OnFloatMessageReceived;

    event Action<string, int, string>? OnStringMessageReceived;

    event Action<string, int, byte[]?>? OnByteMessageReceived;

    /// <summary>A member left, with the cause. A lost connection reports the local member.</summary>
    event Action<User, string>? OnPlayerDisconnect;

    /// <summary>Raised for the local member after the start's callback, and for everyone who joins later.</summary>
    event Action<User>? OnPlayerJoined;

    event Action<SceneObject, int, byte[]?>? OnPlayerInstantiated;

    bool IsInitialised { get; }

    bool IsMaster { get; }

    /// <summary>Enters the room and calls back exactly once; on success <paramref name="me"/> has its id in that room.</summary>
    void Init(string roomId, User me, bool offlineMode, TransportStarted? callback, CloudRegion region);

    /// <summary>A new list of the room's members by ascending id, which makes the longest-present one the host.</summary>
    List<User> GetPlayerList();

    CloudRegion GetCurrentRegion();

    void InstantiateLobby(Vector3 position, Quaternion rotation, byte[]? data);

    void InstantiateGame(Vector3 position, Quaternion rotation, byte[]? data);

    void InstantiateBaseCamp(Vector3 position, Quaternion rotation, byte[]? data);

    void SendMessage(string message, int myId, MessageTarget target);

    void SendMessage(string message, int myId, int payload, MessageTarget target);

    void SendMessage(string message, int myId, float payload, MessageTarget target);

    void SendMessage(string message, int myId, string payload, MessageTarget target);

    void SendMessage(string message, int myId, byte[]? payload, MessageTarget target);

    /// <summary>Publishes a property of the local member.</summary>
    void SetPlayerData(string key, int value);

    void LeaveParty();

    void KickUser(User user);

    bool CheckConnection();

    void CloseRoom();
}
