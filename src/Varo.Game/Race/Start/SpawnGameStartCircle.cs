namespace Varo.Race;

/// <summary>Places a fresh start circle in front of the local racer for each run.</summary>
public sealed class SpawnGameStartCircle : Component
{
    public Template? _startCircle;

    /// <summary>For an online party of more than four.</summary>
    public Template? _startCircleGroup;

    private UiPanel? _spawnedPanel;

    public bool IsSpawned() => _spawnedPanel.IsAlive();

    public UiPanel? GetSpawnedPanel() => _spawnedPanel.IfAlive();

    public void Spawn()
    {
        bool group = PartyMediator.State != PartyState.Offline && PartyMediator.UseGroupMode;
        if ((group ? _startCircleGroup : _startCircle) is { } template)
        {
            Remove();
            _spawnedPanel = template.Spawn(Owner).Require<UiPanel>();
            _spawnedPanel.Init();
        }
    }

    public void Remove()
    {
        GetSpawnedPanel()?.Owner.Destroy();
        _spawnedPanel = null;
    }

    /// <summary>Shows the circle. With room scale, <see cref="RaceUiInRangeChecker"/> decides when it fades in.</summary>
    public void Activate()
    {
        SceneObject? circle = GetSpawnedPanel()?.Owner;
        circle?.Find("MainGroup")?.Active = true;
        if (!VRMapping.HasRoomScale(true))
        {
            circle?.Get<LerpCanvasGroup>()?.SetVisible(true);
        }
    }

    protected override void OnCreate() =>
        Listen(() => GameEventMediator.OnGameReset += Remove, () => GameEventMediator.OnGameReset -= Remove);
}
