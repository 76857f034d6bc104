namespace Varo.UI;

/// <summary>Spawns its panel once, unconditionally.</summary>
public sealed class SpawnPanel : PanelSpawner
{
    protected override void OnFirstFrame() => SpawnFrom(_panel);
}
