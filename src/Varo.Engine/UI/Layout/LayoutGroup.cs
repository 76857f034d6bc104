namespace Varo.Engine.UI;

/// <summary>Places the active children of its object. Widths are settled for the whole canvas first, then heights.</summary>
public abstract class LayoutGroup : UiComponent
{
    private static readonly Vector2 TopLeft = Alignment.TopLeft.Point();

    private readonly List<UiRect> _children = [];

    public Insets Padding { get; set => Change(ref field, value); }

    /// <summary>Where the children gather when they leave room over.</summary>
    public Alignment ChildAlignment { get; set => Change(ref field, value); }

    /// <summary>The children that take part, in sibling order.</summary>
    protected IReadOnlyList<UiRect> Children => _children;

    /// <summary>The size of the group's own rectangle.</summary>
    protected Vector2 Size => Owner.Get<UiRect>()?.Size ?? Vector2.Zero;

    /// <summary>The room that the children and the padding need.</summary>
    protected abstract SizeWish Measure(LayoutAxis axis);

    protected abstract void Arrange(LayoutAxis axis);

    /// <summary>The distance from the left or top edge at which a block of the given length begins.</summary>
    protected float StartOffset(LayoutAxis axis, float length)
    {
        float spare = Size[(int)axis] - Padding.Total(axis) - length;
        return Padding.Leading(axis) + spare * ChildAlignment.Along(axis);
    }

    /// <summary>Puts a child at a distance from the left or top edge and gives it a length.</summary>
    protected static void Place(UiRect child, LayoutAxis axis, float offset, float length)
    {
        Vector2 size = child.Size;
        size[(int)axis] = length;
        child.AnchorMin = TopLeft;
        child.AnchorMax = TopLeft;
        child.SizeDelta = size;
        child.AnchoredPosition = axis == LayoutAxis.Across
            ? child.AnchoredPosition with { X = offset + length * child.Pivot.X }
            : child.AnchoredPosition with { Y = -offset - length * (1f - child.Pivot.Y) };
    }

    internal SizeWish MeasureChildren(LayoutAxis axis)
    {
        CollectChildren();
        return Measure(axis);
    }

    internal void ArrangeChildren(LayoutAxis axis)
    {
        CollectChildren();
        Arrange(axis);
    }

    private void CollectChildren()
    {
        _children.Clear();
        for (int i = 0; i < Owner.Children.Count; i++)
        {
            SceneObject child = Owner.Children[i];
            if (child.Active && child.Get<UiRect>() is { } rect && child.GetEnabled<LayoutItem>() is not { Ignore: true })
            {
                _children.Add(rect);
            }
        }
    }
}
