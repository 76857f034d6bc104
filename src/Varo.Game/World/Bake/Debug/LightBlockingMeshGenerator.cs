/*
 * Lays a grid of points over an area, drops each to a set depth below the ground and joins them
 * into one mesh. Bake does it in a single frame: UnderGround places the points, FillGaps mends
 * those that met no ground, and Triangles joins neighbours. All three number points row by row, so
 * index = row * Columns + column must hold throughout.
 */
namespace Varo.World;

/// <summary>Builds a coarse sheet far under the ground, which keeps a low sun from shining up through the terrain.</summary>
public sealed class LightBlockingMeshGenerator : BakeTool
{
    private const float _rayDist = 8000f;
    private const float BORDER_DEPTH_METRES = 250f;
    private const float INNER_DEPTH_METRES = 500f;

    public Rect area = new(-1000f, 0f, 2000f, 10000f);
    public Material? blockMat;

    /// <summary>Cells along the area's width and its height.</summary>
    public Vector2 density = new(10f, 100f);

    /// <summary>
    /// Points, one more than cells: a density of 10 by 100 gives 11 by 101 points. At least one
    /// cell keeps the divisions in UnderGround from dividing by 0.
    /// </summary>
    private int Columns => Math.Max(1, Maths.RoundToInt(density.X)) + 1;

    private int Rows => Math.Max(1, Maths.RoundToInt(density.Y)) + 1;

    protected override IEnumerator<Wait> Bake()
    {
        Vector3[] vertices = [.. Enumerable.Range(0, Columns * Rows).Select(i => UnderGround(i % Columns, i / Columns))];
        FillGaps(vertices);
        var mesh = new Mesh { Name = "GeneratedMesh", Positions = vertices, Indices = [.. Triangles()] };
        mesh.ComputeNormals();
        // The vertices are world positions, so the new object must stay unmoved and unscaled. Each
        // run adds another object.
        new SceneObject("LightBlockingMesh").Add(new MeshRenderer { Mesh = mesh, Material = blockMat });
        yield break;
    }

    private Vector3 UnderGround(int column, int row)
    {
        Vector3 point = Owner.Position + new Vector3(area.X, 0f, area.Y)
            + Owner.Right * area.Width * column / (Columns - 1)
            + Owner.Forward * area.Height * row / (Rows - 1);
        bool onBorder = column == 0 || row == 0 || column == Columns - 1 || row == Rows - 1;
        // The cast ends at the point's own height, so lower ground is missed. A miss returns the
        // point as it is, and FillGaps knows it by height 0, so this object has to stand at height
        // 0.
        return Cast.Ray(point + Vector3.Up * _rayDist, Vector3.Down, _rayDist, Layers.GroundMask, out CastHit hit)
            ? hit.Point + Vector3.Down * (onBorder ? BORDER_DEPTH_METRES : INNER_DEPTH_METRES)
            : point;
    }

    /// <summary>A point at height 0 met no ground, and takes the height of its highest neighbour.</summary>
    private void FillGaps(Vector3[] vertices)
    {
        // The casts to uint turn -1 into a huge number, so one comparison rejects both sides of
        // the grid.
        float HeightAt(int column, int row) => (uint)column < Columns && (uint)row < Rows ? vertices[row * Columns + column].Y : 0f;

        // Works in place, so a filled height carries on to later points but only one step back:
        // 100, 0, 0 becomes 100, 100, 100, but 0, 0, 100 becomes 0, 100, 100. Heights below 0 are
        // raised to 0.
        for (int i = 0; i < vertices.Length; i++)
        {
            (int row, int column) = Math.DivRem(i, Columns);
            float highest = MathF.Max(
                MathF.Max(HeightAt(column - 1, row), HeightAt(column + 1, row)),
                MathF.Max(HeightAt(column, row - 1), HeightAt(column, row + 1)));
            vertices[i].Y = MathF.Max(0f, vertices[i].Y == 0f ? highest : vertices[i].Y);
        }
    }

    /// <summary>
    /// Two triangles per cell, wound the same way and sharing a diagonal. With 11 columns the first
    /// cell gives 0, 12, 11 and 0, 1, 12.
    /// </summary>
    private IEnumerable<int> Triangles() =>
        from row in Enumerable.Range(0, Rows - 1)
        from column in Enumerable.Range(0, Columns - 1)
        let near = row * Columns + column
        let far = near + Columns
        from index in new[] { near, far + 1, far, near, near + 1, far + 1 }
        select index;
}
