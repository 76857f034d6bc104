namespace Options.Graphics;

/// <summary>Shows or hides rain, frost and dust on the goggles.</summary>
public sealed class GoggleEffectsToggle : ToggleOption
{
    public override bool GetIsOn() => QualityManager.Settings.goggleEffects;

    public override void SetIsOn(bool isOn) => QualityManager.Instance.SetGoggleEffects(isOn);
}
