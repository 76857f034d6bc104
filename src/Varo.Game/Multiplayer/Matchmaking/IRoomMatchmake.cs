namespace Varo.Multiplayer;

/// <summary>A platform's own matchmaking.</summary>
public interface IRoomMatchmake
{
    event Action<RoomData>? OnJoinRoom;

    void InitMatchMaking();

    /// <summary>Enters the queue; the callback tells whether that worked.</summary>
    void FindAndJoinRoom(Action<bool>? queueSuccessCallback);

    void LeaveQueue(Action? callback);
}
