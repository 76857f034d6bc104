namespace Varo.UI;

/// <summary>Shows the party beside the loading display while the player is online.</summary>
public sealed class SpawnPartyPanelLoading : Component
{
    private const float SHIFT_FOR_PARTY = -85f;

    public required Template toSpawn;
    public required UiRect loadingGroup;
    public SceneObject? tips;
    public bool modifyTips;

    private SceneObject? _panel;

    protected override void OnEnable()
    {
        bool online = PartyMediator.State == PartyState.Online;
        if (online == _panel.IsAlive())
        {
            return;
        }

        _panel.IfAlive()?.Destroy();
        _panel = online ? toSpawn.Spawn(Owner) : null;
        loadingGroup.AnchoredPosition = loadingGroup.AnchoredPosition with { X = online ? SHIFT_FOR_PARTY : 0f };
        if (modifyTips)
        {
            tips?.Active = !online;
        }
    }
}
