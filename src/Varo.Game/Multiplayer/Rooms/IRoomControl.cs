namespace Varo.Multiplayer;

/// <summary>A platform's rooms.</summary>
public interface IRoomControl
{
    /// <summary>The platform put the player into a room from outside the game.</summary>
    event Action<RoomData>? OnRoomExternallyJoined;

    void Init();

    void LeaveRoom(RoomData room);

    void CloseRoom(RoomData room);

    /// <summary>Stores the region in the room, where the other members can read it.</summary>
    void SetRegion(RoomData room, string region);

    /// <summary>Success with an empty text means that the current room holds no region yet.</summary>
    void GetRegion(Action<Result<string>>? callback);

    void IsRoomOpen(RoomData room, Action<bool>? callback);

    void JoinRoom(ulong roomId, Action<Result<RoomData>>? callback);

    void CreatePrivateRoom(Action<Result<RoomData>>? callback);
}
