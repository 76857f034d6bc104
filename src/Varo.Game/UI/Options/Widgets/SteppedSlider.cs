namespace Options;

/// <summary>A setting in steps of a twentieth, with a readout that follows the drag.</summary>
public abstract class SteppedSlider : Option
{
    internal const float _QUALITY_MULT = 20f;

    private int _prevValue = -1;

    protected abstract DragSlider Slider { get; }

    /// <summary>The lowest and the highest value of the setting.</summary>
    protected abstract (float Min, float Max) Range { get; }

    protected abstract float Setting { get; set; }

    public override void RefreshOption()
    {
        Slider.SetMinMax(Range.Min * _QUALITY_MULT, Range.Max * _QUALITY_MULT);
        Slider.SetValue(Setting * _QUALITY_MULT, applyValue: false);
        _prevValue = (int)Slider.Value;
        Show(Slider.Value / _QUALITY_MULT);
    }

    public void SelectQuality(float sliderValue)
    {
        Setting = (int)sliderValue / _QUALITY_MULT;
        RefreshAll();
    }

    protected abstract void Show(float value);

    protected override void OnFrame()
    {
        if (_prevValue != (int)Slider.Value)
        {
            _prevValue = (int)Slider.Value;
            Show(_prevValue / _QUALITY_MULT);
        }
    }
}
