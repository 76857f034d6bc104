/*
 * Opens rooms, moves accounts in and out of them, and pairs up those who wait in a pool. Every
 * entry goes through Seat and every exit through Leave, which together keep the guest's Room, the
 * room's Members and the shared Company in step. Create seats its host directly; Join first needs
 * an invitation, left in the room by Invite or Match. A room lasts until its last member leaves,
 * and its invitations go with it.
 */
namespace Varo.Server.Social;

/// <summary>The platform's rooms, and the two ways into one: an invitation or a match. An account is in one at most.</summary>
internal sealed class PrivateRooms(Company company, TimeProvider time)
{
    private const int MAX_MEMBERS = 32;
    /// <summary>
    /// Bounds both the invitations open in one room and the length of the list that InvitationsFor
    /// returns.
    /// </summary>
    private const int MAX_INVITATIONS = 64;
    private const int MATCH_SIZE = 2;
    private const ulong MATCHMAKER = 0;

    // Public relay rooms are named by 31-bit numbers, which a platform room must never shadow.
    private const ulong ID_FLOOR = 1UL << 62;

    private static readonly Failure GONE = new(Failure.NOT_FOUND, "That room no longer exists");

    private readonly Dictionary<ulong, PrivateRoom> _rooms = [];
    private readonly List<(PlatformGuest Guest, string Pool)> _waiting = [];

    private uint UnixSeconds => (uint)time.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Also true of a room that is gone, or that lives on another server.</summary>
    public static bool IsNameOfOne(string name) => ulong.TryParse(name, out ulong id) && id >= ID_FLOOR;

    public ulong? IdNamed(string name) => ulong.TryParse(name, out ulong id) && _rooms.ContainsKey(id) ? id : null;

    public bool Holds(ulong room, ulong account) =>
        _rooms.TryGetValue(room, out PrivateRoom? found) && found.Members.Exists(member => member.Id == account);

    /// <summary>
    /// The limit is checked before Open, so a refused request leaves no empty room behind.
    /// </summary>
    public Answer Create(PlatformGuest host, CreatePrivateRoom request) =>
        request.MemberLimit is < 1 or > MAX_MEMBERS
            ? new Failure(Failure.INVALID, $"A room holds 1 to {MAX_MEMBERS} members")
            : Seat(host, Open(request.Policy, request.MemberLimit));

    public Answer Join(PlatformGuest guest, ulong id)
    {
        if (!_rooms.TryGetValue(id, out PrivateRoom? room))
        {
            return GONE;
        }

        // A member who joins again only gets the description. Their invitation was used up on
        // entry, so ObjectionTo would refuse them, and Seat would make them leave first, which
        // removes the room if they are alone in it.
        return guest.Room == room ? room.Describe() : room.ObjectionTo(guest) ?? (Answer)Seat(guest, room);
    }

    /// <summary>To a stranger a private room looks like no room at all.</summary>
    public Answer Fetch(PlatformGuest asker, ulong id) =>
        _rooms.TryGetValue(id, out PrivateRoom? room) && (asker.Room == room || room.Invitations.ContainsKey(asker.Id))
            ? room.Describe()
            : GONE;

    /// <summary>
    /// Does nothing for a guest without a room, so Seat and Dismiss can call it unchecked. When the
    /// host leaves, the next in Members becomes host, since the host is whoever stands first.
    /// </summary>
    public Done Leave(PlatformGuest guest)
    {
        if (guest.Room is { } room)
        {
            guest.Room = null;
            room.Members.Remove(guest);
            company.Remove(guest.Id, room);
            if (room.Members.Count == 0)
            {
                _rooms.Remove(room.Id);
            }
        }

        return new Done();
    }

    public Answer Kick(PrivateRoom room, PlatformGuest asker, ulong account)
    {
        // The asker is a member, as AsMember has checked, so the list is not empty here.
        if (room.Members[0] != asker)
        {
            return new Failure(Failure.FORBIDDEN, "Only the host can remove a member");
        }

        return room.Members.Find(member => member.Id == account) is { } unwanted
            ? Leave(unwanted)
            : new Failure(Failure.NOT_FOUND, "That player is not in the room");
    }

    public Answer Invite(PrivateRoom room, PlatformGuest sender, PlatformGuest? friend)
    {
        if (friend is null)
        {
            return new Failure(Failure.NOT_FOUND, "That player is no longer online");
        }

        // An invitation that a member kept would let them back in after a kick.
        if (friend.Room == room)
        {
            return new Failure(Failure.CONFLICT, "That player is already in the room");
        }

        // Entries are kept one to an account, but a full room also refuses to renew one it already
        // holds.
        if (room.Invitations.Count == MAX_INVITATIONS)
        {
            return new Failure(Failure.TOO_LARGE, "Too many invitations are waiting for an answer");
        }

        var invitation = new Invitation(room.Id, sender.Id, UnixSeconds);
        // This comes after the other checks because it spends the friend's allowance and sends the
        // message. The entry is stored only if that succeeds, so nobody holds an invitation they
        // were not told of.
        if (!friend.TryInvite(invitation))
        {
            return new Failure(Failure.UNAVAILABLE, "That player is getting too many invitations. Try again shortly");
        }

        room.Invitations[friend.Id] = invitation;
        return room.Describe();
    }

    /// <summary>
    /// Sorted oldest first and cut from the front, so of 65 invitations the oldest is left out.
    /// Entries made by a match are skipped, as MatchFound has announced those.
    /// </summary>
    public InvitationList InvitationsFor(PlatformGuest guest) => new([
        .. _rooms.Values
            .Select(room => room.Invitations.GetValueOrDefault(guest.Id))
            .OfType<Invitation>()
            .Where(invitation => invitation.Sender != MATCHMAKER)
            .OrderBy(invitation => invitation.SentUnixSeconds)
            .TakeLast(MAX_INVITATIONS),
    ]);

    public Done EnterPool(PlatformGuest guest, string pool)
    {
        // Leaving first keeps a guest to one entry in one pool; entering again puts them at the
        // back.
        LeavePool(guest);
        _waiting.Add((guest, pool));
        PlatformGuest[] pooled =
            [.. _waiting.Where(entry => entry.Pool == pool && entry.Guest.Application == guest.Application).Select(entry => entry.Guest)];
        // Equality is enough, since a pair is taken out as soon as it forms. If A waits in a pool
        // and B of the same application enters it, the array is A, B, and A becomes host.
        if (pooled.Length == MATCH_SIZE)
        {
            Match(pooled);
        }

        return new Done();
    }

    public Done LeavePool(PlatformGuest guest)
    {
        _waiting.RemoveAll(entry => entry.Guest == guest);
        return new Done();
    }

    private void Match(PlatformGuest[] guests)
    {
        // Whoever waited longest is seated now: it makes them the host, and no room is ever without members.
        PrivateRoom room = Open(JoinPolicy.Invited, MATCH_SIZE);
        foreach (PlatformGuest guest in guests)
        {
            LeavePool(guest);
            // Stored before MatchFound goes out, because the second guest comes in through Join,
            // which looks for this entry. Until then they stay in whatever room they were in.
            room.Invitations[guest.Id] = new Invitation(room.Id, MATCHMAKER, UnixSeconds);
            guest.Session.Send(new MatchFound(room.Id));
        }

        Seat(guests[0], room);
    }

    private PrivateRoom Open(JoinPolicy policy, int memberLimit)
    {
        // The remainder is below 2^62, so ids run from 2^62 to 2^63 - 1. As 2^62 divides 2^64
        // evenly, each is equally likely.
        ulong id = ID_FLOOR + (BitConverter.ToUInt64(RandomNumberGenerator.GetBytes(sizeof(ulong))) % ID_FLOOR);
        return _rooms[id] = new PrivateRoom(id, policy, memberLimit);
    }

    /// <summary>
    /// Checks nothing: callers must already have settled that the guest may enter and is not in
    /// this room.
    /// </summary>
    private PlatformRoom Seat(PlatformGuest guest, PrivateRoom room)
    {
        // Must come before Room is set, since Leave reads it to find the room to take the guest
        // out of.
        Leave(guest);
        guest.Room = room;
        room.Members.Add(guest);
        // An invitation admits once, so coming back after leaving or a kick takes a new one.
        room.Invitations.Remove(guest.Id);
        company.Add(guest.Id, room);
        return room.Describe();
    }
}
