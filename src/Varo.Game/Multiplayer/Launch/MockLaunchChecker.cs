namespace Varo.Multiplayer;

/// <summary>For a platform that cannot start the game into a room: every launch is a normal one, by the offline user.</summary>
public class MockLaunchChecker : ILaunchChecker
{
    public void InitLaunchChecker() { }

    public void LaunchedInClosedRoom(Action<bool, RoomData>? callback) => callback?.Invoke(false, RoomData.Empty());

    public void LaunchedWithInvite(Action<bool, ulong>? callback) => callback?.Invoke(false, 0);

    public virtual void GetPlatformUser(Action<PlatformUser>? callback) => callback?.Invoke(PlatformUser.Offline());

    public void RequestPartyCommunication() => throw new NotSupportedException();

    public void SendRegionToLaunchRoom(string region) => throw new NotSupportedException();

    public void AwaitRegion(Action<string>? callback) => throw new NotSupportedException();
}
