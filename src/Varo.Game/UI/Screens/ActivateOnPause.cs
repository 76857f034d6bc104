namespace Varo.UI;

/// <summary>Shows its object while the local player has paused the race.</summary>
public sealed class ActivateOnPause : Component
{
    protected override void OnFirstFrame()
    {
        GameEventMediator.OnLocalUserPaused += Show;
        GameEventMediator.OnGameReset += Hide;
        Hide();
    }

    protected override void OnDestroy()
    {
        GameEventMediator.OnLocalUserPaused -= Show;
        GameEventMediator.OnGameReset -= Hide;
    }

    private void Show(bool paused) => Owner.Active = paused;

    private void Hide() => Owner.Active = false;
}
