namespace Varo.Server.Relay;

/// <summary>A few players, the one order of their traffic, and the calls kept for those who join later.</summary>
/// <param name="name">Unique within the realm.</param>
/// <param name="guard">The platform room whose members alone may enter, if any.</param>
/// <param name="kept">What all rooms keep, which this room's calls count against.</param>
internal sealed class Room(string name, ulong? guard, KeptCalls kept)
{
    private const int MAX_PLAYERS = 32;
    private const int BUFFERED_BYTES_PER_PLAYER = 128 * 1024;

    // A joiner is sent the whole buffer at once, and must be able to take it within its link's budget.
    private const int BUFFERED_BYTES = 1024 * 1024;

    private readonly List<Seat> _seats = [];
    private readonly List<(Seat Sender, byte[] Call)> _buffer = [];
    private readonly PropertyTable _properties = new();
    private readonly byte[] _relayedState = new byte[StateWire.RELAYED_HEADER_BYTES + Limits.STATE_BYTES];

    // While the server's sender is behind, the rooms that sent it the most of what waits lose their states first.
    private readonly StateSource _states = new();

    // Twice what the busiest honest sender may spread, so that no room slows the others, whoever in it sends.
    private readonly Spread _spread = new(copiesPerSecond: 10_000, bytesPerSecond: 1024 * 1024, burstSeconds: 4);
    private int _bufferedBytes;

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

    /// <summary>What a joiner is sent of the calls kept for later joiners.</summary>
    public int BufferedBytes => _bufferedBytes;

    // Seats are kept in joining order, so the first has the lowest actor number.
    private Seat Master => _seats[0];

    // Whoever keeps the most is the likeliest to be hoarding.
    private Seat Greediest => _seats.MaxBy(seat => seat.BufferedBytes)!;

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
        kept.Seat();
        RoomMember[] members = [.. _seats.Select(member => member.Describe())];
        session.Send(new RoomEntered(name, seat.Actor, Created: seat.Actor == 1, members, _properties.ToArray()));
        _buffer.ForEach(call => session.Send(call.Call, Delivery.Reliable));
        return seat;
    }

    public void Unseat(Seat seat)
    {
        _seats.Remove(seat);
        _buffer.RemoveAll(call => call.Sender == seat);
        _bufferedBytes -= seat.BufferedBytes;
        kept.Release(seat);
        kept.Unseat();
        Tell(new PlayerLeft(seat.Actor));
    }

    /// <summary>Nobody joins a closed room, so it has nobody to keep calls for.</summary>
    public void Close()
    {
        IsOpen = false;
        _buffer.Clear();
        _bufferedBytes = 0;
        _seats.ForEach(kept.Release);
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
            Tell(new PlayerPropertySet(seat.Actor, property), except: seat, payer: seat);
        }

        return fits;
    }

    public bool SetProperty(Seat seat, Property property)
    {
        // A full table may be another player's doing, so only the size counts against the sender.
        if (_properties.TrySet(property))
        {
            Tell(new RoomPropertySet(property), payer: seat);
        }

        return PropertyTable.Fits(property);
    }

    /// <summary>Passes a state on to the others with its sender and the room time stamped in, allocating nothing.</summary>
    public void RelayState(Seat sender, int view, ReadOnlySpan<byte> values)
    {
        int length = StateWire.RELAYED_HEADER_BYTES + values.Length;
        if (!Charge(sender, _seats.Count - 1, length, isDiscardable: true))
        {
            return;
        }

        StateWire.WriteRelayed(_relayedState, sender.Actor, sender.Session.Time, view, values);
        ReadOnlySpan<byte> relayed = _relayedState.AsSpan(0, length);
        foreach (Seat seat in _seats)
        {
            if (seat != sender)
            {
                seat.Session.Send(relayed, _states);
            }
        }
    }

    public void Relay(Seat sender, SendOwner transfer) =>
        Tell(new OwnerRelayed(sender.Actor, transfer.View, transfer.Owner), payer: sender);

    public void Relay(Seat sender, SendCall call)
    {
        var relayed = new CallRelayed(sender.Actor, sender.Session.Time, call.View, call.Name, call.Arguments);
        if (call.Target == CallTarget.Master)
        {
            byte[] toMaster = Wire.Encode(relayed);
            if (Charge(sender, copies: 1, toMaster.Length, isDiscardable: false))
            {
                Master.Session.Send(toMaster, Delivery.Reliable);
            }

            return;
        }

        bool returnsToSender = call.Target is CallTarget.AllViaServer or CallTarget.AllBufferedViaServer;
        byte[]? encoded = Tell(relayed, except: returnsToSender ? null : sender, payer: sender);
        if (encoded is not null && IsOpen && call.Target is CallTarget.AllBuffered or CallTarget.OthersBuffered or CallTarget.AllBufferedViaServer)
        {
            Keep(sender, encoded);
        }
    }

    private void Keep(Seat sender, byte[] encoded)
    {
        // A kept call lives as long as its sender stays, long enough for the collector to copy it from one generation to the
        // next, which paused every room. Pinned, it counts as old from the start and is never moved.
        byte[] call = GC.AllocateUninitializedArray<byte>(encoded.Length, pinned: true);
        encoded.CopyTo(call, 0);
        _buffer.Add((sender, call));
        kept.Keep(sender, call.Length);
        _bufferedBytes += call.Length;
        if (sender.BufferedBytes > BUFFERED_BYTES_PER_PLAYER)
        {
            sender.Session.Drop(DisconnectCause.TooMuchTraffic);
        }
        else if (_bufferedBytes > BUFFERED_BYTES)
        {
            Greediest.Session.Drop(DisconnectCause.TooMuchTraffic);
        }
        else if (kept.IsOver)
        {
            // Another room may be the one that filled the budget, and its hoarder goes rather than this sender.
            kept.MostOverShare.Greediest.Session.Drop(DisconnectCause.TooMuchTraffic);
        }
    }

    /// <summary>
    /// Charges the sender and the room for so many copies. A sender past its own bound is dropped. A room past its bound
    /// passes on no more states for a while, and drops whoever sends it more that must arrive.
    /// </summary>
    private bool Charge(Seat sender, int copies, int bytesEach, bool isDiscardable)
    {
        double time = sender.Session.Time;
        long bytes = (long)copies * bytesEach;
        if (!sender.Spread.Spend(copies, bytes, time) || (!isDiscardable && !sender.Reliable.Spend(copies, bytes, time)))
        {
            sender.Session.Drop(DisconnectCause.TooMuchTraffic);
            return false;
        }

        if (_spread.Spend(copies, bytes, time))
        {
            return true;
        }

        if (!isDiscardable)
        {
            sender.Session.Drop(DisconnectCause.TooMuchTraffic);
        }

        return false;
    }

    /// <returns>What was sent, or null when the payer could not pay for it.</returns>
    private byte[]? Tell(ServerMessage message, Seat? except = null, Seat? payer = null)
    {
        byte[] encoded = Wire.Encode(message);
        if (payer is not null && !Charge(payer, _seats.Count - (except is null ? 0 : 1), encoded.Length, isDiscardable: false))
        {
            return null;
        }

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
