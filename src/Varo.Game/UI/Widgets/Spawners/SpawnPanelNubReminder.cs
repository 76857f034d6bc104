namespace Varo.UI;

/// <summary>Spawns the control reminder for players with a pointer remote.</summary>
public sealed class SpawnPanelNubReminder : PanelSpawner
{
    public static SpawnPanelNubReminder? Instance { get => field.IfAlive(); private set; }

    /// <summary>Null while the previous one is still there.</summary>
    public NubReminderPanel? Spawn() => Spawned is null ? SpawnFrom(_panel)?.Get<NubReminderPanel>() : null;

    protected override void OnCreate() => Instance = this;
}
