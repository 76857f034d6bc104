namespace Options;

/// <summary>One notch of an <see cref="IndexSlider"/>: the value that it stands for, and its label.</summary>
public readonly record struct IndexSliderPoint(int index, string name);

/// <summary>A setting with a few named values, as a slider that snaps to labelled notches.</summary>
public abstract class IndexSlider : Option
{
    public required DragSlider _slider;

    /// <summary>The first label, of which the others are copies. The slider's own is used when this is empty.</summary>
    public IndexSliderNotch? _notch;

    public required IndexSliderPoint[] _points;

    private IndexSliderNotch[] _notches = [];

    /// <summary>The stored value, as the index of one of the points.</summary>
    protected abstract int Setting { get; set; }

    public override void RefreshOption() => SetSliderToPoint(Setting);

    public virtual void SlideAction(int index, IndexSliderPoint point) => Setting = point.index;

    public void SlideRelease(float position)
    {
        int nearest = Maths.RoundToInt(position);
        SlideAction(nearest, GetPoint(nearest));
        RefreshAll();
    }

    /// <summary>Moves the slider to the point with this value; to the first when none has it.</summary>
    public void SetSliderToPoint(int pointIndex) =>
        SetSliderToIndex(Math.Max(0, Array.FindIndex(_points, point => point.index == pointIndex)));

    public void SetSliderToIndex(float index) => _slider.SetValue(index, applyValue: false);

    public IndexSliderPoint GetPoint(int index) => _points[Math.Clamp(index, 0, _points.Length - 1)];

    protected override void OnFirstFrame()
    {
        _slider.SetMinMax(0f, _points.Length - 1);
        BuildNotches();
        base.OnFirstFrame();
    }

    private void BuildNotches()
    {
        if ((_notch ??= _slider.Owner.GetInChildren<IndexSliderNotch>()) is not { } first)
        {
            return;
        }

        Template copies = Template.CopiesOf(first.Owner);
        _notches = [.. _points.Select((_, i) => i == 0 ? first : copies.Spawn(first.Owner.Parent).Require<IndexSliderNotch>())];
        for (int i = 0; i < _notches.Length; i++)
        {
            _notches[i].SetInfo(_points[i].name, i, 0f, Math.Max(1, _points.Length - 1));
        }
    }
}
