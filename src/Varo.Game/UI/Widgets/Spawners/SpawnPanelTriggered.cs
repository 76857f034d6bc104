namespace Varo.UI;

/// <summary>Spawns its panel on request, in place of the one before.</summary>
public sealed class SpawnPanelTriggered : PanelSpawner
{
    public Template? _variantPanel;

    public void Spawn() => Replace(_panel);

    /// <summary>Spawns the variant, or the regular panel when there is none.</summary>
    public void SpawnVariant() => Replace(_variantPanel ?? _panel);

    public void Remove() => DestroySpawned();

    public bool IsSpawned() => Spawned is not null;

    public UiPanel? GetSpawnedPanel() => Spawned?.Get<UiPanel>();

    private void Replace(Template? template)
    {
        DestroySpawned();
        SpawnFrom(template);
    }
}
