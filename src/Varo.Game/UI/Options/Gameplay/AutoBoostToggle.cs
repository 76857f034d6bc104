namespace Options.Gameplay;

/// <summary>Fires a full boost without the button.</summary>
public sealed class AutoBoostToggle : ToggleOption
{
    public override bool GetIsOn() => ControlScheme.AutoBoost;

    public override void SetIsOn(bool isOn) => ControlScheme.AutoBoost = isOn;
}
