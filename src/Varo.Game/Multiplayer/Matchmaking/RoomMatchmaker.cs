/*
 * Wraps one matchmaker and reports its rooms in two steps. Init has to choose the matchmaker
 * before a queue is entered; a match then reaches OnMatched, which stores the room, raises
 * OnFoundRoom, and raises OnJoinRoom either at once or after the region lookup.
 */
namespace Varo.Multiplayer;

/// <summary>The platform's own matchmaking. A matched room counts as joined once its region is known.</summary>
public static class RoomMatchmaker
{
    private static IRoomMatchmake _matchMaker = new MockRoomControl();

    public static event Action<RoomData>? OnFoundRoom;

    public static event Action<RoomData>? OnJoinRoom;

    public static bool MatchMaking { get; private set; }

    public static void Init(bool editorMode)
    {
        if (!editorMode)
        {
            _matchMaker = PlatformManager.instance.activePlatform.roomMatchmake ?? new MockRoomControl();
        }

        // Subscribed after the choice above, as a handler on the replaced matchmaker would hear
        // nothing of the new one's rooms.
        _matchMaker.OnJoinRoom += OnMatched;
        _matchMaker.InitMatchMaking();
        MatchFinder.Init();
        Log.Info("initialised match making");
    }

    public static void FindAndJoinRoom(Action<bool>? queueSuccessCallback)
    {
        MatchMaking = true;
        _matchMaker.FindAndJoinRoom(queueSuccessCallback);
    }

    public static void LeaveQueue(Action? callback)
    {
        _matchMaker.LeaveQueue(callback);
        MatchMaking = false;
    }

    public static void OnQuit() => LeaveQueue(null);

    private static void OnMatched(RoomData room)
    {
        RoomMediator.SetRoom(room);
        OnFoundRoom?.Invoke(room);
        if (IsReady(room))
        {
            OnJoinRoom?.Invoke(room);
        }
        else
        {
            RoomMediator.FindRoomRegion(located => OnJoinRoom?.Invoke(located));
        }

        // Cleared a frame later, so the handlers called directly from here still see it as true.
        Coroutiner.WaitFrameThenAction(() => MatchMaking = false);
    }

    /// <summary>The host need not wait for a region: it is the one who stores it.</summary>
    private static bool IsReady(RoomData room)
    {
        if (room.region.Length > 0)
        {
            return true;
        }

        // Without users there is no host to compare with, so the room goes through the region
        // lookup.
        if (room.users.Count == 0)
        {
            Log.Error("MatchMediator Error: Joined a room with no users");
            return false;
        }

        return room.users[0].platformUser.id == PartyMediator.Me.platformUser.id;
    }
}
