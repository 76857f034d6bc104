namespace Varo.Race;

/// <summary>Switches something on at a race event of its choosing, and off at first and whenever the race is reset.</summary>
public abstract class ResetSwitch : Component
{
    protected override void OnFirstFrame()
    {
        ListenForOn();
        Listen(() => GameEventMediator.OnGameReset += SwitchOff, () => GameEventMediator.OnGameReset -= SwitchOff);
        SwitchOff();
    }

    /// <summary>Subscribes whatever calls <see cref="Switch"/> with true.</summary>
    protected abstract void ListenForOn();

    protected abstract void Switch(bool on);

    private void SwitchOff() => Switch(false);
}
