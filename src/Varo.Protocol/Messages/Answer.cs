namespace Varo.Protocol;

/// <summary>Everything the platform service can answer to a <see cref="Query"/>.</summary>
[MemoryPackable]
[MemoryPackUnion(0, typeof(Failure))]
[MemoryPackUnion(1, typeof(Done))]
[MemoryPackUnion(2, typeof(Account))]
[MemoryPackUnion(3, typeof(AccountList))]
[MemoryPackUnion(4, typeof(PlatformRoom))]
[MemoryPackUnion(5, typeof(InvitationList))]
[MemoryPackUnion(6, typeof(BoardRows))]
[MemoryPackUnion(7, typeof(Unlocked))]
[MemoryPackUnion(8, typeof(Blob))]
[MemoryPackUnion(9, typeof(BlobList))]
public abstract partial record Answer;

/// <summary>Why a request failed, in words for the player. The codes follow those of the web.</summary>
[MemoryPackable]
public sealed partial record Failure(int Code, string Message) : Answer
{
    public const int INVALID = 400;
    public const int FORBIDDEN = 403;
    public const int NOT_FOUND = 404;
    public const int CONFLICT = 409;
    public const int TOO_LARGE = 413;
    public const int UNAVAILABLE = 503;
}

/// <summary>The request succeeded and there is nothing more to say.</summary>
[MemoryPackable]
public sealed partial record Done : Answer;

/// <summary>A player's account as others see it. The token is empty except in a list of invitable accounts.</summary>
[MemoryPackable]
public sealed partial record Account(ulong Id, string Name, bool IsOnline, string InviteToken = "") : Answer
{
    // Tokens stay out of logs.
    public override string ToString() => $"{Name} ({Id})";
}

/// <summary>Several accounts.</summary>
[MemoryPackable]
public sealed partial record AccountList(Account[] Accounts) : Answer;

/// <summary>A private or matched room, with its host first among the members.</summary>
[MemoryPackable]
public sealed partial record PlatformRoom(ulong Id, Account[] Members, RoomDatum[] Data, bool IsLocked) : Answer;

/// <summary>Invitations in the order they were sent.</summary>
[MemoryPackable]
public sealed partial record InvitationList(Invitation[] Invitations) : Answer;

/// <summary>Part of a leaderboard, best first.</summary>
[MemoryPackable]
public sealed partial record BoardRows(BoardRow[] Rows) : Answer;

/// <summary>The achievement is held; tells whether this request earned it.</summary>
[MemoryPackable]
public sealed partial record Unlocked(bool IsNew) : Answer;

/// <summary>What cloud storage holds under one key.</summary>
[MemoryPackable]
public sealed partial record Blob(byte[] Data, long Version, string Extra) : Answer;

/// <summary>The keys of a bucket.</summary>
[MemoryPackable]
public sealed partial record BlobList(string[] Keys) : Answer;
