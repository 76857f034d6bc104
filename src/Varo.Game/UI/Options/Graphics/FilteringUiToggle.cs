/*
 * Any stored mode but Disable reads as on, while switching it on writes Enable.
 */
namespace Options.Graphics;

/// <summary>Keeps textures sharp at flat angles.</summary>
public sealed class FilteringUiToggle : ToggleOption
{
    public override bool GetIsOn() => QualityManager.Settings.anisotropicFiltering != AnisotropicMode.Disable;

    public override void SetIsOn(bool isOn) =>
        QualityManager.Instance.SetAnisotropicFiltering(isOn ? AnisotropicMode.Enable : AnisotropicMode.Disable);
}
