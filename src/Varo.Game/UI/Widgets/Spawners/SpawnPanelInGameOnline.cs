namespace Varo.UI;

/// <summary>Spawns its panel in a race by the state of the party.</summary>
public sealed class SpawnPanelInGameOnline : PanelSpawner
{
    public PartyState _partyCondition;
    public bool _requireFriendlyIfRoom;

    protected override void OnFirstFrame()
    {
        Listen(() => LobbyEventMediator.OnHostSwitchToMe += Respawn, () => LobbyEventMediator.OnHostSwitchToMe -= Respawn);
        Respawn();
    }

    private void Respawn()
    {
        DestroySpawned();
        if (PartyMediator.State == _partyCondition && !(_requireFriendlyIfRoom && LobbyRoom.IsPublic))
        {
            SpawnFrom(_panel);
        }
    }
}
