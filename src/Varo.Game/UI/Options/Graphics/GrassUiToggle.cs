/*
 * Reads the flag from QualityManager.Settings and changes it through QualityManager.Instance.
 */
namespace Options.Graphics;

/// <summary>Whether grass casts shadows.</summary>
public sealed class GrassUiToggle : ToggleOption
{
    public override bool GetIsOn() => QualityManager.Settings.grassShadows;

    public override void SetIsOn(bool isOn) => QualityManager.Instance.SetGrassShadows(isOn);
}
