namespace Varo.Platform;

/// <summary>The state that the game starts in, while the player's record loads.</summary>
public sealed class TitleState : IState
{
    public string SceneToLoad => "";

    public bool IsPlayerLoaded { get; set; }

    public void PreEnterState() { }

    public void EnterState() => IsPlayerLoaded = true;

    public void ExitState() => SoundPackageManager.ExitState();

    public void OnExitPostFade() { }

    public void OnEnterPostFade() { }
}
