namespace Varo.Content.UI;

// These take a part or any component on it, and hand back what they were given.
public static partial class Ui
{
    public static T Sized<T>(this T part, float width, float height) where T : SceneItem => part.Wide(width).Tall(height);

    public static T Wide<T>(this T part, float width) where T : SceneItem
    {
        RectOf(part).SizeDelta = RectOf(part).SizeDelta with { X = width };
        ItemOf(part).PreferredWidth = width;
        return part;
    }

    public static T Tall<T>(this T part, float height) where T : SceneItem
    {
        RectOf(part).SizeDelta = RectOf(part).SizeDelta with { Y = height };
        ItemOf(part).PreferredHeight = height;
        return part;
    }

    /// <summary>Gives the part a share of the room left over in its row or column.</summary>
    public static T Grow<T>(this T part, float share = 1f) where T : SceneItem
    {
        ItemOf(part).Grow = share;
        return part;
    }

    /// <summary>
    /// Puts the same point of the part on a point of its parent, shifted right and up. A row or column passes it over.
    /// </summary>
    public static T At<T>(this T part, Alignment place, float x = 0f, float y = 0f) where T : SceneItem
    {
        UiRect rect = RectOf(part);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = place.Point();
        rect.AnchoredPosition = new Vector2(x, y);
        ItemOf(part).Ignore = true;
        return part;
    }

    public static T Fill<T>(this T part, float inset = 0f) where T : SceneItem => part.Fill(new Insets(inset));

    /// <summary>Stretches the part over its parent. A row or column passes it over.</summary>
    public static T Fill<T>(this T part, Insets insets) where T : SceneItem
    {
        UiRect rect = RectOf(part);
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Vector2.Zero, Vector2.One, new Vector2(0.5f));
        rect.SizeDelta = -new Vector2(insets.Total(LayoutAxis.Across), insets.Total(LayoutAxis.Down));
        rect.AnchoredPosition = new Vector2(insets.Left - insets.Right, insets.Bottom - insets.Top) / 2f;
        ItemOf(part).Ignore = true;
        return part;
    }

    /// <summary>Stretches the part across its parent as a band of a height, at the top, the middle or the bottom.</summary>
    public static T Band<T>(this T part, Alignment place, float height, float y = 0f, float inset = 0f) where T : SceneItem
    {
        UiRect rect = RectOf(part.At(place, 0f, y));
        (rect.AnchorMin, rect.AnchorMax) = (rect.AnchorMin with { X = 0f }, rect.AnchorMax with { X = 1f });
        rect.SizeDelta = new Vector2(-2f * inset, height);
        return part;
    }

    /// <summary>Sets the inner margins of a row, a column or a grid.</summary>
    public static SceneObject Padded(this SceneObject part, float sides, float topAndBottom)
    {
        part.Require<LayoutGroup>().Padding = new Insets(sides, topAndBottom);
        return part;
    }

    public static T Hidden<T>(this T part) where T : SceneItem
    {
        ObjectOf(part).Active = false;
        return part;
    }

    public static T Tinted<T>(this T widget, Colour colour) where T : Widget
    {
        widget.Colour = colour;
        return widget;
    }

    private static SceneObject ObjectOf(SceneItem part) => part as SceneObject ?? ((Component)part).Owner;

    private static UiRect RectOf(SceneItem part) => ObjectOf(part).Require<UiRect>();

    private static LayoutItem ItemOf(SceneItem part) => ObjectOf(part).GetOrAdd<LayoutItem>();
}
