namespace Varo.Engine.UI;

/// <summary>One of the nine places in a rectangle, row by row from the top left.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Centre,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>Turns an <see cref="Alignment"/> into numbers.</summary>
public static class AlignmentExtensions
{
    /// <summary>How far along an axis the place lies: 0 at the left or the top, 1 at the right or the bottom.</summary>
    public static float Along(this Alignment alignment, LayoutAxis axis) =>
        (axis == LayoutAxis.Across ? (int)alignment % 3 : (int)alignment / 3) * 0.5f;

    /// <summary>The place as an anchor or pivot: (0, 0) at the bottom left, (1, 1) at the top right.</summary>
    public static Vector2 Point(this Alignment alignment) =>
        new(alignment.Along(LayoutAxis.Across), 1f - alignment.Along(LayoutAxis.Down));
}
