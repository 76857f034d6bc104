namespace Varo.UI;

/// <summary>Spawns a dialogue the first time it is asked for, and shows and hides the same one afterwards.</summary>
public abstract class DialogueSpawner<TPanel> : PanelSpawner where TPanel : UiPanel
{
    public TPanel? SpawnPanel()
    {
        Spawned?.Active = true;
        return (Spawned ?? SpawnFrom(_panel))?.Get<TPanel>();
    }

    public void HidePanel() => Spawned?.Active = false;

    public void RemovePanel() => DestroySpawned();

    public bool IsActive() => Spawned is { Active: true };
}
