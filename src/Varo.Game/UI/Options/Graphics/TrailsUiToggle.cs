/*
 * Reads and writes the same playerTrails setting as the trails buttons on ControlsPanel.
 */
namespace Options.Graphics;

/// <summary>Shows or hides wing-tip trails.</summary>
public sealed class TrailsUiToggle : ToggleOption
{
    public override bool GetIsOn() => QualityManager.Settings.playerTrails;

    public override void SetIsOn(bool isOn) => QualityManager.Instance.SetPlayerTrails(isOn);
}
