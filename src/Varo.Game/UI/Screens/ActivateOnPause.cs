namespace Varo.UI;

/// <summary>Shows its object while the local player has paused the race.</summary>
public sealed class ActivateOnPause : Component
{
    protected override void OnFirstFrame()
    {
        Listen(() => GameEventMediator.OnLocalUserPaused += Show, () => GameEventMediator.OnLocalUserPaused -= Show);
        Listen(() => GameEventMediator.OnGameReset += Hide, () => GameEventMediator.OnGameReset -= Hide);
        Hide();
    }

    private void Show(bool paused) => Owner.Active = paused;

    private void Hide() => Owner.Active = false;
}
