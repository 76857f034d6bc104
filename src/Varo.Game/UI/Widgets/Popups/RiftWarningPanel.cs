namespace Varo.UI;

/// <summary>Warns about the headset and lets the player go on or quit.</summary>
public sealed class RiftWarningPanel : UiPanel
{
    public static RiftWarningPanel? Instance { get => field.IfAlive(); private set; }

    public void ClickContinue() => Owner.Active = false;

    public void ClickExit() => App.Quit();

    protected override void OnCreate() => Instance = this;
}
