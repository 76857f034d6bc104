namespace Varo.UI;

/// <summary>Shows its object while the local player has paused the race.</summary>
public sealed class ActivateOnPause : ResetSwitch
{
    protected override void ListenForOn() =>
        Listen(() => GameEventMediator.OnLocalUserPaused += Switch, () => GameEventMediator.OnLocalUserPaused -= Switch);

    protected override void Switch(bool on) => Owner.Active = on;
}
