/*
 * Gives SteppedSlider its slider, range and setting, and shows the value with two decimals.
 */
namespace Options.Graphics;

/// <summary>The scale at which the picture is rendered.</summary>
public sealed class EyeBufferSlider : SteppedSlider
{
    public required DragSlider _qualityLevel;
    public required Label _qualityDisplay;

    protected override DragSlider Slider => _qualityLevel;

    /// <summary>
    /// In units of the scale itself, whereas ControlsPanel multiplies the same bounds for its
    /// slider.
    /// </summary>
    protected override (float Min, float Max) Range => (QualityConstants.MIN_EYE_BUFFER, QualityConstants.MAX_EYE_BUFFER);

    protected override float Setting
    {
        get => QualityManager.Settings.eyeBufferRes;
        set => QualityManager.Instance.SetTextureResScale(value);
    }

    protected override void Show(float value) => _qualityDisplay.Text = $"{value:F2}";
}
