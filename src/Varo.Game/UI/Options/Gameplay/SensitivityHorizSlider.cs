namespace Options.Music;

/// <summary>How sharply the flyer turns under the stick and controller schemes.</summary>
public sealed class SensitivityHorizSlider : SliderOption
{
    public override float GetValue() => ControlScheme.SensitivityHoriz;

    public override void SetValue(float value) => ControlScheme.SensitivityHoriz = value;
}
