/*
 * Makes the RiftWarningPanel spawner reachable through Instance, which searches the scenes when no
 * living one is registered.
 */
namespace Varo.UI;

/// <summary>Spawns the headset warning.</summary>
public sealed class SpawnPanelWarning : DialogueSpawner<RiftWarningPanel>
{
    public static SpawnPanelWarning? Instance { get => field.IfAlive() ?? Scenes.Find<SpawnPanelWarning>(); private set; }

    protected override void OnCreate() => Instance = this;
}
