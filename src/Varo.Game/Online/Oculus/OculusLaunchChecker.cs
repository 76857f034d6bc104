/*
 * Answers how the game was opened from launch details that InitLaunchChecker reads and keeps. That
 * method has to run first: until then the details say a normal launch and the hand-off is null, so
 * the region calls do nothing. In a coordinated launch the host uses RequestPartyCommunication and
 * SendRegionToLaunchRoom, a guest uses AwaitRegion, and all three go through the same
 * RegionHandOff.
 */
namespace Varo.Online;

/// <summary>Reads how the platform started the game, and carries the host's region to the guests of a coordinated launch.</summary>
public sealed class OculusLaunchChecker : ILaunchChecker
{
    private LaunchDetails _launchDetails = new(LaunchType.Normal);
    private RegionHandOff? _handOff;

    public void InitLaunchChecker()
    {
        _launchDetails = OnlineServices.Platform.Launch;
        Log.Info($"Lauch Type: {_launchDetails.Type}");
        _handOff = new RegionHandOff(_launchDetails, Coroutiner.Instance) { RetriesConnections = true };
    }

    public void LaunchedInClosedRoom(Action<bool, RoomData>? callback)
    {
        bool isCoordinated = _launchDetails.Type == LaunchType.Coordinated;
        callback?.Invoke(isCoordinated, isCoordinated ? RoomOf(_launchDetails) : RoomData.Empty());
    }

    public void LaunchedWithInvite(Action<bool, ulong>? callback)
    {
        Log.Info($"LaunchedWithInvite - cached: {OculusOpenFromInvCache.CachedInvOpen}");
        // A cached invitation wins over the launch details, even when those name another room.
        if (OculusOpenFromInvCache.CachedInvOpen)
        {
            Log.Info("Was launched from cached invite ");
            callback?.Invoke(true, OculusOpenFromInvCache.CachedRoomId);
        }
        else if (_launchDetails.Type == LaunchType.Invitation)
        {
            Log.Info("Was launched from invite ");
            callback?.Invoke(true, _launchDetails.RoomId);
        }
        else
        {
            callback?.Invoke(false, 0);
        }
    }

    public void RequestPartyCommunication()
    {
        Log.Info("I am the host, sending connection requests");
        _handOff?.ConnectToGuests();
    }

    /// <summary>
    /// May be called before the guests are connected; the hand-off holds the text for each of them
    /// until they are.
    /// </summary>
    public void SendRegionToLaunchRoom(string region) => _handOff?.SendToGuests(region);

    public void AwaitRegion(Action<string>? callback)
    {
        Log.Info("I am not the host, awaiting region");
        // Set this before the region arrives, because the hand-off passes it on once and does not
        // keep it for a later callback.
        _handOff?.RegionReceived = callback;
    }

    public void GetPlatformUser(Action<PlatformUser>? callback)
    {
        Log.Info("Get OVR User");
        OnlineServices.Platform.GetLocalAccount(reply =>
        {
            Log.Info(reply.IsError ? "Failed to get user data for platform user" : "succeeded in getting user data for platform user");
            callback?.Invoke(reply.IsError ? PlatformUser.Offline() : new PlatformUser { id = reply.Value.Id, name = reply.Value.Name });
        });
    }

    internal static RoomData RoomOf(LaunchDetails launch)
    {
        // A launch without a user list gives a room with no users.
        List<User> users = [.. (launch.Users ?? []).Select(account => new User(account.Name, account.Id, ""))];
        users.ForEach(user => Log.Info($"oculus launch user: id{user.platformUser.id}, name:{user.name}"));
        return new RoomData(launch.RoomId, users, friendly: true, "", crossplay: false);
    }
}
