namespace Varo.UI;

/// <summary>Spawns the options panel beside one party slot, if that slot is the player's.</summary>
public sealed class SpawnPanelOptions : LobbyPanelSpawner
{
    public int _order;
    public bool _isDravik;

    public SpawnPanelOptions() => _waitForLobby = true;

    protected override bool ShouldSpawn => PartyMediator.Me.order == _order && _isDravik == VRMapping.IsDravik();
}
