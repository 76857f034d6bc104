namespace Varo.UI;

/// <summary>
/// Spawns a lobby panel when a condition holds: at once or when the lobby is usable, and anew on becoming host.
/// </summary>
public abstract class LobbyPanelSpawner : PanelSpawner
{
    public bool _waitForLobby;

    /// <summary>Which role in the party a panel is for.</summary>
    public enum HostCondition
    {
        SpawnWhenHost,
        SpawnWhenClient,
    }

    protected abstract bool ShouldSpawn { get; }

    protected virtual bool FollowsHostSwitch => true;

    protected static bool HasRole(HostCondition role) => PartyMediator.IsHost() == (role == HostCondition.SpawnWhenHost);

    protected override void OnCreate()
    {
        if (FollowsHostSwitch)
        {
            Listen(() => LobbyEventMediator.OnHostSwitchToMe += Respawn, () => LobbyEventMediator.OnHostSwitchToMe -= Respawn);
        }

        if (_waitForLobby)
        {
            Listen(() => LobbyEventMediator.OnInterfaceUsable += Respawn, () => LobbyEventMediator.OnInterfaceUsable -= Respawn);
        }
        else
        {
            Respawn();
        }
    }

    private void Respawn()
    {
        LobbyEventMediator.OnInterfaceUsable -= Respawn;
        _waitForLobby = false;
        DestroySpawned();
        if (ShouldSpawn)
        {
            SpawnFrom(_panel);
        }
    }
}
