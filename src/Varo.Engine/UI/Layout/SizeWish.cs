namespace Varo.Engine.UI;

/// <summary>The two directions of a layout. The values index a <see cref="Vector2"/>.</summary>
public enum LayoutAxis
{
    Across,
    Down,
}

/// <summary>The room something asks for in one direction, and its share of any room left over.</summary>
public readonly record struct SizeWish(float Minimum, float Preferred, float Grow = 0f)
{
    /// <summary>What an object asks for: its item's word, else its group's or label's measure, else the size it has.</summary>
    internal static SizeWish Of(UiRect rect, LayoutAxis axis)
    {
        LayoutItem? item = rect.Owner.GetEnabled<LayoutItem>();
        float grow = item?.Grow ?? 0f;
        return item?.Preferred(axis) is { } preferred ? new SizeWish(preferred, preferred, grow) : OfContent(rect, axis, grow);
    }

    internal static SizeWish OfContent(UiRect rect, LayoutAxis axis, float grow = 0f)
    {
        if (rect.Owner.GetEnabled<LayoutGroup>() is { } group)
        {
            return group.MeasureChildren(axis) with { Grow = grow };
        }

        if (rect.Owner.GetEnabled<Label>() is { } label)
        {
            // A label can give way, because its text shrinks to fit.
            return new SizeWish(0f, label.Measure(axis), grow);
        }

        // The size of a growing object is the last layout's answer, not a wish of its own.
        float size = grow > 0f ? 0f : rect.Size[(int)axis];
        return new SizeWish(size, size, grow);
    }
}
