namespace Varo.Protocol;

/// <summary>Everything a game can say to a server. A link's first message is one of the two greetings.</summary>
[MemoryPackable]
[MemoryPackUnion(0, typeof(RelayHello))]
[MemoryPackUnion(1, typeof(PlatformHello))]
[MemoryPackUnion(2, typeof(AskTime))]
[MemoryPackUnion(3, typeof(EnterLobby))]
[MemoryPackUnion(4, typeof(EnterRoom))]
[MemoryPackUnion(5, typeof(LeaveRoom))]
[MemoryPackUnion(6, typeof(CloseRoom))]
[MemoryPackUnion(7, typeof(KickPlayer))]
[MemoryPackUnion(8, typeof(SetPlayerProperty))]
[MemoryPackUnion(9, typeof(SetRoomProperty))]
[MemoryPackUnion(10, typeof(SendCall))]
[MemoryPackUnion(11, typeof(SendState))]
[MemoryPackUnion(12, typeof(SendOwner))]
[MemoryPackUnion(13, typeof(Request))]
[MemoryPackUnion(14, typeof(SetContact))]
[MemoryPackUnion(15, typeof(SendPacket))]
[MemoryPackUnion(16, typeof(SendVoice))]
public abstract partial record ClientMessage;

/// <summary>Opens a link to the room relay.</summary>
[MemoryPackable]
public sealed partial record RelayHello(Credentials Credentials, string GameVersion, int Region) : ClientMessage;

/// <summary>Opens a link to the platform service.</summary>
[MemoryPackable]
public sealed partial record PlatformHello(Credentials Credentials) : ClientMessage;

/// <summary>Asks for the server's clock; the sender's own reading comes back with it.</summary>
[MemoryPackable]
public sealed partial record AskTime(double AskedAt) : ClientMessage;

/// <summary>Asks for the room list, now and whenever it changes.</summary>
[MemoryPackable]
public sealed partial record EnterLobby : ClientMessage;

/// <summary>Joins or creates a room, bringing the player's name and properties.</summary>
[MemoryPackable]
public sealed partial record EnterRoom(string Room, RoomEntry Entry, string Name, Property[] Properties) : ClientMessage;

/// <summary>Leaves the room and stays connected.</summary>
[MemoryPackable]
public sealed partial record LeaveRoom : ClientMessage;

/// <summary>Admits nobody else, for the rest of the room's life.</summary>
[MemoryPackable]
public sealed partial record CloseRoom : ClientMessage;

/// <summary>Ends another player's connection; heeded from the master only.</summary>
[MemoryPackable]
public sealed partial record KickPlayer(int Actor) : ClientMessage;

/// <summary>Sets one of the sender's own properties.</summary>
[MemoryPackable]
public sealed partial record SetPlayerProperty(Property Property) : ClientMessage;

/// <summary>Sets one of the room's properties.</summary>
[MemoryPackable]
public sealed partial record SetRoomProperty(Property Property) : ClientMessage;

/// <summary>Calls a procedure on a view's copies in the room.</summary>
[MemoryPackable]
public sealed partial record SendCall(int View, string Name, CallTarget Target, byte[] Arguments) : ClientMessage;

/// <summary>The current state of a view that the sender owns.</summary>
[MemoryPackable]
public sealed partial record SendState(int View, byte[] Values) : ClientMessage;

/// <summary>Hands a view to an actor, or to 0 for nobody.</summary>
[MemoryPackable]
public sealed partial record SendOwner(int View, int Owner) : ClientMessage;

/// <summary>A question to the platform service, answered under the same id.</summary>
[MemoryPackable]
public sealed partial record Request(int Id, Query Query) : ClientMessage;

/// <summary>Gives or withdraws consent to exchange packets or voice with an account.</summary>
[MemoryPackable]
public sealed partial record SetContact(ulong Peer, ContactKind Kind, bool Wanted) : ClientMessage;

/// <summary>Bytes for one connected account.</summary>
[MemoryPackable]
public sealed partial record SendPacket(ulong Peer, byte[] Body) : ClientMessage;

/// <summary>One encoded frame of speech for every voice contact.</summary>
[MemoryPackable]
public sealed partial record SendVoice(byte[] Frame) : ClientMessage;
