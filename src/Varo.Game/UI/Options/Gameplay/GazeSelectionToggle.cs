namespace Options.Graphics;

/// <summary>Points at menus with the head instead of a hand.</summary>
public sealed class GazeSelectionToggle : ToggleOption
{
    public override bool GetIsOn() => ControlScheme.GazeSelect;

    public override void SetIsOn(bool isOn) => ControlScheme.GazeSelect = isOn;
}
