namespace Varo.UI;

/// <summary>Spawns its panel by the player's role and, if asked, by the state of the party and the kind of room.</summary>
public sealed class SpawnPanelHostOnlineCondition : LobbyPanelSpawner
{
    public HostCondition _condition;
    public bool _usePartyCondition;
    public PartyState _partyCondition;
    public bool _requireFriendlyIfRoom;

    protected override bool ShouldSpawn =>
        HasRole(_condition)
        && (!_usePartyCondition || PartyMediator.State == _partyCondition)
        && !(_requireFriendlyIfRoom && LobbyRoom.IsPublic);
}
