namespace Varo.Server.Relay;

/// <summary>The rooms that can see each other, and the guests who watch their list.</summary>
/// <param name="replays">What all realms together may send of rooms' buffers to their joiners.</param>
/// <param name="kept">What all realms together keep of calls for later joiners.</param>
internal sealed class Realm(PlatformService platform, Allowance replays, KeptCalls kept, Action deserted)
{
    private const int LISTED_ROOMS = 50;

    // Every watcher gets the whole list, so a list for each move between rooms would cost moves times watchers.
    private const double SECONDS_BETWEEN_LISTS = 0.25;

    // A list goes to so many watchers at each pump, so that a crowded lobby holds up the rooms for no pump longer than this.
    private const int LISTS_PER_PUMP = 16;

    private readonly Dictionary<string, Room> _rooms = [];
    private readonly HashSet<RelayGuest> _lobby = [];
    private readonly Queue<RelayGuest> _unlisted = new();
    private int _guestCount;
    private byte[]? _list;
    private bool _owesList;
    private double _nextList;

    public RelayGuest Admit(Session session)
    {
        _guestCount++;
        return new RelayGuest(session, this);
    }

    public void Dismiss(RelayGuest guest)
    {
        _lobby.Remove(guest);
        if (--_guestCount == 0)
        {
            deserted();
        }
    }

    public void Watch(RelayGuest guest)
    {
        _lobby.Add(guest);
        guest.Session.Send(List(), Delivery.Reliable);
    }

    /// <summary>Sends the list to the lobby if it has changed and the last one is old enough, a slice of the lobby at a time.</summary>
    public void Serve(double time)
    {
        if (_unlisted.Count == 0 && _owesList && time >= _nextList)
        {
            _owesList = false;
            _nextList = time + SECONDS_BETWEEN_LISTS;
            foreach (RelayGuest guest in _lobby)
            {
                _unlisted.Enqueue(guest);
            }
        }

        for (int sent = 0; sent < LISTS_PER_PUMP && _unlisted.TryDequeue(out RelayGuest? guest);)
        {
            // The newest list, since one sent on entering the lobby may be newer than the one this round began with.
            if (_lobby.Contains(guest))
            {
                guest.Session.Send(List(), Delivery.Reliable);
                sent++;
            }
        }
    }

    /// <summary>Seats the guest, or tells it why not and returns null.</summary>
    public Seat? Enter(RelayGuest guest, EnterRoom request)
    {
        _lobby.Remove(guest);
        Room? room = _rooms.GetValueOrDefault(request.Room);

        // A friends' party meets in a room named after its platform room, and is as private as that is.
        ulong? guard = room is null ? platform.Rooms.IdNamed(request.Room) : room.Guard;
        bool isAllowed = guard is not { } id || platform.Rooms.Holds(id, guest.Session.AccountId);
        if (Objection(room, request.Entry, isAllowed, guest.Session.Time) is { } failure)
        {
            guest.Session.Send(new RoomRefused(request.Entry, failure));
            return null;
        }

        room ??= _rooms[request.Room] = new Room(request.Room, guard, kept);
        Seat seat = room.Seat(guest.Session, request);
        platform.Company.Add(guest.Session.AccountId, room);
        Publish(room);
        return seat;
    }

    public void Leave(Seat seat)
    {
        platform.Company.Remove(seat.Session.AccountId, seat.Room);
        seat.Room.Unseat(seat);
        if (seat.Room.PlayerCount == 0)
        {
            _rooms.Remove(seat.Room.Name);
        }

        Publish(seat.Room);
    }

    public void Close(Room room)
    {
        if (room.IsOpen)
        {
            room.Close();
            Publish(room);
        }
    }

    private Failure? Objection(Room? room, RoomEntry entry, bool isAllowed, double time) => room switch
    {
        _ when !isAllowed => new Failure(Failure.FORBIDDEN, "That room is private"),
        null => entry == RoomEntry.Join ? new Failure(Failure.NOT_FOUND, "That room no longer exists") : null,
        _ when entry == RoomEntry.Create => new Failure(Failure.CONFLICT, "A room of that name already exists"),
        { IsOpen: false } => new Failure(Failure.FORBIDDEN, "That room is closed"),
        { IsFull: true } => new Failure(Failure.FORBIDDEN, "That room is full"),
        _ => room.TakeArrival(time) && replays.Spend(room.BufferedBytes, time)
            ? null
            : new Failure(Failure.UNAVAILABLE, "That room is busy. Try again shortly"),
    };

    private byte[] List() => _list ??= Wire.Encode(new RoomList([
        .. _rooms.Values
            .Where(room => room.IsListed)
            .OrderByDescending(room => room.IsOpen)
            .Take(LISTED_ROOMS)
            .Select(room => new RoomListing(room.Name, room.PlayerCount, room.IsOpen)),
    ]));

    /// <summary>The list goes out with the next serve that is due, so that a burst of moves costs one list.</summary>
    private void Publish(Room changed)
    {
        if (changed.IsListed)
        {
            _list = null;
            _owesList |= _lobby.Count > 0;
        }
    }
}
