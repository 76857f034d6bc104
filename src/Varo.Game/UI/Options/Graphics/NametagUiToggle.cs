namespace Options.Graphics;

/// <summary>Shows or hides the markers over other racers.</summary>
public sealed class NametagUiToggle : ToggleOption
{
    public override bool GetIsOn() => QualityManager.Settings.playerIndicators;

    public override void SetIsOn(bool isOn) => QualityManager.Instance.SetPlayerIndicators(isOn);
}
