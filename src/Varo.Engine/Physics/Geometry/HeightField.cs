/*
 * Answers casts and contact queries against a height grid without a tree, since a position divided
 * by the cell size already names its cell. A cast is clipped to the bounds, then steps from cell
 * to cell until one reports a hit or the clipped part ends. A contact query visits the block of
 * cells under its region. Both build the same two triangles per cell from the shared height array.
 */
namespace Varo.Engine.Physics;

/// <summary>Ground as a regular grid of heights. Each cell is split along its diagonal from (x, z) to (x + 1, z + 1).</summary>
public sealed class HeightField : SceneryShape
{
    private const float HEIGHT_TOLERANCE = 0.01f;

    private readonly int _columns;
    private readonly int _rows;
    private readonly float _cellSize;
    private readonly float[] _heights;

    /// <param name="heights">Row after row along +z, each along +x, from the local origin. Kept, not copied.</param>
    public HeightField(int columns, int rows, float cellSize, float[] heights)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(columns, 2);
        ArgumentOutOfRangeException.ThrowIfLessThan(rows, 2);
        ArgumentOutOfRangeException.ThrowIfNotEqual(heights.Length, columns * rows);
        _columns = columns;
        _rows = rows;
        _cellSize = cellSize;
        _heights = heights;
        // Measured once, so heights written to the array later must stay within this range. The
        // tolerance gives flat ground a box with some thickness.
        Bounds = new Bounds(
            new Vector3(0f, heights.Min() - HEIGHT_TOLERANCE, 0f),
            new Vector3((columns - 1) * cellSize, heights.Max() + HEIGHT_TOLERANCE, (rows - 1) * cellSize));
    }

    internal override Bounds Bounds { get; }

    /// <summary>Walks the cells under the segment in order, so the first hit is the nearest.</summary>
    internal override bool Hit(ref Segment segment)
    {
        if (!Bounds.Clip(segment, out float distance, out float end))
        {
            return false;
        }

        Vector3 start = segment.At(distance);
        int x = CellOf(start.X, _columns);
        int z = CellOf(start.Z, _rows);
        bool eastward = segment.InverseDirection.X > 0f;
        bool northward = segment.InverseDirection.Z > 0f;
        while (x >= 0 && x < _columns - 1 && z >= 0 && z < _rows - 1)
        {
            // The distance at which the segment crosses the cell's far grid line in x. With cells
            // of 2, x = 1, an origin at 0.5 and a direction of 0.5, that is (4 - 0.5) * 2 = 7.
            float leaveX = ((eastward ? x + 1 : x) * _cellSize - segment.Origin.X) * segment.InverseDirection.X;
            float leaveZ = ((northward ? z + 1 : z) * _cellSize - segment.Origin.Z) * segment.InverseDirection.Z;
            float leave = MathF.Min(MathF.Min(leaveX, leaveZ), end);
            // Between entry and exit the segment is lowest at one of its two ends, so a cell
            // wholly beneath both is skipped without a triangle test.
            if (HitCell(ref segment, x, z, lowest: MathF.Min(segment.At(distance).Y, segment.At(leave).Y)))
            {
                return true;
            }

            if (!(leave < end))
            {
                break;
            }

            distance = leave;
            // The nearer grid line decides the step. On a tie z goes first, and x follows after a
            // stretch of no length.
            if (leaveX < leaveZ)
            {
                x += eastward ? 1 : -1;
            }
            else
            {
                z += northward ? 1 : -1;
            }
        }

        return false;
    }

    internal override void Collect(in Bounds region, in Matrix4x4 toWorld, List<Piece> pieces)
    {
        // Clamping turns a region beyond the grid into edge cells, which the overlap tests below
        // then reject.
        for (int z = CellOf(region.Min.Z, _rows); z <= CellOf(region.Max.Z, _rows); z++)
        {
            for (int x = CellOf(region.Min.X, _columns); x <= CellOf(region.Max.X, _columns); x++)
            {
                Bounds diagonal = Bounds.Spanning(Sample(x, z), Sample(x + 1, z + 1));
                if (diagonal.Including(Sample(x, z + 1)).Overlaps(region))
                {
                    pieces.Add(Piece.Triangle(Sample(x, z), Sample(x, z + 1), Sample(x + 1, z + 1), toWorld));
                }

                if (diagonal.Including(Sample(x + 1, z)).Overlaps(region))
                {
                    pieces.Add(Piece.Triangle(Sample(x, z), Sample(x + 1, z + 1), Sample(x + 1, z), toWorld));
                }
            }
        }
    }

    private bool HitCell(ref Segment segment, int x, int z, float lowest)
    {
        Vector3 near = Sample(x, z);
        Vector3 left = Sample(x, z + 1);
        Vector3 far = Sample(x + 1, z + 1);
        Vector3 right = Sample(x + 1, z);
        float top = float.MaxNative(float.MaxNative(near.Y, far.Y), float.MaxNative(left.Y, right.Y));
        // The single | tests both triangles even after a hit, so the nearer one sets the final
        // length.
        return lowest <= top + HEIGHT_TOLERANCE && (segment.HitTriangle(near, left, far) | segment.HitTriangle(near, far, right));
    }

    private Vector3 Sample(int x, int z) => new(x * _cellSize, _heights[z * _columns + x], z * _cellSize);

    /// <summary>
    /// The last cell starts one sample before the edge: with 5 samples and cells of 2, coordinate 8
    /// gives 4, clamped to 3, so that x + 1 stays a valid sample.
    /// </summary>
    private int CellOf(float coordinate, int samples) => Math.Clamp((int)(coordinate / _cellSize), 0, samples - 2);
}
