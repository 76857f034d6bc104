namespace Varo.Services.Toolkit;

/// <summary>Someone logged in on the console. The account id is 0 unless they are signed in to the network.</summary>
public readonly record struct ConsoleLogin(int userId, ulong accountId)
{
    public const int INVALID_USER = -1;
}

/// <summary>A network account as others see it.</summary>
public sealed record ConsoleProfile(ulong AccountId, string OnlineId, string AvatarUrl = "", bool IsOnline = true);

/// <summary>What an account's guardian allows.</summary>
public sealed record ParentalControls(int Age, bool IsChatRestricted, bool IsContentRestricted);

/// <summary>A binary room attribute that searches can see, and its greatest size in bytes.</summary>
public sealed record RoomAttributeKind(string Name, int MaxBytes);

/// <summary>The value of a room attribute. It comes back padded with zeros to its kind's size.</summary>
public sealed record RoomAttribute(string Name, byte[] Value);

/// <summary>Which of a room's information is wanted.</summary>
public enum RoomVisibility
{
    External,
    Internal,
}

/// <summary>What a search sees of a room.</summary>
public sealed record ExternalRoomInfo(RoomAttribute[] Attributes);

/// <summary>What only members see of a room.</summary>
public sealed record InternalRoomInfo(bool IsClosed);

/// <summary>The state of the direct connection to a room member.</summary>
public enum SignallingStatus
{
    NotApplicable = 0,
    Established = 1,
    EstablishedFailToGetInformation = 2,
    Dead = 3,
}

/// <summary>Where a room member's chat can be reached. What is not known yet is 0.</summary>
public sealed record Signalling(uint Address, ushort Port, SignallingStatus Status);

/// <summary>A member of a room. A notification may leave out what has not changed.</summary>
public sealed record ConsoleRoomMember(ushort MemberId, ConsoleProfile? User, Signalling? Signalling);

/// <summary>A room as it was when it was made or joined.</summary>
public sealed record ConsoleRoom(ulong Id, RoomAttribute[] Attributes, ConsoleRoomMember[] Members);

/// <summary>Why a room was refreshed.</summary>
public enum RefreshReason
{
    MemberJoined = 0,
    MemberLeft = 1,
    MemberSignallingUpdate = 2,
}

/// <summary>The body of <see cref="ToolkitFunction.RoomRefreshed"/>.</summary>
public sealed record RoomRefresh(RefreshReason Reason, ConsoleRoomMember? Member);

/// <summary>The body of <see cref="ToolkitFunction.SessionInvitation"/>.</summary>
public sealed record SessionInvitation(string SessionId, bool IsAccepted);

/// <summary>The body of <see cref="ToolkitFunction.PlayTogetherHost"/>: the group that the system made this player the host of.</summary>
public sealed record PlayTogetherGroup(ConsoleProfile[] Invitees);

/// <summary>One row of a board; ranks start at 1.</summary>
public sealed record RankEntry(ulong AccountId, string OnlineId, long Score, uint Rank);
