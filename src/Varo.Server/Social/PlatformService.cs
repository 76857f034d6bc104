namespace Varo.Server.Social;

/// <summary>Who is online, and the answer to each thing they may ask.</summary>
internal sealed class PlatformService
{
    private const int LISTED_FRIENDS = 100;

    private readonly Dictionary<ulong, PlatformGuest> _online = [];
    private readonly Accounts _accounts;
    private readonly Leaderboards _boards;
    private readonly CloudStorage _cloud;
    private readonly Enrolments _enrolments;

    public PlatformService(Database database, TimeProvider time, long storageBytes)
    {
        _accounts = new Accounts(database);
        _boards = new Leaderboards(database);
        _cloud = new CloudStorage(database, storageBytes, () => time.GetTimestamp() / (double)time.TimestampFrequency);
        _enrolments = new Enrolments(time);
        Rooms = new PrivateRooms(Company, time);
    }

    public Company Company { get; } = new();

    public PrivateRooms Rooms { get; }

    public PlatformGuest? Online(ulong account) => _online.GetValueOrDefault(account);

    /// <summary>Enrols a new account or checks a known one's key; returns why it may not sign in, if anything.</summary>
    /// <param name="remote">Where the account signs in from; null within the process.</param>
    public DisconnectCause? Objection(Credentials credentials, IPEndPoint? remote)
    {
        if (_online.ContainsKey(credentials.AccountId()))
        {
            return DisconnectCause.AccountAlreadySignedIn;
        }

        try
        {
            return _accounts.Prove(credentials, () => _enrolments.TryEnrol(remote));
        }
        catch (SqliteException)
        {
            return DisconnectCause.ServerStorageFailed;
        }
    }

    public IGuest Admit(Session session, Credentials credentials)
    {
        var guest = new PlatformGuest(this, session, credentials.Application, Credentials.TidyName(credentials.Name));
        _online.Add(guest.Id, guest);
        return guest;
    }

    public void Dismiss(PlatformGuest guest)
    {
        Rooms.LeavePool(guest);
        Rooms.Leave(guest);
        _online.Remove(guest.Id);
    }

    public Answer Answer(PlatformGuest asker, Query query)
    {
        try
        {
            return AnswerFromMemory(asker, query) ?? AnswerFromStorage(asker, query);
        }
        catch (SqliteException error)
        {
            return new Failure(Failure.UNAVAILABLE, $"The server's storage failed with code {error.SqliteErrorCode}");
        }
    }

    private Answer? AnswerFromMemory(PlatformGuest asker, Query query) => query switch
    {
        FetchAccount fetch => Online(fetch.Id)?.Describe(),
        ListInvitable => new AccountList([.. FriendsOf(asker).Select(friend => friend.DescribeAsInvitable())]),
        CreatePrivateRoom create => Rooms.Create(asker, create),
        JoinPlatformRoom join => Rooms.Join(asker, join.Room),
        FetchRoom fetch => Rooms.Fetch(asker, fetch.Room),
        FetchCurrentRoom => Rooms.Fetch(asker, asker.Room?.Id ?? 0),
        LeavePlatformRoom leave => AsMember(asker, leave.Room, _ => Rooms.Leave(asker)),
        SetJoinPolicy set => AsMember(asker, set.Room, room => room.SetPolicy(set.Policy)),
        LockRoom close => AsMember(asker, close.Room, room => room.Lock()),
        WriteRoomData write => AsMember(asker, write.Room, room => room.Write(write.Key, write.Value)),
        KickMember kick => AsMember(asker, kick.Room, room => Rooms.Kick(room, asker, kick.Member)),
        Invite invite => AsMember(asker, invite.Room, room => Rooms.Invite(room, asker, HolderOf(invite.Token))),
        ListInvitations => Rooms.InvitationsFor(asker),
        EnterPool enter => Rooms.EnterPool(asker, enter.Pool),
        LeavePool => Rooms.LeavePool(asker),
        _ => null,
    };

    private Answer AnswerFromStorage(PlatformGuest asker, Query query) => query switch
    {
        FetchAccount fetch => _accounts.Fetch(fetch.Id),
        UnlockAchievement unlock => _accounts.Unlock(asker.Id, unlock.Name),
        ReadBoard read => _boards.Read(asker.Id, read, FriendsOf(asker).Select(friend => friend.Id)),
        WriteScore write => _boards.Write(asker.Id, write),
        LoadBlob load => _cloud.Load(asker.Id, load),
        SaveBlob save => _cloud.Save(asker.Id, save),
        DeleteBlob delete => _cloud.Delete(asker.Id, delete),
        ListBlobs list => _cloud.List(asker.Id, list),
        _ => new Failure(Failure.INVALID, "The server does not know this request"),
    };

    private static Answer AsMember(PlatformGuest asker, ulong roomId, Func<PrivateRoom, Answer> action) =>
        asker.Room is { } room && room.Id == roomId ? action(room) : new Failure(Failure.FORBIDDEN, "You are not in that room");

    private IEnumerable<PlatformGuest> FriendsOf(PlatformGuest guest) =>
        _online.Values.Where(other => other != guest && other.Application == guest.Application).Take(LISTED_FRIENDS);

    private PlatformGuest? HolderOf(string token) => _online.Values.FirstOrDefault(guest => guest.InviteToken == token);
}
