/*
 * Translates the game's room calls into platform requests, and the replies into RoomData, results
 * or events. Matchmaking goes in stages: InitMatchMaking registers for matches, FindAndJoinRoom
 * enters the pool, and OnMatchFound joins the room and raises OnJoinRoom; a failure at any stage
 * goes through FailMatch to OnJoinRoomFailed. Init registers separately for invitations accepted
 * outside the game, which end in OnRoomExternallyJoined. The region is kept in the platform room's
 * data, where SetRegion writes it and RegionOf reads it.
 */
using Varo.Protocol;

namespace Varo.Online;

/// <summary>Rooms, invitations and matchmaking over the platform service. It holds no room itself.</summary>
public sealed partial class OculusRoomWrapper : IRoomControl, IRoomMatchmake
{
    /// <summary>
    /// Reading and writing must use the same key, or RegionOf finds nothing and gives an empty
    /// text.
    /// </summary>
    private const string REGION_KEY = "region";
    private const int MEMBER_LIMIT = 12;

    /// <summary>
    /// Held from the request to enter the pool until its reply, then cleared.
    /// </summary>
    private Action<bool>? _queueSuccessCallback;

    /// <summary>
    /// Raised after an invitation accepted outside the game. JoinRoom reports through its callback
    /// and raises neither this nor OnJoinRoom.
    /// </summary>
    public event Action<RoomData>? OnRoomExternallyJoined;

    public event Action<RoomData>? OnJoinRoom;

    public event Action<string>? OnJoinRoomFailed;

    private static PlatformClient Service => OnlineServices.Platform;

    public static RoomData ConvertRoomData(PlatformRoom room, bool friendly) =>
        new(room.Id, [.. room.Members.Select(member => new User(member.Name, member.Id, ""))], friendly, RegionOf(room), crossplay: false);

    /// <summary>
    /// The callback runs on any reply, so it does not show that the kick succeeded.
    /// </summary>
    public static void KickPlayer(RoomData room, ulong matchMakingId, Action? callback) =>
        Service.Ask(new KickMember(room.roomIdLong, matchMakingId), _ => callback?.Invoke());

    public void Init()
    {
        Log.Info("Init Oculus Room Control");
        // Takes the place of the handler that OculusOpenFromInvCache assigns to the same property:
        // from here on an accepted invitation is joined at once instead of being cached.
        Service.InvitationAccepted = OnAcceptedInviteExternally;
    }

    public void LeaveRoom(RoomData room)
    {
        // An id of 0 means there is no platform room to leave, so nothing is sent.
        if (room.roomIdLong != 0)
        {
            Service.Ask(new LeavePlatformRoom(room.roomIdLong));
        }
    }

    public void CloseRoom(RoomData room)
    {
        // Two separate requests: one bars new members, the other sets the lock that IsRoomOpen
        // looks at. Neither reply is waited for.
        Service.Ask(new SetJoinPolicy(room.roomIdLong, JoinPolicy.Nobody));
        Service.Ask(new LockRoom(room.roomIdLong));
    }

    public void SetRegion(RoomData room, string region)
    {
        Log.Info($"Set Oculus room region to {region}");
        WriteRegion(new WriteRoomData(room.roomIdLong, REGION_KEY, region), isRetry: false);
    }

    public void GetRegion(Action<Result<string>>? callback) => Service.Ask(new FetchCurrentRoom(), reply =>
    {
        if (reply.IsError)
        {
            callback?.Invoke(Result<string>.Failure(reply.Error.Message, reply.Error.Code));
            return;
        }

        Log.Info($"Polled current room to check for region. Room Data: {DescribeData(reply.Value)}");
        // Success can carry an empty text, when the room has no region yet; callers must check for
        // it.
        callback?.Invoke(Result<string>.Success(RegionOf(reply.Value)));
    });

    /// <summary>Asks once a second until the region is there; gives an empty text after an error or half a minute.</summary>
    public void GetRegionRec(float startTime, Action<string> callback) => RegionPoll.Run(this, startTime, callback);

    /// <summary>A room that cannot be fetched counts as open.</summary>
    public void IsRoomOpen(RoomData room, Action<bool>? callback) => Service.Ask(new FetchRoom(room.roomIdLong), reply =>
    {
        // The error is tested first, so the room is not read from a failed reply.
        bool isOpen = reply.IsError || !reply.Value.IsLocked;
        Log.Info(reply.IsError ? $"getting room failed with: {reply.Error.Message}" : $"IsRoomOpen: {isOpen}");
        callback?.Invoke(isOpen);
    });

    public void JoinRoom(ulong roomId, Action<Result<RoomData>>? callback) => Service.Ask(new JoinPlatformRoom(roomId), reply =>
    {
        if (reply.IsError)
        {
            Log.Info($"Recieved an error trying to join room: {reply.Error.Message}");
            // The failed result carries an empty room in place of a missing one.
            callback?.Invoke(new(false, RoomData.Empty(), reply.Error.Code, reply.Error.Message));
            return;
        }

        callback?.Invoke(Result<RoomData>.Success(ConvertRoomData(reply.Value, friendly: true)));
    });

    public void CreatePrivateRoom(Action<Result<RoomData>>? callback) =>
        Service.Ask(new CreatePrivateRoom(JoinPolicy.Invited, MEMBER_LIMIT), reply =>
        {
            if (reply.IsError)
            {
                string error = reply.Error.Message;
                Log.Info($"failed to create room with error: {error}");
                // A message containing "resolve host" is swapped for the CHECK_INTERNET text;
                // other messages pass unchanged. The code is 0 in both cases.
                callback?.Invoke(new(false, RoomData.Empty(), 0, error.Contains("resolve host") ? PhotonCommunicate.CHECK_INTERNET : error));
                return;
            }

            callback?.Invoke(Result<RoomData>.Success(ConvertRoomData(reply.Value, friendly: true)));
        });

    public void InitMatchMaking()
    {
        Log.Info("Init Oculus Room MatchMaking");
        Service.MatchFound = OnMatchFound;
    }

    public void FindAndJoinRoom(Action<bool>? queueSuccessCallback)
    {
        _queueSuccessCallback = queueSuccessCallback;
        Service.Ask(new EnterPool(MultiplayerVersion.GetPoolName()), reply =>
        {
            Action<bool>? callback = _queueSuccessCallback;
            // Cleared before the call, so a callback that queues again can store its own without
            // losing it here.
            _queueSuccessCallback = null;
            // True means the player is in the pool, not that a match was found. On failure the
            // callback gets false first, and OnJoinRoomFailed follows.
            callback?.Invoke(!reply.IsError);
            if (reply.IsError)
            {
                FailMatch("Failed to queue", reply.Error);
            }
        });
    }

    /// <summary>
    /// The callback runs whether or not the platform reports an error.
    /// </summary>
    public void LeaveQueue(Action? callback) => Service.Ask(new LeavePool(), _ => callback?.Invoke());

    private static string RegionOf(PlatformRoom room) => room.Data.FirstOrDefault(datum => datum.Key == REGION_KEY)?.Value ?? "";

    /// <summary>
    /// ToDictionary throws on a repeated key, so repeats are dropped first. The first value stays,
    /// the same one RegionOf would pick.
    /// </summary>
    private static string DescribeData(PlatformRoom room) =>
        FileIO.SerializeToString(room.Data.DistinctBy(datum => datum.Key).ToDictionary(datum => datum.Key, datum => datum.Value), false);

    private static void WriteRegion(WriteRoomData update, bool isRetry) => Service.Ask(update, reply =>
    {
        if (!reply.IsError)
        {
            Log.Info(isRetry
                ? "Second attempt made it, yeah!"
                : $"Setting room data was successful: {DescribeData(reply.Value)} id: {reply.Value.Id}");
            return;
        }

        Log.Info($"Setting Room Data Store Failed with error: {reply.Error.Message}");
        if (!isRetry)
        {
            // The same update is sent once more. The second call has isRetry true, so a second
            // failure is logged and the attempts end.
            WriteRegion(update, isRetry: true);
        }
    });

    private void OnAcceptedInviteExternally(Reply<string> accepted)
    {
        Log.Info("OnAcceptedInviteExternally");
        // RoomIdOf has already logged an error, and gives null when the text is not a number.
        if (OculusOpenFromInvCache.RoomIdOf(accepted) is not { } roomId)
        {
            return;
        }

        Log.Info($"Room inv for room id: {roomId} trying to join");
        Service.Ask(new JoinPlatformRoom(roomId), reply =>
        {
            if (reply.IsError)
            {
                Log.Info($"Recieved an error trying to joing the room from the inv: {reply.Error.Message}");
                // A failed join after an invitation is only logged; OnJoinRoomFailed is kept for
                // matchmaking.
                return;
            }

            OnRoomExternallyJoined?.Invoke(ConvertRoomData(reply.Value, friendly: true));
        });
    }

    private void OnMatchFound(Reply<MatchFound> found)
    {
        if (found.IsError)
        {
            FailMatch("Failed to find match", found.Error);
            return;
        }

        Service.Ask(new JoinPlatformRoom(found.Value.Room), reply =>
        {
            if (reply.IsError)
            {
                FailMatch("Failed to join match room", reply.Error);
                return;
            }

            Log.Info($"Match found and room joined {reply.Value.Id}");
            // Matched rooms are marked as not friendly, unlike rooms that are created, joined
            // directly or entered by invitation.
            OnJoinRoom?.Invoke(ConvertRoomData(reply.Value, friendly: false));
        });
    }

    private void FailMatch(string step, Failure error)
    {
        // Listeners get the same text as the log, for example "Failed to queue. Error code:5
        // Message: timeout".
        string text = $"{step}. Error code:{error.Code} Message: {error.Message}";
        Log.Info(text);
        OnJoinRoomFailed?.Invoke(text);
    }
}
