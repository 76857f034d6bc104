namespace Varo.Services.Online;

/// <summary>The realtime client's notices. All of them come from its pump, never from inside a request.</summary>
public interface IRealtimeListener
{
    /// <summary>The connection is made and rooms can be entered. It comes once for each connect.</summary>
    void OnConnectedToMaster();

    /// <summary>Followed by <see cref="OnDisconnected"/>.</summary>
    void OnConnectFailed(DisconnectCause cause);

    /// <summary>The room can still be read during this notice. Followed by <see cref="OnDisconnected"/>.</summary>
    void OnConnectionLost(DisconnectCause cause);

    void OnDisconnected();

    void OnRoomList(IReadOnlyList<RoomListing> rooms);

    void OnJoinedRoom(bool created);

    void OnRoomRefused(RoomEntry entry, Failure failure);

    void OnLeftRoom();

    void OnPlayerEntered(RoomPlayer player);

    /// <summary>The room's list lacks the player by now, and their avatars are gone.</summary>
    void OnPlayerLeft(RoomPlayer player);

    void OnRoomPropertiesSet(IReadOnlyDictionary<string, object?> changed);
}
