namespace Varo.UI;

/// <summary>Spawns its panel for the host only, or for the other members only, and does not decide again.</summary>
public sealed class SpawnPanelHostCondition : LobbyPanelSpawner
{
    public HostCondition _condition;

    protected override bool ShouldSpawn => HasRole(_condition);

    protected override bool FollowsHostSwitch => false;
}
