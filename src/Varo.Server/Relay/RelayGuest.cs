namespace Varo.Server.Relay;

/// <summary>A game connected to the relay: in no room, watching the list, or seated in one room.</summary>
internal sealed class RelayGuest(Session session, Realm realm) : IGuest
{
    // Every move between rooms sends a list to the whole lobby.
    private readonly Allowance _moves = new(perSecond: 2, burst: 30);

    // The others must receive each of these, and on a slow line a flood would get them dropped in the sender's place.
    private readonly Allowance _reliable = new(perSecond: 100, burst: 600);
    private Seat? _seat;

    public Session Session => session;

    public bool Handle(ClientMessage message)
    {
        Allowance? allowance = message switch { SendState => null, EnterLobby or EnterRoom => _moves, _ => _reliable };
        if (allowance?.Spend(1, session.Time) == false)
        {
            session.Drop(DisconnectCause.TooMuchTraffic);
            return true;
        }

        if (message is AskTime ask)
        {
            session.Send(new TimeTold(ask.AskedAt, session.Time));
            return true;
        }

        return _seat is null ? HandleOutside(message) : HandleSeated(_seat, message);
    }

    public bool HandleState(int view, ReadOnlySpan<byte> values)
    {
        if (values.Length > Limits.STATE_BYTES)
        {
            return false;
        }

        // States travel apart from the rest, so one may trail its sender's leave.
        if (_seat is { } seat)
        {
            seat.Room.RelayState(seat, view, values);
        }

        return true;
    }

    public void Depart()
    {
        LeaveRoom();
        realm.Dismiss(this);
    }

    private bool HandleOutside(ClientMessage message)
    {
        switch (message)
        {
            case EnterLobby:
                realm.Watch(this);
                return true;
            // Every watcher of the list reads room names, so they are kept to what a label or a log line can show.
            case EnterRoom request when Credentials.TidyName(request.Room) is { Length: > 0 } room && PropertyTable.Fits(request.Properties):
                _seat = realm.Enter(this, request with { Room = room });
                return true;
            case SendState state:
                return HandleState(state.View, state.Values);
            default:
                return false;
        }
    }

    private bool HandleSeated(Seat seat, ClientMessage message)
    {
        switch (message)
        {
            case SendState state:
                return HandleState(state.View, state.Values);
            case SendCall { Arguments.Length: <= Limits.CALL_BYTES } call:
                seat.Room.Relay(seat, call);
                return true;
            case SendOwner transfer:
                seat.Room.Relay(seat, transfer);
                return true;
            case SetPlayerProperty set:
                return seat.Room.SetPlayerProperty(seat, set.Property);
            case SetRoomProperty set:
                return seat.Room.SetProperty(seat, set.Property);
            case KickPlayer kick:
                seat.Room.Kick(seat, kick.Actor);
                return true;
            case CloseRoom:
                realm.Close(seat.Room);
                return true;
            case Protocol.LeaveRoom:
                LeaveRoom();
                session.Send(new RoomLeft());
                return true;
            default:
                return false;
        }
    }

    private void LeaveRoom()
    {
        if (_seat is not null)
        {
            realm.Leave(_seat);
            _seat = null;
        }
    }
}
