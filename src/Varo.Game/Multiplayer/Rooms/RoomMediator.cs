namespace Varo.Multiplayer;

/// <summary>The platform room that the player is in, over the active platform's back-end.</summary>
public static class RoomMediator
{
    private static IRoomControl _roomControl = new MockRoomControl();
    private static List<ulong> _userOrders = [];

    /// <summary>Setting it leaves the members' cached slots alone; <see cref="SetRoom"/> renews them.</summary>
    public static RoomData Room { get; set; } = RoomData.Empty();

    /// <summary>Also starts the matchmaking and invitation fronts. Editor mode keeps the mock back-ends.</summary>
    public static void Init(bool editorMode)
    {
        Log.Info("RoomMediator - Init");
        if (!editorMode)
        {
            _roomControl = PlatformManager.instance.activePlatform.roomControl ?? new MockRoomControl();
        }

        RoomMatchmaker.Init(editorMode);
        RoomInviter.Init(editorMode);
        _roomControl.OnRoomExternallyJoined += OnExternallyJoined;
        _roomControl.Init();
    }

    public static void Init(RoomData startingRoom, bool editorMode)
    {
        Init(editorMode);
        SetRoom(startingRoom);
    }

    public static bool InRoom() => Room.roomIdLong != 0;

    public static void SetRoom(RoomData room)
    {
        Room = room;
        if (InRoom())
        {
            _userOrders = [.. room.users.Select(user => user.platformUser.id)];
        }
    }

    /// <summary>A member's slot by platform id; 0 for a stranger.</summary>
    public static int GetUserPosition(ulong matchMakingId) => Math.Max(0, _userOrders.IndexOf(matchMakingId));

    public static void RemoveCachedPerson(ulong person) => _userOrders.Remove(person);

    public static void JoinRoom(ulong roomId, Action<Result<RoomData>>? callback)
    {
        Log.Info($"joining room: {roomId}");
        _roomControl.JoinRoom(roomId, result =>
        {
            Log.Info($"join room result: {result.isSuccessful},  error: {result.error}");
            if (result.isSuccessful)
            {
                SetRoom(result.payload);
            }

            callback?.Invoke(result);
        });
    }

    /// <summary>The new room does not become current by itself.</summary>
    public static void CreatePrivateRoom(Action<Result<RoomData>>? callback) => _roomControl.CreatePrivateRoom(callback);

    public static void CloseRoom()
    {
        if (Room.isCrossplay)
        {
            CrossPlay.CloseRoom();
        }
        else
        {
            _roomControl.CloseRoom(Room);
        }
    }

    public static void LeaveRoom()
    {
        // The console keeps a room of its own for voice, even in a public game.
        if (!Room.isCrossplay || VRMapping.IsPSVR(true))
        {
            _roomControl.LeaveRoom(Room);
        }

        Room = RoomData.Empty();
    }

    public static void SetRoomRegion(string region, bool alertPlatform)
    {
        Room = Room with { region = region };
        if (alertPlatform)
        {
            _roomControl.SetRegion(Room, region);
        }
    }

    /// <summary>Waits for the host to store the region, and answers with the room either way.</summary>
    public static void FindRoomRegion(Action<RoomData>? callback) => RegionPoll.Run(_roomControl, Clock.Time, region =>
    {
        SetRoomRegion(region, alertPlatform: false);
        callback?.Invoke(Room);
    });

    private static void OnExternallyJoined(RoomData room)
    {
        if (RoomMatchmaker.MatchMaking)
        {
            return;
        }

        Log.Info("Room externally joined, loading lobby");
        SetRoom(room);
        StateMachine.FadeLoadState(new LobbyState(""), lockStateChange: true);
    }
}
