/*
 * Keeps the matching rooms in memory and changes them from two sides. The toolkit's requests reach
 * Answer, which acts for the player and reports back only through its response, while a host calls
 * Open, Enter and Exit directly for other people. Enter, Exit and AcceptInvitation raise
 * notifications; Open does not. Rooms leave here as descriptions built by Describe, whose
 * attributes depend on the kinds that a ConfigureMatchingRequest has set.
 */
namespace Varo.Services.Toolkit;

/// <summary>The console's matching rooms, and what other people do in them.</summary>
public sealed class ConsoleRooms(Action<ToolkitEvent> raise)
{
    private const ulong FIRST_ROOM_ID = 9_000_001;
    private const uint LOOPBACK = 0x7F000001;
    private const int FIRST_CHAT_PORT = 3600;

    private readonly Dictionary<ulong, Room> _rooms = [];
    private readonly List<InvitationRequest> _invitations = [];
    /// <summary>
    /// Empty until configured, and until then every room is described without attributes.
    /// </summary>
    private RoomAttributeKind[] _kinds = [];
    /// <summary>
    /// Only counts up, so the id of a room that has gone is not given out again.
    /// </summary>
    private ulong _nextId = FIRST_ROOM_ID;

    /// <summary>What the player has sent.</summary>
    public IReadOnlyList<InvitationRequest> Invitations => _invitations;

    public ConsoleRoom? Find(ulong id) => _rooms.GetValueOrDefault(id)?.Describe(id, _kinds);

    /// <summary>Someone makes a room, and is its first member.</summary>
    public ulong Open(ConsoleProfile owner, int maxMembers, params RoomAttribute[] attributes)
    {
        _rooms[_nextId] = new Room(maxMembers, [.. attributes]);
        _rooms[_nextId].Add(owner);
        return _nextId++;
    }

    /// <summary>Someone else joins a room that the player is in.</summary>
    public void Enter(ulong id, ConsoleProfile person) => Refresh(RefreshReason.MemberJoined, _rooms[id].Add(person));

    /// <summary>Someone else leaves a room that the player is in.</summary>
    public void Exit(ulong id, ConsoleProfile person) => Refresh(RefreshReason.MemberLeft, Remove(id, person));

    /// <summary>The player accepts an invitation into a room from the system's menu.</summary>
    public void AcceptInvitation(ulong id) => Notify(ToolkitFunction.SessionInvitation, new SessionInvitation(SessionOf(id), true));

    /// <summary>
    /// A case whose guard fails falls through to the default, so an unknown room or an absent
    /// member answers NOT_FOUND.
    /// </summary>
    internal ToolkitResponse Answer(ToolkitRequest request, ConsoleProfile player)
    {
        switch (request)
        {
            case ConfigureMatchingRequest configure:
                _kinds = configure.Attributes;
                return new ToolkitResponse();
            case CreateRoomRequest create:
                return new ToolkitResponse(Body: Find(Open(player, create.MaxMembers, create.Attributes)));
            case JoinRoomRequest join:
                // A session id takes precedence over the room id. If no room matches it, the
                // lookup yields 0, which lies below FIRST_ROOM_ID, and Join answers NOT_FOUND.
                return Join(join.SessionId is null ? join.RoomId : _rooms.Keys.FirstOrDefault(id => SessionOf(id) == join.SessionId), player);
            // The guard itself does the removing.
            case LeaveRoomRequest leave when Remove(leave.RoomId, player) is not null:
                return new ToolkitResponse();
            case SetRoomAttributeRequest set when _rooms.TryGetValue(set.RoomId, out Room? room):
                // The old value must go first, or Describe would list the name twice.
                room.Attributes.RemoveAll(attribute => attribute.Name == set.Attribute.Name);
                room.Attributes.Add(set.Attribute);
                return new ToolkitResponse();
            case RoomInfoRequest info when Find(info.RoomId) is { } room:
                bool isExternal = info.Visibility == RoomVisibility.External;
                return new ToolkitResponse(Body: isExternal ? new ExternalRoomInfo(room.Attributes) : new InternalRoomInfo(IsClosed: false));
            case InvitationRequest invitation when _rooms.ContainsKey(invitation.RoomId):
                _invitations.Add(invitation);
                return new ToolkitResponse();
            default:
                return new ToolkitResponse(ReturnCodes.NOT_FOUND);
        }
    }

    private static string SessionOf(ulong room) => $"session-{room}";

    private ToolkitResponse Join(ulong id, ConsoleProfile player)
    {
        if (!_rooms.TryGetValue(id, out Room? room) || room.Members.Count == room.MaxMembers)
        {
            // A failed lookup leaves room null, which tells a missing room from a full one.
            return new ToolkitResponse(room is null ? ReturnCodes.NOT_FOUND : ReturnCodes.ROOM_FULL);
        }

        room.Add(player);
        return new ToolkitResponse(Body: Find(id));
    }

    /// <summary>
    /// Returns a copy of the leaver with a dead link, the status on which PartyChat.Update drops a
    /// member, or null if the person was not there. A room goes with its last member.
    /// </summary>
    private ConsoleRoomMember? Remove(ulong id, ConsoleProfile person)
    {
        List<ConsoleRoomMember>? members = _rooms.GetValueOrDefault(id)?.Members;
        ConsoleRoomMember? leaver = members?.Find(member => member.User == person);
        if (leaver is not null && members!.Remove(leaver) && members.Count == 0)
        {
            _rooms.Remove(id);
        }

        return leaver is null ? null : leaver with { Signalling = new Signalling(0, 0, SignallingStatus.Dead) };
    }

    /// <summary>
    /// The member is null when Exit names someone who was not in the room; the event is raised all
    /// the same.
    /// </summary>
    private void Refresh(RefreshReason reason, ConsoleRoomMember? member) =>
        Notify(ToolkitFunction.RoomRefreshed, new RoomRefresh(reason, member));

    private void Notify(ToolkitFunction function, object body) => raise(new ToolkitEvent(function, 0, new ToolkitResponse(Body: body)));

    private sealed record Room(int MaxMembers, List<RoomAttribute> Attributes)
    {
        /// <summary>
        /// Not lowered when someone leaves, so a later member gets a new id and port.
        /// </summary>
        private ushort _lastMemberId;

        public List<ConsoleRoomMember> Members { get; } = [];

        public ConsoleRoomMember Add(ConsoleProfile person)
        {
            // The increment comes before both uses: a room's first member gets id 1 and port 3601.
            var link = new Signalling(LOOPBACK, (ushort)(FIRST_CHAT_PORT + ++_lastMemberId), SignallingStatus.Established);
            Members.Add(new ConsoleRoomMember(_lastMemberId, person, link));
            return Members[^1];
        }

        /// <summary>
        /// The join drops attributes whose name has no configured kind. Both lists are copied, so
        /// later changes to the room don't show in the result.
        /// </summary>
        public ConsoleRoom Describe(ulong id, RoomAttributeKind[] kinds) => new(
            id, [.. Attributes.Join(kinds, attribute => attribute.Name, kind => kind.Name, Padded)], [.. Members]);

        /// <summary>
        /// Brings a value to exactly MaxBytes: with 8, a value of 3 bytes gains 5 zeros and one of
        /// 10 loses its last 2.
        /// </summary>
        private static RoomAttribute Padded(RoomAttribute attribute, RoomAttributeKind kind) =>
            attribute with { Value = [.. attribute.Value.Concat(new byte[kind.MaxBytes]).Take(kind.MaxBytes)] };
    }
}
