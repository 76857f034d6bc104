namespace Varo.Protocol;

/// <summary>Ties a query to the kind of answer it gets when it succeeds.</summary>
public interface IAnsweredBy<TAnswer>
    where TAnswer : Answer;

/// <summary>Everything a game can ask of the platform service.</summary>
[MemoryPackable]
[MemoryPackUnion(0, typeof(FetchAccount))]
[MemoryPackUnion(1, typeof(ListInvitable))]
[MemoryPackUnion(2, typeof(CreatePrivateRoom))]
[MemoryPackUnion(3, typeof(JoinPlatformRoom))]
[MemoryPackUnion(4, typeof(LeavePlatformRoom))]
[MemoryPackUnion(5, typeof(FetchRoom))]
[MemoryPackUnion(6, typeof(FetchCurrentRoom))]
[MemoryPackUnion(7, typeof(SetJoinPolicy))]
[MemoryPackUnion(8, typeof(LockRoom))]
[MemoryPackUnion(9, typeof(WriteRoomData))]
[MemoryPackUnion(10, typeof(KickMember))]
[MemoryPackUnion(11, typeof(Invite))]
[MemoryPackUnion(12, typeof(ListInvitations))]
[MemoryPackUnion(13, typeof(EnterPool))]
[MemoryPackUnion(14, typeof(LeavePool))]
[MemoryPackUnion(15, typeof(ReadBoard))]
[MemoryPackUnion(16, typeof(WriteScore))]
[MemoryPackUnion(17, typeof(UnlockAchievement))]
[MemoryPackUnion(18, typeof(LoadBlob))]
[MemoryPackUnion(19, typeof(SaveBlob))]
[MemoryPackUnion(20, typeof(DeleteBlob))]
[MemoryPackUnion(21, typeof(ListBlobs))]
public abstract partial record Query;

/// <summary>Looks up an account by id.</summary>
[MemoryPackable]
public sealed partial record FetchAccount(ulong Id) : Query, IAnsweredBy<Account>;

/// <summary>Lists everyone else who is online, each with a token for <see cref="Invite"/>.</summary>
[MemoryPackable]
public sealed partial record ListInvitable : Query, IAnsweredBy<AccountList>;

/// <summary>Opens a room with the asker as its host, leaving any other.</summary>
[MemoryPackable]
public sealed partial record CreatePrivateRoom(JoinPolicy Policy, int MemberLimit) : Query, IAnsweredBy<PlatformRoom>;

/// <summary>Joins a room that the asker was invited or matched into, leaving any other.</summary>
[MemoryPackable]
public sealed partial record JoinPlatformRoom(ulong Room) : Query, IAnsweredBy<PlatformRoom>;

/// <summary>Leaves a room.</summary>
[MemoryPackable]
public sealed partial record LeavePlatformRoom(ulong Room) : Query, IAnsweredBy<Done>;

/// <summary>Reads a room that the asker is in or invited into.</summary>
[MemoryPackable]
public sealed partial record FetchRoom(ulong Room) : Query, IAnsweredBy<PlatformRoom>;

/// <summary>Reads the room that the asker is in.</summary>
[MemoryPackable]
public sealed partial record FetchCurrentRoom : Query, IAnsweredBy<PlatformRoom>;

/// <summary>Changes who may join the asker's room.</summary>
[MemoryPackable]
public sealed partial record SetJoinPolicy(ulong Room, JoinPolicy Policy) : Query, IAnsweredBy<Done>;

/// <summary>Freezes the membership of the asker's room.</summary>
[MemoryPackable]
public sealed partial record LockRoom(ulong Room) : Query, IAnsweredBy<Done>;

/// <summary>Sets one entry of the data store of the asker's room.</summary>
[MemoryPackable]
public sealed partial record WriteRoomData(ulong Room, string Key, string Value) : Query, IAnsweredBy<PlatformRoom>;

/// <summary>Removes a member from the room that the asker hosts. They may be invited again at once.</summary>
[MemoryPackable]
public sealed partial record KickMember(ulong Room, ulong Member) : Query, IAnsweredBy<Done>;

/// <summary>Invites the account behind a token into the asker's room.</summary>
[MemoryPackable]
public sealed partial record Invite(ulong Room, string Token) : Query, IAnsweredBy<PlatformRoom>
{
    // Tokens stay out of logs.
    public override string ToString() => $"Invite {Room}";
}

/// <summary>Lists the invitations that wait for the asker.</summary>
[MemoryPackable]
public sealed partial record ListInvitations : Query, IAnsweredBy<InvitationList>;

/// <summary>Waits in a matchmaking pool until <see cref="MatchFound"/>.</summary>
[MemoryPackable]
public sealed partial record EnterPool(string Pool) : Query, IAnsweredBy<Done>;

/// <summary>Stops waiting for a match.</summary>
[MemoryPackable]
public sealed partial record LeavePool : Query, IAnsweredBy<Done>;

/// <summary>Reads rows of a leaderboard in rank order.</summary>
[MemoryPackable]
public sealed partial record ReadBoard(string Board, int Limit, bool FriendsOnly, BoardStart Start) : Query, IAnsweredBy<BoardRows>;

/// <summary>Stores the asker's score unless the stored one is better.</summary>
[MemoryPackable]
public sealed partial record WriteScore(string Board, long Score) : Query, IAnsweredBy<Done>;

/// <summary>Grants the asker an achievement; a repeat changes nothing.</summary>
[MemoryPackable]
public sealed partial record UnlockAchievement(string Name) : Query, IAnsweredBy<Unlocked>;

/// <summary>Reads one key of the asker's cloud storage.</summary>
[MemoryPackable]
public sealed partial record LoadBlob(string Bucket, string Key) : Query, IAnsweredBy<Blob>;

/// <summary>Writes one key of the asker's cloud storage, unless a later version is stored.</summary>
[MemoryPackable]
public sealed partial record SaveBlob(string Bucket, string Key, byte[] Data, long Version, string Extra) : Query, IAnsweredBy<Done>;

/// <summary>Deletes one key of the asker's cloud storage.</summary>
[MemoryPackable]
public sealed partial record DeleteBlob(string Bucket, string Key) : Query, IAnsweredBy<Done>;

/// <summary>Lists the keys in one of the asker's buckets.</summary>
[MemoryPackable]
public sealed partial record ListBlobs(string Bucket) : Query, IAnsweredBy<BlobList>;
