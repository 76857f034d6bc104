namespace Varo.UI;

/// <summary>Spawns its panel by the state of the party.</summary>
public sealed class SpawnPanelOnlineCondition : LobbyPanelSpawner
{
    public PartyState _partyCondition;
    public bool _requireFriendlyIfRoom;

    protected override bool ShouldSpawn =>
        PartyMediator.State == _partyCondition && !(_requireFriendlyIfRoom && LobbyRoom.IsPublic);
}
