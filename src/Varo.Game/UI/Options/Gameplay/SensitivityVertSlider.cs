namespace Options.Music;

/// <summary>How sharply the flyer climbs and dives under the stick and controller schemes.</summary>
public sealed class SensitivityVertSlider : SliderOption
{
    public override float GetValue() => ControlScheme.SensitivityVert;

    public override void SetValue(float value) => ControlScheme.SensitivityVert = value;
}
