namespace Varo.Protocol;

/// <summary>Who may join a private room.</summary>
public enum JoinPolicy : byte
{
    Nobody,
    Invited,
}

/// <summary>Where the rows of a leaderboard begin.</summary>
public enum BoardStart : byte
{
    Top,
    AroundViewer,
}

/// <summary>What two accounts may exchange once both have consented.</summary>
public enum ContactKind : byte
{
    Packets,
    Voice,
}

/// <summary>Where a contact with another account stands.</summary>
public enum ContactState : byte
{
    Requested,
    Connected,
    Closed,
    TimedOut,
}

/// <summary>One entry of a platform room's data store.</summary>
[MemoryPackable]
public sealed partial record RoomDatum(string Key, string Value);

/// <summary>An invitation into a private room.</summary>
[MemoryPackable]
public sealed partial record Invitation(ulong Room, ulong Sender, uint SentUnixSeconds);

/// <summary>One account's place on a leaderboard.</summary>
[MemoryPackable]
public sealed partial record BoardRow(string Name, long Score);
