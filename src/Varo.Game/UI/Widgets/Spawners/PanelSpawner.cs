namespace Varo.UI;

/// <summary>Stands where a panel belongs and makes it there from a template.</summary>
public abstract class PanelSpawner : Component
{
    public Template? _panel;

    /// <summary>The panel made last, while it exists.</summary>
    protected SceneObject? Spawned { get => field.IfAlive(); private set; }

    protected SceneObject? SpawnFrom(Template? template)
    {
        if (template?.Spawn(Owner) is not { } panel)
        {
            return null;
        }

        Spawned = panel;
        panel.Get<UiPanel>()?.Init();
        return panel;
    }

    protected void DestroySpawned()
    {
        Spawned?.Discard();
        Spawned = null;
    }
}
