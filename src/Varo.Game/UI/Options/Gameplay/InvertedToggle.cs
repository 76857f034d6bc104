namespace Options.Gameplay;

/// <summary>The direction of pitch. Despite the name, on is the regular one.</summary>
public sealed class InvertedToggle : ToggleOption
{
    public override bool GetIsOn() => ControlScheme.InvertFlight;

    public override void SetIsOn(bool isOn) => ControlScheme.InvertFlight = isOn;
}
