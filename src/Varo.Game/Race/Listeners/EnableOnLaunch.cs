namespace Varo.Race;

/// <summary>Shows its object from the launch until the race is reset.</summary>
public sealed class EnableOnLaunch : Component
{
    protected override void OnFirstFrame()
    {
        Listen(() => GameEventMediator.OnGameStart += Show, () => GameEventMediator.OnGameStart -= Show);
        Listen(() => GameEventMediator.OnGameReset += Hide, () => GameEventMediator.OnGameReset -= Hide);
        Hide();
    }

    private void Show() => Owner.Active = true;

    private void Hide() => Owner.Active = false;
}
