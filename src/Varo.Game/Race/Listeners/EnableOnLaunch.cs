namespace Varo.Race;

/// <summary>Shows its object from the launch until the race is reset.</summary>
public sealed class EnableOnLaunch : Component
{
    protected override void OnFirstFrame()
    {
        GameEventMediator.OnGameStart += Show;
        GameEventMediator.OnGameReset += Hide;
        Hide();
    }

    protected override void OnDestroy()
    {
        GameEventMediator.OnGameStart -= Show;
        GameEventMediator.OnGameReset -= Hide;
    }

    private void Show() => Owner.Active = true;

    private void Hide() => Owner.Active = false;
}
