namespace Varo.UI;

/// <summary>Spawns the announcement of a new suit, and the patch notes in the same place.</summary>
public sealed class SpawnPanelSkinUnlock : PanelSpawner
{
    public Template? _patchNotesPanel;

    public static SpawnPanelSkinUnlock? Instance { get => field.IfAlive() ?? Scenes.Find<SpawnPanelSkinUnlock>(); private set; }

    public SkinUnlockPanel? SpawnPanel() => SpawnFrom(_panel)?.Get<SkinUnlockPanel>();

    public PatchNotesPanel? SpawnPatchNotes() => SpawnFrom(_patchNotesPanel)?.Get<PatchNotesPanel>();

    public void RemovePanel() => DestroySpawned();

    protected override void OnCreate() => Instance = this;
}
