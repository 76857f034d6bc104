namespace Varo.UI;

/// <summary>Shows the party beside the loading display while the player is online.</summary>
public sealed class SpawnPartyPanelLoading : Component
{
    public required Template toSpawn;
    public required UiRect loadingGroup;

    /// <summary>How far the loading display moves sideways to make room for the party.</summary>
    public required float shiftForParty;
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
        loadingGroup.AnchoredPosition = loadingGroup.AnchoredPosition with { X = online ? shiftForParty : 0f };
        if (modifyTips)
        {
            tips?.Active = !online;
        }
    }
}
