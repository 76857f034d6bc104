/*
 * Asks the platform for the user, then for a closed room and, failing that, for an invitation;
 * then it starts the rooms and answers the caller. The steps share static state: _initCallback is
 * set until Answer takes it, and an answer that would lead to a further step checks IsPending
 * first, since the timeout may have ended the search. The region and title flags tell the title
 * scene how to go on.
 */
namespace Varo.Multiplayer;

/// <summary>Finds out at start-up whether the game was started into a party, and starts the room front accordingly.</summary>
public static class RoomLaunchChecker
{
    private const float TIMEOUT_SECONDS = 30f;
    private const float CONSOLE_TIMEOUT_SECONDS = 60f;

    private static ILaunchChecker _checker = new MockLaunchChecker();
    private static PlatformUser _user = PlatformUser.Offline();
    private static Action<PlatformUser>? _initCallback;
    private static bool _editorMode;
    private static bool _roomsStarted;

    /// <summary>This player is a guest of a closed-room launch and waits for the host's region.</summary>
    public static bool AwaitingRegion { get; set; }

    /// <summary>This player hosts a closed-room launch and owes the guests the region.</summary>
    public static bool ReportRegionToRoom { get; set; }

    public static bool SkipTitle { get; set; }

    private static bool IsPending => _initCallback is not null;

    /// <summary>Calls back exactly once: with the platform's user, or with the offline one if the platform stays silent.</summary>
    public static void Init(Action<PlatformUser> callback, bool editorMode)
    {
        if (!editorMode)
        {
            // A platform without a checker gets the mock, which answers at once that this is a
            // normal launch. In editor mode the current checker stays.
            _checker = PlatformManager.instance.activePlatform.launchChecker ?? new MockLaunchChecker();
        }

        _editorMode = editorMode;
        Log.Info($"initialising launch checker, editor mode: {editorMode}");
        _checker.InitLaunchChecker();
        // Must be set before the user is asked for: a checker such as the mock calls back within
        // the call, and OnUser would find nothing pending and stop there.
        _initCallback = callback;
        _checker.GetPlatformUser(OnUser);
        // The timer is not stopped by an answer; OnTimeout then finds nothing pending and returns.
        Coroutiner.WaitTimeThenAction(OnTimeout, VRMapping.IsPSVR(true) ? CONSOLE_TIMEOUT_SECONDS : TIMEOUT_SECONDS);
    }

    public static void SendRegionToLaunchRoom(string region)
    {
        _checker.SendRegionToLaunchRoom(region);
        ReportRegionToRoom = false;
    }

    private static void OnUser(PlatformUser user)
    {
        _user = user;
        if (IsPending)
        {
            _checker.LaunchedInClosedRoom(OnClosedRoomAnswer);
        }
    }

    private static void OnClosedRoomAnswer(bool launched, RoomData room)
    {
        if (!IsPending)
        {
            return;
        }

        // A room without an id or without users does not count as a closed launch, and the search
        // goes on to the invitation.
        if (launched && room is { roomIdLong: not 0, users.Count: > 0 })
        {
            LaunchIntoClosedRoom(room);
        }
        else
        {
            _checker.LaunchedWithInvite(OnInviteAnswer);
        }
    }

    private static void LaunchIntoClosedRoom(RoomData room)
    {
        StartRooms(_editorMode);
        RoomMediator.SetRoom(room);
        // The first user of the room is the host, provided there are at least two: in a room of
        // users 7 and 9, user 7 hosts and 9 waits for the region. A player alone in the list is
        // treated as a guest.
        bool isHost = room.users.Count >= 2 && room.users[0].platformUser.id == _user.id;
        (ReportRegionToRoom, AwaitingRegion, SkipTitle) = (isHost, !isHost, isHost);
        if (isHost)
        {
            _checker.RequestPartyCommunication();
        }
        else
        {
            _checker.AwaitRegion(OnRegion);
        }

        // A guest answers here too, without waiting for the region; OnRegion loads the lobby once
        // it comes.
        Answer();
    }

    private static void OnInviteAnswer(bool launched, ulong roomId)
    {
        if (!IsPending)
        {
            return;
        }

        StartRooms(_editorMode);
        if (launched && roomId != 0)
        {
            // The caller hears nothing until the join has succeeded or failed, or the timer runs
            // out.
            RoomMediator.JoinRoom(roomId, OnInvitedRoomJoined);
        }
        else
        {
            (AwaitingRegion, ReportRegionToRoom) = (false, false);
            Answer();
        }
    }

    private static void OnInvitedRoomJoined(Result<RoomData> result)
    {
        Log.Info(result.isSuccessful ? "joined room from launch invite" : "joined room failed from launch");
        SkipTitle = true;
        Answer();
    }

    private static void OnRegion(string region)
    {
        RoomMediator.SetRoomRegion(region, alertPlatform: false);
        StateMachine.FadeLoadState(new LobbyState(""));
        AwaitingRegion = false;
    }

    private static void OnTimeout()
    {
        if (!IsPending)
        {
            return;
        }

        Log.Error("Launch Checker Timed Out, This will cause unpredictable results");
        StartRooms(editorMode: false);
        (AwaitingRegion, ReportRegionToRoom, SkipTitle) = (false, false, false);
        // A platform that named its user but stalled on a later question still ends with the
        // offline user.
        _user = PlatformUser.Offline();
        Answer();
    }

    // The timer may run out while an invitation's join is under way, and a second start would double every subscription.
    private static void StartRooms(bool editorMode)
    {
        if (!_roomsStarted)
        {
            _roomsStarted = true;
            RoomMediator.Init(editorMode);
        }
    }

    private static void Answer()
    {
        // Taken and cleared before the call, so a later Answer, such as that of a join that
        // outlasts the timer, invokes nothing.
        Action<PlatformUser>? callback = _initCallback;
        _initCallback = null;
        callback?.Invoke(_user);
    }
}
