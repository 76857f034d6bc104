namespace Varo.Server;

/// <summary>What a link does after its greeting: it visits either the relay or the platform service.</summary>
internal interface IGuest
{
    /// <summary>Returns false for a message that no honest game sends.</summary>
    bool Handle(ClientMessage message);

    /// <summary>Takes a view's state as it came, undecoded; returns false if no honest game sends one here.</summary>
    bool HandleState(int view, ReadOnlySpan<byte> values);

    void Depart();
}

/// <summary>
/// One link as the server sees it: decodes its messages, keeps it within its bounds and drops it when it is not.
/// Every link that the server ends, for whatever cause, ends in <see cref="Drop"/>.
/// </summary>
/// <param name="remote">Where the link comes from; null within the process.</param>
internal sealed class Session(GameServer server, ILink link, IPEndPoint? remote) : ILinkKeeper
{
    // A base camp with every toy in the air sends about 400 messages a second.
    private readonly Allowance _messages = new(perSecond: 1000, burst: 4000);
    private readonly Allowance _bytes = new(perSecond: 128 * 1024, burst: 3 * Limits.MESSAGE_BYTES);
    private IGuest? _guest;
    private bool _isOver;

    // Even the smallest message held costs about this much memory.
    private const int LEAST_HELD_BYTES = 256;

    // What each link may hold before it is let in whatever others hold: a game's first few requests and a small save.
    private const int OWN_EARLY_BYTES = 16 * 1024;

    // What comes while the account's key is checked, to be handled in order once it is let in, what it holds, and what of
    // that counts towards what all links together may hold.
    private Queue<ClientMessage>? _early;
    private int _earlyBytes;
    private int _sharedEarlyBytes;

    public bool HasGreeted => _guest is not null || _early is not null;

    public ulong AccountId { get; private set; }

    /// <summary>Where the link comes from; null within the process.</summary>
    public IPEndPoint? Remote => remote;

    public double Time => server.Time;

    public void OnReceived(ReadOnlySpan<byte> bytes)
    {
        if (_isOver)
        {
            return;
        }

        if (!_messages.Spend(1, Time) || !_bytes.Spend(bytes.Length, Time))
        {
            Drop(DisconnectCause.TooMuchTraffic);
        }
        else if (_guest is not null && StateWire.TryReadState(bytes, out int view, out ReadOnlySpan<byte> values))
        {
            if (!_guest.HandleState(view, values))
            {
                Drop(DisconnectCause.InvalidMessage);
            }
        }
        else if (!Wire.TryDecode(bytes, out ClientMessage? message))
        {
            Drop(DisconnectCause.InvalidMessage);
        }
        else if (_early is not null)
        {
            HoldEarly(message, Math.Max(bytes.Length, LEAST_HELD_BYTES));
        }
        else if (!(_guest?.Handle(message) ?? Greet(message)))
        {
            Drop(DisconnectCause.InvalidMessage);
        }
    }

    public void OnFailed(DisconnectCause cause) => Drop(cause);

    public void OnClosed(DisconnectCause cause)
    {
        _isOver = true;
        if (_early is not null)
        {
            server.Platform.Abandon(this);
            ReleaseEarly();
        }

        _guest?.Depart();
    }

    public void Send(ServerMessage message) => Send(Wire.Encode(message), Wire.DeliveryOf(message));

    public void Send(ReadOnlySpan<byte> encoded, Delivery delivery)
    {
        if (!_isOver)
        {
            link.Send(encoded, delivery);
        }
    }

    public void Send(ReadOnlySpan<byte> state, StateSource source)
    {
        if (!_isOver)
        {
            link.Send(state, source);
        }
    }

    /// <summary>Stops listening at once. The guest departs when the link reports its end, so no caller's list changes.</summary>
    public void Drop(DisconnectCause cause)
    {
        if (_isOver)
        {
            return;
        }

        _isOver = true;
        string who = AccountId != 0 ? $"account {AccountId}" : "a link";
        server.Note($"Dropped {who} from {remote?.ToString() ?? "this process"}: {cause}");
        link.Close(cause);
    }

    private bool Greet(ClientMessage message)
    {
        Credentials? credentials = (message as RelayHello)?.Credentials ?? (message as PlatformHello)?.Credentials;
        if (credentials is null)
        {
            return false;
        }

        AccountId = credentials.AccountId();
        if (Objection(credentials) is { } cause)
        {
            Drop(cause);
        }
        else if (message is RelayHello hello)
        {
            Send(new Welcome(Time));
            _guest = server.Relay.Admit(this, hello);
        }
        else
        {
            _early = new();
            server.Platform.Prove(this, credentials, remote, proven => Proven(proven, credentials));
        }

        return true;
    }

    private void Proven(DisconnectCause? cause, Credentials credentials)
    {
        // A link that ended meanwhile must not leave its account signed in.
        if (_isOver)
        {
            return;
        }

        if (cause is not null)
        {
            Drop(cause.Value);
            return;
        }

        Queue<ClientMessage> early = _early!;
        _early = null;
        ReleaseEarly();
        Send(new Welcome(Time));
        IGuest guest = _guest = server.Platform.Admit(this, credentials);
        while (!_isOver && early.TryDequeue(out ClientMessage? message))
        {
            if (!guest.Handle(message))
            {
                Drop(DisconnectCause.InvalidMessage);
            }
        }
    }

    /// <summary>
    /// Keeps a message for when the account is let in. While a crowd's sign-ins wait for the disk, what they send behind them
    /// would otherwise be held without bound: past a link's own few kilobytes and what all may hold, a request is refused at
    /// once, as one that the disk cannot take in time, and a link that sends anything else is let go.
    /// </summary>
    private void HoldEarly(ClientMessage message, int bytes)
    {
        bool isOwn = _earlyBytes + bytes <= OWN_EARLY_BYTES;
        if (isOwn || server.Platform.TryHoldEarly(bytes))
        {
            _early!.Enqueue(message);
            _earlyBytes += bytes;
            _sharedEarlyBytes += isOwn ? 0 : bytes;
        }
        else if (message is Request request)
        {
            Send(new Response(request.Id, PlatformService.StorageBusy));
        }
        else
        {
            Drop(DisconnectCause.ServerIsBusy);
        }
    }

    private void ReleaseEarly()
    {
        server.Platform.ReleaseEarly(_sharedEarlyBytes);
        _earlyBytes = 0;
        _sharedEarlyBytes = 0;
    }

    private static DisconnectCause? Objection(Credentials credentials)
    {
        if (credentials.Protocol != Limits.PROTOCOL_VERSION)
        {
            return DisconnectCause.ServerHasAnotherVersion;
        }

        return credentials.Key.Length != Credentials.KEY_LENGTH ? DisconnectCause.AccountNotAccepted : null;
    }
}
