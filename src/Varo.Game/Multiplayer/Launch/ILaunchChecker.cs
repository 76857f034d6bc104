namespace Varo.Multiplayer;

/// <summary>How a platform started the game, and for whom.</summary>
public interface ILaunchChecker
{
    void InitLaunchChecker();

    /// <summary>Whether the game was started into a room together with others, and that room.</summary>
    void LaunchedInClosedRoom(Action<bool, RoomData>? callback);

    /// <summary>Whether the game was started by accepting an invitation, and into which room.</summary>
    void LaunchedWithInvite(Action<bool, ulong>? callback);

    /// <summary>The host of a closed room opens links to the other members.</summary>
    void RequestPartyCommunication();

    void SendRegionToLaunchRoom(string region);

    /// <summary>A guest of a closed room waits for the host's region.</summary>
    void AwaitRegion(Action<string>? callback);

    void GetPlatformUser(Action<PlatformUser>? callback);
}
