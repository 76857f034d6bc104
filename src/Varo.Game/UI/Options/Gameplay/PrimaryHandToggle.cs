namespace Options.Gameplay;

/// <summary>The hand that points. On is the right one.</summary>
public sealed class PrimaryHandToggle : ToggleOption
{
    public override bool GetIsOn() => !ControlScheme.UseLeftHand;

    public override void SetIsOn(bool isOn) => ControlScheme.UseLeftHand = !isOn;
}
