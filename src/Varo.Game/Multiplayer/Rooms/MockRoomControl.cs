/*
 * Stands in for a platform's matchmaking, rooms and friends without any network, so that the
 * callers' flows can run. Slow operations answer through Coroutiner timers and the rest answer
 * during the call itself, so a caller must cope with both. A search ends in OnJoinRoom unless it
 * was cancelled, and two flags hold the only state: whether the search was cancelled and whether
 * the room is open.
 */
namespace Varo.Multiplayer;

/// <summary>Rooms, friends and matchmaking for a platform that has none: fixed answers after short delays.</summary>
public sealed class MockRoomControl : IRoomMatchmake, IRoomControl, IRoomInvite
{
    /// <summary>A link that goes nowhere, so that made-up players cause no traffic.</summary>
    public const string PICTURE_LINK = "http://127.0.0.1:9/placeholder.png";

    private const string REGION = "AU";
    private const float QUEUE_SECONDS = 1f;
    private const float MATCH_SECONDS = 5f;
    private const float CREATE_SECONDS = 3f;
    private const float FRIENDS_SECONDS = 1f;
    private const float INVITE_SECONDS = 0.2f;

    /// <summary>
    /// Read when the match timer runs out, because LeaveQueue does not stop the timer itself.
    /// </summary>
    private bool _cancelledSearch;
    private bool _roomOpen = true;

    public event Action<RoomData>? OnJoinRoom;

    public event Action<RoomData>? OnRoomExternallyJoined;

    // Made-up friends invite nobody.
    public event Action<RoomInvite>? OnInviteRecieved
    {
        add { }
        remove { }
    }

    /// <summary>
    /// Built anew at each read, so one receiver's changes to the user list do not show up in the
    /// next room handed out.
    /// </summary>
    private static RoomData PrivateRoom => new(54321, [], friendly: true, REGION, crossplay: false);

    private static RoomData MatchedRoom => new(1234, [], friendly: false, REGION, crossplay: false);

    public void InitMatchMaking() { }

    public void Init() { }

    public void InitRoomCreation() { }

    public void LeaveRoom(RoomData room) { }

    public void SetRegion(RoomData room, string region) { }

    public void GetRegion(Action<Result<string>>? callback) { }

    public void FindAndJoinRoom(Action<bool>? queueSuccessCallback)
    {
        _cancelledSearch = false;
        _roomOpen = true;
        // Both timers start now, so they do not add up: the queue is confirmed after 1 second and
        // the match follows at 5 seconds, 4 seconds later.
        Coroutiner.WaitTimeThenAction(() => queueSuccessCallback?.Invoke(true), QUEUE_SECONDS);
        Coroutiner.WaitTimeThenAction(FinishSearch, MATCH_SECONDS);
    }

    public void LeaveQueue(Action? callback)
    {
        _cancelledSearch = true;
        callback?.Invoke();
    }

    /// <summary>
    /// The room stays closed for IsRoomOpen until the next FindAndJoinRoom opens it again.
    /// </summary>
    public void CloseRoom(RoomData room) => _roomOpen = false;

    public void IsRoomOpen(RoomData room, Action<bool>? callback) => callback?.Invoke(_roomOpen);

    public void JoinRoom(ulong roomId, Action<Result<RoomData>>? callback) => callback?.Invoke(Result<RoomData>.Success(RoomData.Empty()));

    public void CreatePrivateRoom(Action<Result<RoomData>>? callback) =>
        Coroutiner.WaitTimeThenAction(() => callback?.Invoke(Result<RoomData>.Success(PrivateRoom)), CREATE_SECONDS);

    public void GetFriends(Action<Result<List<PlatformUser>>>? callback)
    {
        List<PlatformUser> friends =
            [Friend(1, online: true), Friend(2, online: true), Friend(3, online: false), Friend(4, online: false, picLink: "")];
        Coroutiner.WaitTimeThenAction(() => callback?.Invoke(Result<List<PlatformUser>>.Success(friends)), FRIENDS_SECONDS);
    }

    public void InviteFriend(PlatformUser person, RoomData room, Action<Result>? callback) =>
        Coroutiner.WaitTimeThenAction(() => callback?.Invoke(Result.Success()), INVITE_SECONDS);

    /// <summary>
    /// An empty list, not null, and given before the method returns.
    /// </summary>
    public void GetRoomInvites(Action<List<RoomInvite>?>? callback) => callback?.Invoke([]);

    public bool UsesAvatarLinks() => true;

    /// <summary>
    /// UsesAvatarLinks answers true, so callers are expected to load pictures from picLink and not
    /// to come here.
    /// </summary>
    public void GetAvatar(PlatformUser person, Action<Sprite?>? callback) => throw new NotSupportedException();

    /// <summary>A routine for debugging: left Control and J act as an invitation accepted outside the game.</summary>
    public IEnumerator<Wait> WatchForJoinKeys()
    {
        while (true)
        {
            // Control may be held, but J must be newly pressed, so holding both does not join
            // again each frame.
            if (Keyboard.Keys.IsDown(Key.LeftControl) && Keyboard.Keys.WasPressed(Key.J))
            {
                OnRoomExternallyJoined?.Invoke(PrivateRoom);
            }

            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Ids start above 100,000, so friend 3 gets 100003.
    /// </summary>
    private static PlatformUser Friend(uint number, bool online, string picLink = PICTURE_LINK) =>
        new() { id = 100_000 + number, name = $"name lastname{number}", online = online, picLink = picLink, inviteToken = "token" };

    private void FinishSearch()
    {
        if (!_cancelledSearch)
        {
            OnJoinRoom?.Invoke(MatchedRoom);
        }
    }
}
