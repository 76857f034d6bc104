namespace Varo.UI;

/// <summary>Reminds a player with a pointer remote of the other ways to steer.</summary>
public sealed class NubReminderPanel : Component
{
    public required LerpCanvasGroup _canvasGroup;

    public void Exit()
    {
        _canvasGroup.SetVisible(false);
        LobbyPanel.Instance?.ReturnFromSkinUnlock();
        Owner.Destroy(_canvasGroup.GetLerpTime());
    }
}
