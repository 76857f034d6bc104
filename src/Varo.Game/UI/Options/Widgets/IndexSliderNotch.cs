namespace Options;

/// <summary>The label of one notch of an <see cref="IndexSlider"/>.</summary>
public sealed class IndexSliderNotch : Component
{
    public required UiRect _form;

    /// <summary>The label on the first child, unless another is given.</summary>
    public Label? _text;

    public static float Remap(float value, float fromStart, float fromEnd, float toStart, float toEnd) =>
        DragSlider.RescaleRange(value, fromStart, fromEnd, toStart, toEnd);

    public void SetName(string newName) => (_text ??= _form.Owner.Children[0].Require<Label>()).Text = newName;

    /// <summary>Anchors the label at a share of the slider's length.</summary>
    public void SetPosition(float position)
    {
        _form.AnchorMin = _form.AnchorMin with { X = position };
        _form.AnchorMax = _form.AnchorMax with { X = position };
    }

    public void SetPosition(float index, float min, float max) => SetPosition(Remap(index, min, max, 0f, 1f));

    public void SetInfo(string newName, float position) => SetInfo(newName, position, 0f, 1f);

    public void SetInfo(string newName, float index, float min, float max)
    {
        SetName(newName);
        SetPosition(index, min, max);
    }
}
