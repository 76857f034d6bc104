/*
 * Sends the game's queries to the platform server and brings answers and notifications back to its
 * handlers. Ask files a callback under a new number, and Receive completes it when a response with
 * that number comes; other messages go to a handler, to Peers or to Voice. Results made on this
 * side, such as a lost link or too much data, wait in a queue that Pump empties. Ask and
 * SetContact send nothing before Initialise or after Disconnect, and otherwise open a link when
 * there is none.
 */
namespace Varo.Services.Online;

/// <summary>The game's side of the platform service. Replies and notifications arrive in its pump.</summary>
public sealed class PlatformClient : ServiceClient
{
    private const double SECONDS_BETWEEN_ATTEMPTS = 15;

    private readonly Dictionary<int, Action<Answer>> _pending = [];
    /// <summary>
    /// Calls that Pump makes last, so that a callback does not run inside the Ask or the link loss
    /// that caused it.
    /// </summary>
    private readonly Queue<Action> _local = new();
    private int _lastRequest;
    private double _nextAttempt;
    private bool _isInPool;

    public PlatformClient(ServerLinks links)
        : base(links)
    {
        Credentials credentials = links.Settings.ToCredentials();
        LocalAccount = new Account(credentials.AccountId(), credentials.Name, IsOnline: true);
        Peers = new PeerPackets(this);
        Voice = new VoiceChat(this);
    }

    public bool IsInitialised { get; private set; }

    /// <summary>Known without asking any server.</summary>
    public Account LocalAccount { get; }

    /// <summary>Set by whatever starts the game into a room.</summary>
    public LaunchDetails Launch { get; set; } = new(LaunchType.Normal);

    public PeerPackets Peers { get; }

    public VoiceChat Voice { get; }

    /// <summary>Each notification has one handler; a later one takes the place of an earlier one.</summary>
    public Action<Reply<Invitation>>? InvitationReceived { get; set; }

    /// <summary>An invitation was accepted outside the game; carries the room's id as text.</summary>
    public Action<Reply<string>>? InvitationAccepted { get; set; }

    public Action<Reply<MatchFound>>? MatchFound { get; set; }

    /// <summary>
    /// Read from the settings at each use, so a server chosen later counts from the next link that
    /// is opened.
    /// </summary>
    private string Address => Links.Settings.Server;

    /// <summary>Returns at once. Signing in goes on in the background, and is tried again while the server is down.</summary>
    public void Initialise()
    {
        // Worked out before the flag is set, so a second call does not join again; the join comes
        // after it, because Ask refuses while the flag is false.
        bool joinsLaunchRoom = !IsInitialised && Launch.Type == LaunchType.Coordinated;
        IsInitialised = true;
        if (joinsLaunchRoom)
        {
            Ask(new JoinPlatformRoom(Launch.RoomId));
        }
    }

    /// <summary>Answers inside the call.</summary>
    public void GetLocalAccount(Action<Reply<Account>> callback) =>
        callback(IsInitialised ? new(LocalAccount) : new(new Failure(Failure.UNAVAILABLE, "The platform service is not running")));

    /// <summary>Sends a query. Returns false, and never calls back, when the service has not been initialised.</summary>
    public bool Ask<TAnswer>(IAnsweredBy<TAnswer> query, Action<Reply<TAnswer>>? callback = null) where TAnswer : Answer
    {
        if (!IsInitialised)
        {
            return false;
        }

        // Data of exactly the limit still goes to the server. Larger data is refused without a
        // link, yet returns true, because the callback will still come.
        if (query is SaveBlob { Data.Length: > Limits.BLOB_BYTES })
        {
            _local.Enqueue(() => callback?.Invoke(new(new Failure(Failure.TOO_LARGE, "The data is too large for cloud storage"))));
            return true;
        }

        // EnterPool sets this, LeavePool clears it and any other query leaves it as it was: after
        // EnterPool and then SaveBlob it is still true.
        _isInPool = query is EnterPool || (_isInPool && query is not LeavePool);
        // Filed before the link is opened and the request sent, so that a loss from here on finds
        // the callback and answers it with a failure.
        _pending[++_lastRequest] = answer => callback?.Invoke(answer is TAnswer expected ? new(expected) : new(AsFailure(answer)));
        EnsureLink();
        Send(new Request(_lastRequest, (Query)query));
        return true;
    }

    /// <summary>For a host that shows invitations outside the game: the player has accepted one there.</summary>
    public void AcceptInvitation(string roomId) => _local.Enqueue(() => InvitationAccepted?.Invoke(new(roomId)));

    public override void Pump()
    {
        // Friends can only invite a player who is signed in. The server inside the game has no friends, and can wait.
        if (IsInitialised && Address != ServerLinks.LOCAL && Clock.RealTime >= _nextAttempt)
        {
            EnsureLink();
        }

        Voice.Pump();
        Peers.Pump();
        base.Pump();
        // Runs after the base pump, so failures queued by a link lost there are told in the same
        // frame. A call queued by one of these callbacks is also made in this loop.
        while (_local.TryDequeue(out Action? notify))
        {
            notify();
        }
    }

    public override void Disconnect()
    {
        // While this is false, Pump, Ask and SetContact open no new link; Initialise has to be
        // called again first.
        IsInitialised = false;
        Voice.Microphone = null;
        CloseLink();
    }

    internal void SetContact(ulong peer, ContactKind kind, bool wanted)
    {
        if (IsInitialised)
        {
            EnsureLink();
            Send(new SetContact(peer, kind, wanted));
        }
    }

    protected override void Receive(ServerMessage message)
    {
        switch (message)
        {
            // Removing the entry is part of the match: a response with an unknown or already
            // answered number is ignored, and the callback is free to ask again.
            case Response response when _pending.Remove(response.Id, out Action<Answer>? complete):
                complete(response.Answer);
                break;
            case InvitationSent sent:
                InvitationReceived?.Invoke(new(sent.Invitation));
                break;
            case MatchFound found:
                _isInPool = false;
                MatchFound?.Invoke(new(found));
                break;
            case ContactChanged { Kind: ContactKind.Packets } change:
                Peers.Receive(change);
                break;
            case PacketRelayed packet:
                Peers.Receive(packet);
                break;
            // Only requests matter for voice here; a voice contact's other states match no case
            // and are dropped.
            case ContactChanged { Kind: ContactKind.Voice, State: ContactState.Requested } request:
                Voice.ConnectRequested?.Invoke(new(request));
                break;
            case VoiceRelayed voice:
                Voice.Receive(voice);
                break;
        }
    }

    protected override void OnLinkLost(DisconnectCause cause)
    {
        // Holds back only the attempts that Pump makes. An Ask or SetContact in these 15 seconds
        // still opens a link at once.
        _nextAttempt = Clock.RealTime + SECONDS_BETWEEN_ATTEMPTS;
        var failure = new Failure(Failure.UNAVAILABLE, Explain(cause));
        foreach (Action<Answer> complete in _pending.Values)
        {
            // Queued rather than called, because a callback that asks again would add to the
            // dictionary during this loop.
            _local.Enqueue(() => complete(failure));
        }

        // The query that entered the pool may have been answered long ago, so a player still
        // waiting for a match learns of the loss through the match handler.
        if (_isInPool)
        {
            _local.Enqueue(() => MatchFound?.Invoke(new(failure)));
        }

        _pending.Clear();
        _isInPool = false;
    }

    /// <summary>
    /// Gives the callback a failure in either case: the server's own, or an INVALID one when the
    /// answer is of a type the query does not expect.
    /// </summary>
    private static Failure AsFailure(Answer answer) =>
        answer as Failure ?? new Failure(Failure.INVALID, "The server gave an answer that makes no sense");

    private void EnsureLink()
    {
        if (!HasLink)
        {
            OpenLink(Address, new PlatformHello(Links.Settings.ToCredentials()));
            Voice.RenewContacts();
        }
    }

    private string Explain(DisconnectCause cause) => cause switch
    {
        DisconnectCause.ServerNameNotFound => $"Could not resolve host \"{Address}\". Check it in {ServiceSettings.FILE_NAME}.",
        DisconnectCause.ServerNotReachable or DisconnectCause.ServerTimedOut or DisconnectCause.ServerShutDown =>
            $"The server at {Address} does not answer. Check that it is running, and its address in {ServiceSettings.FILE_NAME}.",
        DisconnectCause.AccountAlreadySignedIn => "This account is already playing. A second game needs its own data folder.",
        DisconnectCause.AccountNotAccepted => $"The server does not accept the account key in {ServiceSettings.FILE_NAME}.",
        DisconnectCause.ServerHasAnotherVersion => "The server runs another version of the game. Update both.",
        DisconnectCause.ServerIsFull or DisconnectCause.ServerIsBusy => "The server is full. Try again later.",
        DisconnectCause.TooManyConnections => "Too many games on your network are connected to this server.",
        DisconnectCause.TooManyNewAccounts => "Too many new accounts came from your network of late. Try again in an hour.",
        DisconnectCause.ConnectionTooSlow => "Your connection could not keep up with the server. Try again.",
        _ => $"The connection to the server was lost ({cause}). Try again.",
    };
}
