namespace Options.Gameplay;

/// <summary>Shows or hides the goggles.</summary>
public sealed class HelmetToggle : ToggleOption
{
    public override bool GetIsOn() => ControlScheme.Helmet;

    public override void SetIsOn(bool isOn) => ControlScheme.Helmet = isOn;
}
