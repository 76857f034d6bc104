namespace Varo.UI;

/// <summary>Asks whether to quit the game.</summary>
public sealed class ExitPanel : UiPanel
{
    public static ExitPanel? Instance { get => field.IfAlive(); private set; }

    /// <summary>Quitting pauses the application first, and that saves the player's record.</summary>
    public void ClickExit() => App.Quit();

    public void ClickCancel() => LobbyPanel.Instance?.ExitDialogue();

    protected override void OnCreate() => Instance = this;
}
