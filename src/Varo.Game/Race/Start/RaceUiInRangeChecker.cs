namespace Varo.Race;

/// <summary>With room scale, shows the start circle only to a player who stands far enough forward.</summary>
public sealed class RaceUiInRangeChecker : Component
{
    public static bool inRange = true;

    /// <summary>The world z beyond which the player is in range.</summary>
    public float edgeZ = -3f;

    public required SceneObject tracker;
    public SpawnGameStartCircle? spawnPanel;

    /// <summary>The text that asks the player to come forward.</summary>
    public LerpCanvasGroup? approachTextGroup;

    private LerpCanvasGroup? _uiGroup;

    protected override void OnFrame()
    {
        if (GameEventMediator.PlayerLauched)
        {
            return;
        }

        inRange = tracker.Position.Z > edgeZ;
        _uiGroup = _uiGroup.IfAlive() ?? spawnPanel?.GetSpawnedPanel()?.Owner.Get<LerpCanvasGroup>();
        _uiGroup?.SetVisible(inRange);
        approachTextGroup?.SetVisible(!inRange);
    }
}
