/*
 * Sizes and places children in two steps for each axis: Measure turns the child count into a
 * wished size, and Arrange positions the children. Both take columns and rows from CellCounts,
 * which follows the constraint or, when Flexible, the current Size. Children fill lines along
 * startAxis, while startCorner only mirrors the cell positions. A flexible height depends on the
 * width, so Size must hold its across value before the down axis is measured.
 */
namespace Varo.UI;

/// <summary>Arranges tiles of one size in a grid.</summary>
public sealed class BarebonesGridLayout : LayoutGroup
{
    // Keeps a count that is whole but for rounding from tipping into the next one.
    private const float ROUNDING_SLACK = 0.001f;

    public enum Corner
    {
        UpperLeft,
        UpperRight,
        LowerLeft,
        LowerRight,
    }

    public enum Axis
    {
        Horizontal,
        Vertical,
    }

    public enum Constraint
    {
        Flexible,
        FixedColumnCount,
        FixedRowCount,
    }

    public Corner startCorner { get; set => Change(ref field, value); }

    public Axis startAxis { get; set => Change(ref field, value); }

    public Vector2 cellSize { get; set => Change(ref field, value); } = new(100f);

    public Vector2 spacing { get; set => Change(ref field, value); }

    public Constraint constraint { get; set => Change(ref field, value); }

    public int constraintCount { get; set => Change(ref field, Math.Max(1, value)); } = 2;

    private Vector2 Pitch => cellSize + spacing;

    protected override SizeWish Measure(LayoutAxis axis)
    {
        if (axis == LayoutAxis.Down)
        {
            int rows = constraint == Constraint.FixedRowCount ? constraintCount : LinesOf(CellCounts().Columns);
            return Wish(axis, rows, rows);
        }

        // Flexible accepts a single column but prefers a nearly square grid: 7 children ask for 3
        // columns.
        int columns = CellCounts().Columns;
        return constraint == Constraint.Flexible
            ? Wish(axis, 1, Maths.CeilToInt(MathF.Sqrt(Children.Count)))
            : Wish(axis, columns, columns);
    }

    protected override void Arrange(LayoutAxis axis)
    {
        if (Children.Count == 0)
        {
            return;
        }

        bool byRows = startAxis == Axis.Horizontal;
        (int columns, int rows) = CellCounts();
        int perLine = Math.Min(byRows ? columns : rows, Children.Count);
        int lines = Math.Min(byRows ? rows : columns, LinesOf(perLine));

        bool alongLine = byRows == (axis == LayoutAxis.Across);
        int used = alongLine ? perLine : lines;
        bool mirrored = axis == LayoutAxis.Across
            ? startCorner is Corner.UpperRight or Corner.LowerRight
            : startCorner is Corner.LowerLeft or Corner.LowerRight;
        float start = StartOffset(axis, LengthOf(axis, used));
        for (int i = 0; i < Children.Count; i++)
        {
            int cell = alongLine ? i % perLine : i / perLine;
            Place(Children[i], axis, start + Pitch[(int)axis] * (mirrored ? used - 1 - cell : cell), cellSize[(int)axis]);
        }
    }

    private (int Columns, int Rows) CellCounts() => constraint switch
    {
        Constraint.FixedColumnCount => (constraintCount, LinesOf(constraintCount)),
        Constraint.FixedRowCount => (LinesOf(constraintCount), constraintCount),
        _ => (CellsThatFit(LayoutAxis.Across), CellsThatFit(LayoutAxis.Down)),
    };

    private int CellsThatFit(LayoutAxis axis)
    {
        // The last cell has no gap after it, so one spacing is added before dividing by the pitch:
        // a room of 320 with cells of 100 and gaps of 10 gives 330 / 110 = 3.
        float room = Size[(int)axis] - Padding.Total(axis) + spacing[(int)axis] + ROUNDING_SLACK;
        return Pitch[(int)axis] <= 0f ? int.MaxValue : Math.Max(1, Maths.FloorToInt(room / Pitch[(int)axis]));
    }

    /// <summary>
    /// Division rounded up: 7 children at 3 per line give 6 / 3 + 1 = 3. Subtracting first avoids
    /// an overflow when perLine is int.MaxValue, which CellsThatFit returns for a pitch of zero or
    /// less.
    /// </summary>
    private int LinesOf(int perLine) => Children.Count == 0 ? 0 : (Children.Count - 1) / Math.Max(1, perLine) + 1;

    private float LengthOf(LayoutAxis axis, int cells) => Pitch[(int)axis] * cells - spacing[(int)axis];

    private SizeWish Wish(LayoutAxis axis, int fewest, int preferred) =>
        new(Padding.Total(axis) + LengthOf(axis, fewest), Padding.Total(axis) + LengthOf(axis, preferred));
}
