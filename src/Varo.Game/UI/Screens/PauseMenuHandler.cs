namespace Varo.UI;

/// <summary>Carries out what the player chooses in the pause menu of a flight.</summary>
public sealed class PauseMenuHandler : Component
{
    private const float RESTART_FADE_SECONDS = 2f;

    private SceneObject? _menuGazeDirection;

    /// <summary>Back to the flight of whichever flyer is in the air: the full one, or the island's simple wingsuit.</summary>
    public void Continue()
    {
        if (Scenes.Find<AircraftControl>() is { } flyer)
        {
            flyer.ClosePause();
        }
        else
        {
            Scenes.Find<WingSuitControl>()?.ClosePause();
        }
    }

    public void Restart()
    {
        ResumeSpeech();
        _menuGazeDirection?.Parent?.Find("GazeDirection/PauseCursor")?.Active = false;
        VRCameraFade.Primary?.FadeWhenReady(toBlack: true, RestartInTheDark, RESTART_FADE_SECONDS);
    }

    public void Quit()
    {
        ResumeSpeech();
        GameEventMediator.LoadMenu();
    }

    public void Leave()
    {
        ResumeSpeech();
        GameEventMediator.SelectLeave(fromResults: false);
    }

    /// <summary>Undoes the pause of the voice lines that opening the menu began.</summary>
    internal static void ResumeSpeech() => AudioManager.Instance.TogglePause(false);

    protected override void OnCreate()
    {
        _menuGazeDirection = Owner.Parent?.Find("Main Camera/MenuGazeDir");
        Log.Info($"{Scenes.FindAll<GhostPlayer>().Count} ghosts found");
    }

    private static void RestartInTheDark()
    {
        FloatingOrigin.MoveToPlatform();
        GameEventMediator.Reset();
        VRCameraFade.Primary?.FadeWhenReady(toBlack: false, null, RESTART_FADE_SECONDS);
    }
}
