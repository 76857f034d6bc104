namespace Varo.Engine.UI;

/// <summary>Sizes its object to what the object's layout group or label prefers.</summary>
public sealed class FitToContent : UiComponent
{
    public bool Width { get; set => Change(ref field, value); }

    public bool Height { get; set => Change(ref field, value); }

    internal void Fit(UiRect rect, LayoutAxis axis)
    {
        if (axis == LayoutAxis.Across ? Width : Height)
        {
            rect.Resize(axis, SizeWish.OfContent(rect, axis).Preferred);
        }
    }
}
