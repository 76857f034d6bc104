/*
 * Writes a chosen value through SetValue and refreshes the page, while OnFrame polls the slider so
 * that the label follows it however it was moved.
 */
namespace Options;

/// <summary>A setting anywhere along a slider, shown with one decimal.</summary>
public abstract class SliderOption : Option
{
    public required DragSlider _slider;
    public Label? _display;

    /// <summary>
    /// NaN equals no number, so the first frame fills the label.
    /// </summary>
    private float _prevValue = float.NaN;

    public abstract float GetValue();

    public abstract void SetValue(float value);

    public override void RefreshOption() => _slider.SetValue(GetValue(), applyValue: false);

    public void UpdateValue(float value)
    {
        SetValue(value);
        RefreshAll();
    }

    protected override void OnFrame()
    {
        if (!Maths.Approximately(_slider.Value, _prevValue))
        {
            _prevValue = _slider.Value;
            _display?.Text = $"{_prevValue:f1}";
        }
    }
}
