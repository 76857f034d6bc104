namespace Options.Gameplay;

/// <summary>Shows or hides the ribbon along the course.</summary>
public sealed class GuidelineToggle : ToggleOption
{
    public override bool GetIsOn() => ControlScheme.GuidelineEnabled;

    public override void SetIsOn(bool isOn) => ControlScheme.GuidelineEnabled = isOn;
}
