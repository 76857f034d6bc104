namespace Varo.Server.Social;

/// <summary>A signed-in account: its requests, and the packets and voice it exchanges with those who consent.</summary>
internal sealed class PlatformGuest(PlatformService service, Session session, string application, string name) : IGuest
{
    private const int MAX_CONTACTS = 64;
    private const int TOKEN_LENGTH = 32;

    // Most requests reach the disk. A lobby start asks for every earned achievement at once.
    private readonly Allowance _requests = new(perSecond: 20, burst: 300);

    // Speech is 50 frames a second, and each one costs every listener a decoding.
    private readonly Allowance _speech = new(perSecond: 75, burst: 1500);

    // A request of a few bytes can ask for a whole stored file.
    private readonly Allowance _answerBytes = new(perSecond: 128 * 1024, burst: 8 * Limits.MESSAGE_BYTES);

    // A game looks up the sender of each invitation, so a flood of them would get it dropped in the senders' place.
    private readonly Allowance _invitationsReceived = new(perSecond: 1, burst: 30);
    private readonly HashSet<(ulong Peer, ContactKind Kind)> _consents = [];
    private readonly Queue<AwaitedAnswer> _awaited = new();

    public ulong Id => session.AccountId;

    public Session Session => session;

    public string Application => application;

    public string InviteToken { get; } = RandomNumberGenerator.GetHexString(TOKEN_LENGTH);

    public PrivateRoom? Room { get; set; }

    public Account Describe() => new(Id, name, IsOnline: true);

    public Account DescribeAsInvitable() => Describe() with { InviteToken = InviteToken };

    /// <summary>Passes the invitation on, unless too many have come of late.</summary>
    public bool TryInvite(Invitation invitation)
    {
        bool isWelcome = _invitationsReceived.Spend(1, session.Time);
        if (isWelcome)
        {
            session.Send(new InvitationSent(invitation));
        }

        return isWelcome;
    }

    public bool Handle(ClientMessage message)
    {
        switch (message)
        {
            case Request or SetContact or SendPacket when !_requests.Spend(1, session.Time):
            case SendVoice when !_speech.Spend(1, session.Time):
                session.Drop(DisconnectCause.TooMuchTraffic);
                return true;
            case Request request:
                Respond(request);
                return true;
            case SetContact { Wanted: true } contact:
                Consent(contact.Peer, contact.Kind);
                return _consents.Count <= MAX_CONTACTS;
            case SetContact contact:
                Withdraw(contact.Peer, contact.Kind);
                return true;
            case SendPacket { Body.Length: <= Limits.PACKET_BYTES } packet:
                Connected(packet.Peer, ContactKind.Packets)?.Session.Send(new PacketRelayed(Id, packet.Body));
                return true;
            case SendVoice { Frame.Length: <= Limits.VOICE_FRAME_BYTES } voice:
                Speak(voice.Frame);
                return true;
            default:
                return false;
        }
    }

    public bool HandleState(int view, ReadOnlySpan<byte> values) => false;

    public void Depart()
    {
        foreach ((ulong peer, ContactKind kind) in _consents.ToArray())
        {
            Withdraw(peer, kind);
        }

        service.Dismiss(this);
    }

    private void Respond(Request request)
    {
        // Answers from storage come later than those from memory, and each waits for those asked before it.
        var answer = new AwaitedAnswer(request.Id);
        _awaited.Enqueue(answer);
        service.Answer(this, request.Query, found =>
        {
            answer.Found = found;
            SendAnswered();
        });
    }

    private void SendAnswered()
    {
        while (_awaited.TryPeek(out AwaitedAnswer? next) && next.Found is { } found)
        {
            _awaited.Dequeue();
            byte[] response = Wire.Encode(new Response(next.Id, found));
            if (!_answerBytes.Spend(response.Length, session.Time))
            {
                session.Drop(DisconnectCause.TooMuchTraffic);
                return;
            }

            session.Send(response, Delivery.Reliable);
        }
    }

    private void Consent(ulong peer, ContactKind kind)
    {
        _consents.Add((peer, kind));
        if (Connected(peer, kind) is { } other)
        {
            other.Session.Send(new ContactChanged(Id, kind, ContactState.Connected));
            session.Send(new ContactChanged(peer, kind, ContactState.Connected));
        }
        else
        {
            Companion(peer)?.Session.Send(new ContactChanged(Id, kind, ContactState.Requested));
        }
    }

    private void Withdraw(ulong peer, ContactKind kind)
    {
        Connected(peer, kind)?.Session.Send(new ContactChanged(Id, kind, ContactState.Closed));
        _consents.Remove((peer, kind));
    }

    private void Speak(byte[] frame)
    {
        byte[] encoded = Wire.Encode(new VoiceRelayed(Id, frame));
        foreach ((ulong peer, ContactKind kind) in _consents)
        {
            if (kind == ContactKind.Voice)
            {
                Connected(peer, kind)?.Session.Send(encoded, Delivery.Newest);
            }
        }
    }

    private PlatformGuest? Companion(ulong peer) => peer != Id && service.Company.AreTogether(Id, peer) ? service.Online(peer) : null;

    private PlatformGuest? Connected(ulong peer, ContactKind kind) =>
        _consents.Contains((peer, kind)) && Companion(peer) is { } other && other._consents.Contains((Id, kind)) ? other : null;

    private sealed class AwaitedAnswer(int id)
    {
        public int Id => id;

        public Answer? Found { get; set; }
    }
}
