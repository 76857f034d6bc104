namespace Varo.Server.Social;

/// <summary>Who is online, and the answer to each thing they may ask.</summary>
internal sealed class PlatformService
{
    private const int LISTED_FRIENDS = 100;

    private static readonly Failure STORAGE_FAULT = new(Failure.UNAVAILABLE, "The server's storage failed");
    // What all links together may send behind their greetings while their keys are checked: as much as may wait for the
    // disk, since most of it is for the disk.
    private const long EARLY_BYTES = StorageQueue<Answer>.MAX_BYTES;

    private readonly Dictionary<ulong, PlatformGuest> _online = [];
    private long _earlyBytes;

    // Accounts whose key is being checked, which may not sign in a second time meanwhile, unless the link that asked ends.
    private readonly Dictionary<ulong, Proof> _proving = [];

    // These four are used only inside the desk's work, which may run on its own thread.
    private readonly Accounts _accounts;
    private readonly Leaderboards _boards;
    private readonly CloudStorage _cloud;
    private readonly Enrolments _enrolments;
    private readonly StorageDesk _desk;

    public PlatformService(Database database, StorageDesk desk, TimeProvider time, long storageBytes)
    {
        _desk = desk;
        _accounts = new Accounts(database);
        _boards = new Leaderboards(database);
        _cloud = new CloudStorage(database, storageBytes, () => time.GetTimestamp() / (double)time.TimestampFrequency);
        _enrolments = new Enrolments(time);
        Rooms = new PrivateRooms(Company, time);
    }

    public static Failure StorageBusy { get; } = new(Failure.UNAVAILABLE, "The server is busy with others' requests. Try again shortly");

    public Company Company { get; } = new();

    public PrivateRooms Rooms { get; }

    public PlatformGuest? Online(ulong account) => _online.GetValueOrDefault(account);

    /// <summary>
    /// Enrols a new account or checks a known one's key, and then tells <paramref name="proven"/> why it may not sign in,
    /// if anything. Until then, or until the session gives up (<see cref="Abandon"/>), the account counts as signed in.
    /// </summary>
    /// <param name="remote">Where the account signs in from; null within the process.</param>
    public void Prove(Session session, Credentials credentials, IPEndPoint? remote, Action<DisconnectCause?> proven)
    {
        ulong id = credentials.AccountId();
        if (_online.ContainsKey(id) || _proving.ContainsKey(id))
        {
            proven(DisconnectCause.AccountAlreadySignedIn);
            return;
        }

        // A sign-in waits for the disk after its link has gone, and links may come and go faster than the disk takes them,
        // so sign-ins count towards what may wait like any other request.
        var proof = new Proof(session);
        _proving.Add(id, proof);
        _desk.Post(
            Asker.Of(id, remote),
            bytes: 0,
            () => proof.IsAbandoned ? DisconnectCause.ConnectionClosed : ProveStored(credentials, remote),
            DisconnectCause.ServerStorageFailed,
            DisconnectCause.ServerIsBusy,
            cause =>
            {
                if (_proving.GetValueOrDefault(id) == proof)
                {
                    _proving.Remove(id);
                }

                proven(cause);
            });
    }

    /// <summary>Holds so many bytes that a link sent before it was let in, unless that would pass what all may hold.</summary>
    public bool TryHoldEarly(int bytes)
    {
        if (_earlyBytes + bytes > EARLY_BYTES)
        {
            return false;
        }

        _earlyBytes += bytes;
        return true;
    }

    public void ReleaseEarly(int bytes) => _earlyBytes -= bytes;

    /// <summary>Lets the account sign in again at once when the link that asked ends while its key is being checked.</summary>
    public void Abandon(Session session)
    {
        if (_proving.GetValueOrDefault(session.AccountId) is { } proof && proof.Session == session)
        {
            proof.IsAbandoned = true;
            _proving.Remove(session.AccountId);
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

    /// <summary>Answers at once from memory, or from storage once the desk has done the work.</summary>
    public void Answer(PlatformGuest asker, Query query, Action<Answer> answered)
    {
        if (AnswerFromMemory(asker, query) is { } known)
        {
            answered(known);
            return;
        }

        // Who is online is read here, on the pumping thread, and only the list goes with the work.
        ulong[] friends = query is ReadBoard { FriendsOnly: true } ? [.. FriendsOf(asker).Select(friend => friend.Id)] : [];
        ulong id = asker.Id;
        int bytes = query is SaveBlob save ? save.Data.Length : 0;
        _desk.Post(Asker.Of(id, asker.Session.Remote), bytes, () => AnswerFromStorage(id, query, friends), STORAGE_FAULT, StorageBusy, answered);
    }

    private DisconnectCause? ProveStored(Credentials credentials, IPEndPoint? remote)
    {
        try
        {
            return _accounts.Prove(credentials, () => _enrolments.TryEnrol(remote));
        }
        catch (SqliteException)
        {
            return DisconnectCause.ServerStorageFailed;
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

    private Answer AnswerFromStorage(ulong asker, Query query, ulong[] friends)
    {
        try
        {
            return query switch
            {
                FetchAccount fetch => _accounts.Fetch(fetch.Id),
                UnlockAchievement unlock => _accounts.Unlock(asker, unlock.Name),
                ReadBoard read => _boards.Read(asker, read, friends),
                WriteScore write => _boards.Write(asker, write),
                LoadBlob load => _cloud.Load(asker, load),
                SaveBlob save => _cloud.Save(asker, save),
                DeleteBlob delete => _cloud.Delete(asker, delete),
                ListBlobs list => _cloud.List(asker, list),
                _ => new Failure(Failure.INVALID, "The server does not know this request"),
            };
        }
        catch (SqliteException error)
        {
            return new Failure(Failure.UNAVAILABLE, $"The server's storage failed with code {error.SqliteErrorCode}");
        }
    }

    private static Answer AsMember(PlatformGuest asker, ulong roomId, Func<PrivateRoom, Answer> action) =>
        asker.Room is { } room && room.Id == roomId ? action(room) : new Failure(Failure.FORBIDDEN, "You are not in that room");

    private IEnumerable<PlatformGuest> FriendsOf(PlatformGuest guest) =>
        _online.Values.Where(other => other != guest && other.Application == guest.Application).Take(LISTED_FRIENDS);

    private PlatformGuest? HolderOf(string token) => _online.Values.FirstOrDefault(guest => guest.InviteToken == token);

    /// <summary>A sign-in whose key is being checked; read on the storage thread, so that one given up is not checked at all.</summary>
    private sealed class Proof(Session session)
    {
        private volatile bool _isAbandoned;

        public Session Session => session;

        public bool IsAbandoned
        {
            get => _isAbandoned;
            set => _isAbandoned = value;
        }
    }
}
