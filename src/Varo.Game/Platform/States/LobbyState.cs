namespace Varo.Platform;

/// <summary>The lobby, with what its menu is to show on arrival.</summary>
public sealed class LobbyState : IState
{
    public const string SCENE = "Lobby";

    /// <summary>A lobby that opens with an error, unless the text is empty.</summary>
    public LobbyState(string? errorMessage) => ErrorMessage = errorMessage;

    /// <summary>A lobby that opens on the course page of a mode and a map.</summary>
    public LobbyState(int mode, int map)
    {
        SkipToMode = mode;
        SkipToMap = map;
    }

    public string? ErrorMessage { get; }

    /// <summary>The mode whose page opens at once; -1 for none.</summary>
    public int SkipToMode { get; } = -1;

    /// <summary>The map whose page opens at once; -1 for none.</summary>
    public int SkipToMap { get; } = -1;

    public string SceneToLoad => SCENE + PlatformManager.instance.activePlatform.lobbyTag;

    public bool IsPlayerLoaded { get; set; }

    public void PreEnterState() => QualityOverrides.Initiate(SCENE);

    public void EnterState() => SoundPackageManager.StateChange(SoundPackageType.Lobby);

    public void ExitState()
    {
        UserAssistant.Save(false, null);
        QualityOverrides.Reset();
        SoundPackageManager.ExitState();
        MaterialPreload.instance.IfAlive()?.Clear();
    }

    public void OnExitPostFade() { }

    public void OnEnterPostFade() { }
}
