namespace Varo.Protocol;

/// <summary>How a room is entered.</summary>
public enum RoomEntry : byte
{
    Join,
    Create,
    JoinOrCreate,
}

/// <summary>Who receives a call. The game's party messages name these numbers as they are.</summary>
public enum CallTarget : byte
{
    All = 0,
    Others = 1,
    Master = 2,

    /// <summary>Also delivered, in sending order, to members who join later.</summary>
    AllBuffered = 3,
    OthersBuffered = 4,

    /// <summary>The sender's own copy travels through the service too, so everyone sees one order.</summary>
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
