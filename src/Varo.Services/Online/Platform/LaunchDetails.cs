namespace Varo.Services.Online;

/// <summary>Why the game was started.</summary>
public enum LaunchType
{
    Normal,

    /// <summary>By accepting an invitation into a room.</summary>
    Invitation,

    /// <summary>Together with others, into one room.</summary>
    Coordinated,
}

/// <summary>How the game was started: into which room, if any, and with whom, the host first.</summary>
public sealed record LaunchDetails(LaunchType Type, ulong RoomId = 0, IReadOnlyList<Account>? Users = null);
