/*
 * Handles one axis per call. Along the stack's own axis the children's wishes are summed and the
 * room is shared out; on the other axis the largest wish counts and each child is fitted by
 * itself. LayoutGroup collects Children anew before it calls Measure or Arrange, and Arrange asks
 * for the wishes again instead of relying on an earlier Measure.
 */
namespace Varo.Engine.UI;

/// <summary>Lines its children up in a row or a column.</summary>
public sealed class StackLayout : LayoutGroup
{
    public LayoutAxis Axis { get; set => Change(ref field, value); }

    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>Children take the full width of a column, or the full height of a row.</summary>
    public bool StretchChildren { get; set => Change(ref field, value); }

    /// <summary>
    /// The floor of zero keeps an empty stack from asking for minus one spacing.
    /// </summary>
    private float Gaps => Spacing * Math.Max(0, Children.Count - 1);

    protected override SizeWish Measure(LayoutAxis axis)
    {
        SizeWish content = axis == Axis ? Sum() : Largest(axis);
        float padding = Padding.Total(axis);
        // The children's Grow is dropped here, since SizeWish.OfContent fills in that of the
        // stack's own object.
        return new SizeWish(content.Minimum + padding, content.Preferred + padding);
    }

    protected override void Arrange(LayoutAxis axis)
    {
        float room = Size[(int)axis] - Padding.Total(axis);
        if (axis == Axis)
        {
            ArrangeInLine(room);
            return;
        }

        for (int i = 0; i < Children.Count; i++)
        {
            SizeWish wish = SizeWish.Of(Children[i], axis);
            // The minimum wins over the room, so a child that cannot shrink may stick out.
            float length = StretchChildren ? room : Math.Max(wish.Minimum, Math.Min(wish.Preferred, room));
            Place(Children[i], axis, StartOffset(axis, length), length);
        }
    }

    private void ArrangeInLine(float room)
    {
        SizeWish total = Sum();
        // Places every child equally far between minimum and preferred. Two labels preferring 60
        // and 40 with spacing 10 total 10 to 110; a room of 60 grants 0.5, giving 30 and 20.
        float granted = room >= total.Preferred ? 1f : Maths.InverseLerp(total.Minimum, total.Preferred, room);
        float used = Maths.Lerp(total.Minimum, total.Preferred, granted);
        float sparePerShare = total.Grow > 0f ? Math.Max(0f, room - used) / total.Grow : 0f;

        // Once any child grows, the block fills the spare room and alignment has nothing left to
        // shift.
        float offset = StartOffset(Axis, used + sparePerShare * total.Grow);
        for (int i = 0; i < Children.Count; i++)
        {
            SizeWish wish = SizeWish.Of(Children[i], Axis);
            float length = Maths.Lerp(wish.Minimum, wish.Preferred, granted) + sparePerShare * wish.Grow;
            Place(Children[i], Axis, offset, length);
            offset += length + Spacing;
        }
    }

    private SizeWish Sum()
    {
        var total = new SizeWish(Gaps, Gaps);
        for (int i = 0; i < Children.Count; i++)
        {
            SizeWish wish = SizeWish.Of(Children[i], Axis);
            total = new SizeWish(total.Minimum + wish.Minimum, total.Preferred + wish.Preferred, total.Grow + wish.Grow);
        }

        return total;
    }

    private SizeWish Largest(LayoutAxis axis)
    {
        SizeWish largest = default;
        for (int i = 0; i < Children.Count; i++)
        {
            SizeWish wish = SizeWish.Of(Children[i], axis);
            largest = new SizeWish(Math.Max(largest.Minimum, wish.Minimum), Math.Max(largest.Preferred, wish.Preferred));
        }

        return largest;
    }
}
