/*
 * Keeps the friend list, the invitations sent and the invitations received in static state, over a
 * platform back-end that stays a mock in editor mode or when the platform has none. Init comes
 * first, since it picks that back-end and hooks up the events. Friends must be fetched through
 * GetInvitableFriends before InviteFriend accepts their ids. A successful invitation then shows up
 * in GetParty until the friend joins. Received invitations go to a listener or into CachedInvites,
 * which stays sorted by sending time.
 */
namespace Varo.Multiplayer;

/// <summary>The player's friends, the invitations sent to them and the invitations received.</summary>
public static class RoomInviter
{
    private static readonly Dictionary<ulong, PlatformUser> _invitableFriends = [];
    private static readonly List<PlatformUser> _invitedFriends = [];
    /// <summary>
    /// Outlives the entry in _invitedFriends: GetParty drops a friend who has joined from that
    /// list, but the id stays here until Leave.
    /// </summary>
    private static readonly HashSet<ulong> _invitedFriendIds = [];
    private static IRoomInvite _inviter = new MockRoomControl();
    private static bool _downloadPics;

    /// <summary>While anyone listens, a new invitation is raised instead of cached.</summary>
    public static event Action<RoomInvite>? OnInviteRecieved;

    public static event Action<List<PlatformUser>>? OnPartyUpdated;

    /// <summary>Invitations that nobody has shown yet, oldest first.</summary>
    public static List<RoomInvite> CachedInvites { get; } = [];

    /// <summary>A private room was just made to invite friends into, and its party is not online yet.</summary>
    public static bool PrepareForInviting { get; private set; }

    public static void Init(bool editorMode)
    {
        if (!editorMode)
        {
            _inviter = PlatformManager.instance.activePlatform.roomInviter ?? new MockRoomControl();
        }

        // These handlers are not removed in this class, so a second Init would add them again.
        PartyMediator.OnPartyChanged += _ => OnPartyUpdated?.Invoke(GetParty());
        _inviter.OnInviteRecieved += Receive;
        _inviter.InitRoomCreation();
        _inviter.GetRoomInvites(ReceivePending);
        _downloadPics = _inviter.UsesAvatarLinks();
    }

    public static void CreatePrivateRoom(Action<Result<RoomData>>? callback) => RoomMediator.CreatePrivateRoom(result =>
    {
        if (result.isSuccessful)
        {
            // RoomMediator does not make the new room current by itself, so it is set here, before
            // the callback can read it.
            RoomMediator.SetRoom(result.payload);
            PrepareForInviting = true;
        }

        callback?.Invoke(result);
    });

    public static void ReadyToInvite()
    {
        PrepareForInviting = false;
        Log.Info($"Room region is set to: {RoomMediator.Room.region}");
    }

    public static void GetInvitableFriends(Action<Result<List<PlatformUser>>>? callback) => _inviter.GetFriends(result =>
    {
        if (result is { isSuccessful: true, payload: { } friends })
        {
            CacheFriends(friends);
        }
        else if (result.isSuccessful)
        {
            // A success without a list becomes a failure, so a callback that sees success can rely
            // on the payload.
            result = Result<List<PlatformUser>>.Failure("Couldn't Fetch Friends");
        }

        callback?.Invoke(result);
    });

    public static void InviteFriend(ulong id, Action<Result>? callback)
    {
        if (!_invitableFriends.TryGetValue(id, out PlatformUser? friend))
        {
            callback?.Invoke(Result.Failure($"friend has not been cached, id: {id}"));
            return;
        }

        _inviter.InviteFriend(friend, RoomMediator.Room, result =>
        {
            // Add returns false for an id already invited, so a repeated invitation neither lists
            // the friend twice nor raises the event again.
            if (result.isSuccessful && _invitedFriendIds.Add(id))
            {
                _invitedFriends.Add(friend);
                OnPartyUpdated?.Invoke(GetParty());
            }

            callback?.Invoke(result);
        });
    }

    public static bool HasInvitedFriend(ulong id) => _invitedFriendIds.Contains(id);

    /// <summary>The human members, then as many invited friends as there are places.</summary>
    public static List<PlatformUser> GetParty()
    {
        List<PlatformUser> party = [.. PartyMediator.Users.Where(user => !user.isBot).Select(user => user.platformUser)];
        // The inParty flag limits this to once per user object. The query is lazy, but each member
        // is tested before its own flag is set.
        foreach (PlatformUser newcomer in party.Where(member => !member.inParty))
        {
            newcomer.inParty = true;
            newcomer.pic = _invitableFriends.GetValueOrDefault(newcomer.id)?.pic ?? newcomer.pic;
            _invitedFriends.RemoveAll(friend => friend.id == newcomer.id);
        }

        // Bots are not in the count, so their seats pass for free ones: with 4 places, 2 humans
        // and a bot, up to 2 invited friends are added. Take yields nothing for zero or less.
        party.AddRange(_invitedFriends.Take(PartyMediator.MaxPlayers - party.Count));
        return party;
    }

    public static void GetUserPic(PlatformUser user, Action<Sprite?>? callback)
    {
        if (user.pic is not null)
        {
            callback?.Invoke(user.pic);
        }
        else if (_downloadPics)
        {
            AsyncWebDownloader.Instance.DownloadImage(user.picLink, texture =>
            {
                // Storing the sprite lets the next call answer at once; after a failed download it
                // stays null, and the next call tries again.
                user.pic = texture is null ? null : SpriteTools.SpriteFromTexture(texture);
                callback?.Invoke(user.pic);
            });
        }
        else
        {
            _inviter.GetAvatar(user, callback);
        }
    }

    /// <summary>Takes the newest of the <see cref="CachedInvites"/>, of which there must be one.</summary>
    public static RoomInvite GetNextInvite()
    {
        RoomInvite newest = CachedInvites[^1];
        CachedInvites.RemoveAt(CachedInvites.Count - 1);
        return newest;
    }

    public static void Leave()
    {
        _invitableFriends.Clear();
        _invitedFriends.Clear();
        _invitedFriendIds.Clear();
    }

    private static void CacheFriends(List<PlatformUser> friends)
    {
        _invitableFriends.Clear();
        for (int i = 0; i < friends.Count; i++)
        {
            PlatformUser listed = friends[i];
            listed.platform = PlatformManager.instance.activePlatform.target;
            if (!_invitableFriends.TryAdd(listed.id, listed))
            {
                // For ids 7, 9, 7 the third entry becomes the first object, with the later online
                // state and token. The list keeps its length, and both places share the instance
                // that the dictionary holds.
                PlatformUser first = friends[i] = _invitableFriends[listed.id];
                (first.online, first.inviteToken) = (listed.online, listed.inviteToken);
            }
        }
    }

    private static void Receive(RoomInvite invite)
    {
        Log.Info($"Recieved invite from {invite.sender.name}");
        if (OnInviteRecieved is null)
        {
            Merge(invite);
        }
        else
        {
            OnInviteRecieved(invite);
        }
    }

    private static void ReceivePending(List<RoomInvite>? invites)
    {
        if (invites is { Count: > 0 })
        {
            invites.ForEach(Merge);
            // Only the newest is announced, and unlike a live invitation it also stays cached.
            OnInviteRecieved?.Invoke(CachedInvites[^1]);
        }
    }

    /// <summary>Keeps the later of two invitations from one sender into one room.</summary>
    private static void Merge(RoomInvite invite)
    {
        int same = CachedInvites.FindIndex(cached => cached.roomId == invite.roomId && cached.sender.id == invite.sender.id);
        if (same < 0)
        {
            CachedInvites.Add(invite);
        }
        else if (invite.sentTime > CachedInvites[same].sentTime)
        {
            CachedInvites[same] = invite;
        }

        // GetNextInvite and ReceivePending take the last entry as the newest, so the order must be
        // restored after each change.
        CachedInvites.Sort((first, second) => first.sentTime.CompareTo(second.sentTime));
    }
}
