namespace Varo.UI;

/// <summary>Spawns the panel from which friends are invited.</summary>
public sealed class SpawnPanelInviteMatchMaking : PanelSpawner
{
    public static SpawnPanelInviteMatchMaking? Instance { get => field.IfAlive(); private set; }

    public SceneObject? SpawnPanel() => SpawnFrom(_panel);

    protected override void OnCreate() => Instance = this;
}
