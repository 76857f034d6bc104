namespace Varo.Race;

/// <summary>Shows its object from the launch until the race is reset.</summary>
public sealed class EnableOnLaunch : ResetSwitch
{
    protected override void ListenForOn() =>
        Listen(() => GameEventMediator.OnGameStart += Show, () => GameEventMediator.OnGameStart -= Show);

    protected override void Switch(bool on) => Owner.Active = on;

    private void Show() => Switch(true);
}
