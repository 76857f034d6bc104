namespace Varo.Engine.UI;

/// <summary>A value within a range, shown by a bar that grows and a handle that slides across their parents.</summary>
public sealed class Slider : UiComponent
{
    private float _value;

    public float Min { get; set => Change(ref field, value); }

    public float Max { get; set => Change(ref field, value); } = 1f;

    public bool WholeNumbers { get; set => Change(ref field, value); }

    public UiRect? Bar { get; set => Change(ref field, value); }

    public UiRect? Handle { get; set => Change(ref field, value); }

    /// <summary>Always within the range, and rounded when the slider holds whole numbers.</summary>
    public float Value
    {
        get => Maths.Clamp(WholeNumbers ? MathF.Round(_value) : _value, Min, Max);
        set => Change(ref _value, value);
    }

    internal void ShowValue()
    {
        float fraction = Maths.InverseLerp(Min, Max, Value);
        Bar?.AnchorMax = Bar.AnchorMax with { X = fraction };
        Handle?.AnchorMin = Handle.AnchorMin with { X = fraction };
        Handle?.AnchorMax = Handle.AnchorMax with { X = fraction };
    }
}
