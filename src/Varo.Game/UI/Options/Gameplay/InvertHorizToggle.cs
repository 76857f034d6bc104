namespace Options.Gameplay;

/// <summary>Swaps left and right in steering.</summary>
public sealed class InvertHorizToggle : ToggleOption
{
    public override bool GetIsOn() => ControlScheme.InvertHoriz;

    public override void SetIsOn(bool isOn) => ControlScheme.InvertHoriz = isOn;
}
