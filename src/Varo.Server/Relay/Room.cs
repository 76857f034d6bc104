using Varo.Protocol;
using Varo.Server.Social;

namespace Varo.Server.Relay;

/// <summary>A few players, the one order of their traffic, and the calls kept for those who join later.</summary>
/// <param name="name">Unique within the realm.</param>
/// <param name="guard">The platform room whose members alone may enter, if any.</param>
internal sealed class Room(string name, ulong? guard)
{
    private const int MAX_PLAYERS = 32;
    private const int BUFFERED_BYTES_PER_PLAYER = 128 * 1024;

    private readonly List<Seat> _seats = [];
    private readonly List<(Seat Sender, byte[] Call)> _buffer = [];
    private readonly PropertyTable _properties = new();

    // The members answer each arrival with requests of their own, which count against their bounds.
    private readonly Allowance _arrivals = new(perSecond: 5, burst: 2 * MAX_PLAYERS);
    private int _lastActor;

    public string Name => name;

    public ulong? Guard => guard;

    /// <summary>A friends' party is unlisted even where nothing guards it, and its name cannot be guessed.</summary>
    public bool IsListed { get; } = !PrivateRooms.IsNameOfOne(name);

    public bool IsOpen { get; private set; } = true;

    public bool IsFull => _seats.Count == MAX_PLAYERS;

    public int PlayerCount => _seats.Count;

    // Seats are kept in joining order, so the first has the lowest actor number.
    private Seat Master => _seats[0];

    public bool TakeArrival(double time) => _arrivals.Spend(1, time);

    public Seat Seat(Session session, EnterRoom request)
    {
        var seat = new Seat(this, session, ++_lastActor, Credentials.TidyName(request.Name));
        foreach (Property property in request.Properties)
        {
            seat.Properties.TrySet(property);
        }

        Tell(new PlayerEntered(seat.Describe()));
        _seats.Add(seat);
        RoomMember[] members = [.. _seats.Select(member => member.Describe())];
        session.Send(new RoomEntered(name, seat.Actor, Created: seat.Actor == 1, members, _properties.ToArray()));
        _buffer.ForEach(kept => session.Send(kept.Call, Delivery.Reliable));
        return seat;
    }

    public void Unseat(Seat seat)
    {
        _seats.Remove(seat);
        _buffer.RemoveAll(kept => kept.Sender == seat);
        Tell(new PlayerLeft(seat.Actor));
    }

    /// <summary>Nobody joins a closed room, so it has nobody to keep calls for.</summary>
    public void Close()
    {
        IsOpen = false;
        _buffer.Clear();
    }

    public void Kick(Seat asker, int actor)
    {
        if (asker == Master)
        {
            _seats.Find(seat => seat.Actor == actor)?.Session.Drop(DisconnectCause.RemovedByTheHost);
        }
    }

    public bool SetPlayerProperty(Seat seat, Property property)
    {
        bool fits = seat.Properties.TrySet(property);
        if (fits)
        {
            Tell(new PlayerPropertySet(seat.Actor, property), except: seat);
        }

        return fits;
    }

    public bool SetProperty(Property property)
    {
        // A full table may be another player's doing, so only the size counts against the sender.
        if (_properties.TrySet(property))
        {
            Tell(new RoomPropertySet(property));
        }

        return PropertyTable.Fits(property);
    }

    public void Relay(Seat sender, SendState state) =>
        Tell(new StateRelayed(sender.Actor, sender.Session.Time, state.View, state.Values), except: sender);

    public void Relay(Seat sender, SendOwner transfer) => Tell(new OwnerRelayed(sender.Actor, transfer.View, transfer.Owner));

    public void Relay(Seat sender, SendCall call)
    {
        var relayed = new CallRelayed(sender.Actor, sender.Session.Time, call.View, call.Name, call.Arguments);
        if (call.Target == CallTarget.Master)
        {
            Master.Session.Send(relayed);
            return;
        }

        bool returnsToSender = call.Target is CallTarget.AllViaServer or CallTarget.AllBufferedViaServer;
        byte[] encoded = Tell(relayed, except: returnsToSender ? null : sender);
        if (IsOpen && call.Target is CallTarget.AllBuffered or CallTarget.OthersBuffered or CallTarget.AllBufferedViaServer)
        {
            Keep(sender, encoded);
        }
    }

    private void Keep(Seat sender, byte[] call)
    {
        _buffer.Add((sender, call));
        sender.BufferedBytes += call.Length;
        if (sender.BufferedBytes > BUFFERED_BYTES_PER_PLAYER)
        {
            sender.Session.Drop(DisconnectCause.TooMuchTraffic);
        }
    }

    private byte[] Tell(ServerMessage message, Seat? except = null)
    {
        byte[] encoded = Wire.Encode(message);
        Delivery delivery = Wire.DeliveryOf(message);
        foreach (Seat seat in _seats)
        {
            if (seat != except)
            {
                seat.Session.Send(encoded, delivery);
            }
        }

        return encoded;
    }
}
