namespace Varo.Protocol;

/// <summary>Everything a server can say to a game. Senders and times in it are the server's word, never a peer's.</summary>
[MemoryPackable]
[MemoryPackUnion(0, typeof(Welcome))]
[MemoryPackUnion(1, typeof(TimeTold))]
[MemoryPackUnion(2, typeof(RoomList))]
[MemoryPackUnion(3, typeof(RoomEntered))]
[MemoryPackUnion(4, typeof(RoomRefused))]
[MemoryPackUnion(5, typeof(RoomLeft))]
[MemoryPackUnion(6, typeof(PlayerEntered))]
[MemoryPackUnion(7, typeof(PlayerLeft))]
[MemoryPackUnion(8, typeof(PlayerPropertySet))]
[MemoryPackUnion(9, typeof(RoomPropertySet))]
[MemoryPackUnion(10, typeof(CallRelayed))]
[MemoryPackUnion(11, typeof(StateRelayed))]
[MemoryPackUnion(12, typeof(OwnerRelayed))]
[MemoryPackUnion(13, typeof(Response))]
[MemoryPackUnion(14, typeof(InvitationSent))]
[MemoryPackUnion(15, typeof(MatchFound))]
[MemoryPackUnion(16, typeof(ContactChanged))]
[MemoryPackUnion(17, typeof(PacketRelayed))]
[MemoryPackUnion(18, typeof(VoiceRelayed))]
public abstract partial record ServerMessage;

/// <summary>The greeting was accepted; carries the server's clock in seconds.</summary>
[MemoryPackable]
public sealed partial record Welcome(double Time) : ServerMessage;

/// <summary>The answer to <see cref="AskTime"/>.</summary>
[MemoryPackable]
public sealed partial record TimeTold(double AskedAt, double Time) : ServerMessage;

/// <summary>The visible rooms, open ones first.</summary>
[MemoryPackable]
public sealed partial record RoomList(RoomListing[] Rooms) : ServerMessage;

/// <summary>The receiver is in a room now. The room's buffered calls follow, then live traffic.</summary>
[MemoryPackable]
public sealed partial record RoomEntered(string Room, int Actor, bool Created, RoomMember[] Members, Property[] Properties)
    : ServerMessage;

/// <summary>The room could not be joined or created.</summary>
[MemoryPackable]
public sealed partial record RoomRefused(RoomEntry Entry, Failure Failure) : ServerMessage;

/// <summary>The answer to <see cref="LeaveRoom"/>.</summary>
[MemoryPackable]
public sealed partial record RoomLeft : ServerMessage;

/// <summary>Someone else joined the room.</summary>
[MemoryPackable]
public sealed partial record PlayerEntered(RoomMember Member) : ServerMessage;

/// <summary>Someone else left the room or lost their connection.</summary>
[MemoryPackable]
public sealed partial record PlayerLeft(int Actor) : ServerMessage;

/// <summary>Someone else set one of their properties.</summary>
[MemoryPackable]
public sealed partial record PlayerPropertySet(int Actor, Property Property) : ServerMessage;

/// <summary>A room property changed. The writer hears it too, so that all settle on the same value.</summary>
[MemoryPackable]
public sealed partial record RoomPropertySet(Property Property) : ServerMessage;

/// <summary>A procedure call, stamped with its sender and the room time.</summary>
[MemoryPackable]
public sealed partial record CallRelayed(int Sender, double Time, int View, string Name, byte[] Arguments) : ServerMessage;

/// <summary>A view's state, stamped with its sender and the room time.</summary>
[MemoryPackable]
public sealed partial record StateRelayed(int Sender, double Time, int View, byte[] Values) : ServerMessage;

/// <summary>A change of owner. The sender hears it too, so that all settle on the same owner.</summary>
[MemoryPackable]
public sealed partial record OwnerRelayed(int Sender, int View, int Owner) : ServerMessage;

/// <summary>The answer to the <see cref="Request"/> with this id.</summary>
[MemoryPackable]
public sealed partial record Response(int Id, Answer Answer) : ServerMessage;

/// <summary>The receiver was invited into a private room.</summary>
[MemoryPackable]
public sealed partial record InvitationSent(Invitation Invitation) : ServerMessage;

/// <summary>The receiver's pool formed a room that it may now join.</summary>
[MemoryPackable]
public sealed partial record MatchFound(ulong Room) : ServerMessage;

/// <summary>Another account asked for, completed or ended a contact with the receiver.</summary>
[MemoryPackable]
public sealed partial record ContactChanged(ulong Peer, ContactKind Kind, ContactState State) : ServerMessage;

/// <summary>Bytes from a connected account.</summary>
[MemoryPackable]
public sealed partial record PacketRelayed(ulong Sender, byte[] Body) : ServerMessage;

/// <summary>One encoded frame of a voice contact's speech.</summary>
[MemoryPackable]
public sealed partial record VoiceRelayed(ulong Sender, byte[] Frame) : ServerMessage;
