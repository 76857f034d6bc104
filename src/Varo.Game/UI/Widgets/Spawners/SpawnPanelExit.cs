namespace Varo.UI;

/// <summary>Spawns the question whether to quit.</summary>
public sealed class SpawnPanelExit : DialogueSpawner<ExitPanel>
{
    public static SpawnPanelExit? Instance { get => field.IfAlive() ?? Scenes.Find<SpawnPanelExit>(); private set; }

    protected override void OnCreate() => Instance = this;
}
