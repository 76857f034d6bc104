namespace Varo.Services.Toolkit;

/// <summary>Something asked of the console's network on behalf of a local user.</summary>
public abstract record ToolkitRequest
{
    public int UserId { get; init; }
}

/// <summary>Succeeds when online services are available.</summary>
public sealed record AvailabilityRequest : ToolkitRequest;

/// <summary>Answered with <see cref="ParentalControls"/>.</summary>
public sealed record ParentalControlRequest : ToolkitRequest;

/// <summary>Answered with a <see cref="ConsoleProfile"/>.</summary>
public sealed record ProfileRequest(ulong AccountId) : ToolkitRequest;

/// <summary>Answered with every friend's <see cref="ConsoleProfile"/>.</summary>
public sealed record FriendsRequest : ToolkitRequest;

/// <summary>Opens the system's sign-in dialog.</summary>
public sealed record SignInDialogRequest : ToolkitRequest;

/// <summary>Declares the searchable attributes that rooms may carry. It must come before any room is made.</summary>
public sealed record ConfigureMatchingRequest(RoomAttributeKind[] Attributes) : ToolkitRequest;

/// <summary>Makes a room and joins it; answered with the <see cref="ConsoleRoom"/>.</summary>
public sealed record CreateRoomRequest(string Status, int MaxMembers, RoomAttribute[] Attributes, string ImagePath) : ToolkitRequest
{
    public bool IsPrivate { get; init; }

    /// <summary>The room outlives its owner's leaving.</summary>
    public bool MigratesOwner { get; init; }

    /// <summary>Every member connects to every other.</summary>
    public bool IsMesh { get; init; }

    public bool JoinsAllLocalUsers { get; init; }

    public int World { get; init; }
}

/// <summary>Joins by the session of an invitation when one is given, else by id; answered with the <see cref="ConsoleRoom"/>.</summary>
public sealed record JoinRoomRequest(ulong RoomId, string? SessionId) : ToolkitRequest;

/// <summary>Leaves a room.</summary>
public sealed record LeaveRoomRequest(ulong RoomId) : ToolkitRequest;

/// <summary>Replaces one searchable attribute of a room.</summary>
public sealed record SetRoomAttributeRequest(ulong RoomId, RoomAttribute Attribute) : ToolkitRequest;

/// <summary>Answered with <see cref="ExternalRoomInfo"/> or <see cref="InternalRoomInfo"/>.</summary>
public sealed record RoomInfoRequest(ulong RoomId, RoomVisibility Visibility) : ToolkitRequest;

/// <summary>Invites accounts into a room. The player cannot change the recipients.</summary>
public sealed record InvitationRequest(ulong RoomId, string Message, ulong[] Recipients, bool ShowsDialog) : ToolkitRequest;

/// <summary>Answered with the best <see cref="RankEntry"/> rows of a board.</summary>
public sealed record TopRanksRequest(uint Board, uint Range) : ToolkitRequest;

/// <summary>Answered with the <see cref="RankEntry"/> rows of the user and their friends.</summary>
public sealed record FriendRanksRequest(uint Board) : ToolkitRequest;

/// <summary>Answered with the account's <see cref="RankEntry"/> row, if it has one.</summary>
public sealed record UserRankRequest(uint Board, ulong AccountId) : ToolkitRequest;

/// <summary>Keeps the better score; answered with its rank for now, as an int.</summary>
public sealed record SetScoreRequest(uint Board, long Score) : ToolkitRequest;
