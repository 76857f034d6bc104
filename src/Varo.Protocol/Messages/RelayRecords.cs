namespace Varo.Protocol;

/// <summary>How a room is entered.</summary>
public enum RoomEntry : byte
{
    Join,
    Create,
    JoinOrCreate,
}

/// <summary>Who receives a call. Buffered calls also reach later joiners; "via server" delays the sender's own copy.</summary>
public enum CallTarget : byte
{
    All = 0,
    Others = 1,
    Master = 2,
    AllBuffered = 3,
    OthersBuffered = 4,
    AllViaServer = 5,
    AllBufferedViaServer = 6,
}

/// <summary>A named value of a player or a room. The relay keeps the bytes without reading them.</summary>
[MemoryPackable]
public sealed partial record Property(string Key, byte[] Value);

/// <summary>A player in a room.</summary>
[MemoryPackable]
public sealed partial record RoomMember(int Actor, string Name, Property[] Properties);

/// <summary>One row of the room list.</summary>
[MemoryPackable]
public sealed partial record RoomListing(string Name, int PlayerCount, bool IsOpen);
