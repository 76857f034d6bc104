namespace Varo.Content.Maps;

/// <summary>The meshes that show a map's ground: square tiles in four levels of detail, and a backdrop out to the horizon.</summary>
internal static class TerrainMeshes
{
    private const int TILE_CELLS = 40;
    private const float BACKDROP_CELL = 200f;
    private const int BACKDROP_RINGS = 22;

    /// <summary>Each ring of the backdrop is this much wider than the one inside it.</summary>
    private const float BACKDROP_GROWTH = 1.11f;

    private static readonly (int Stride, float Distance)[] Details = [(1, 520f), (2, 1250f), (4, 2600f), (8, float.PositiveInfinity)];

    public static DetailLevel[][] Tiles(Ground ground)
    {
        const int ACROSS = (Ground.COLUMNS - 1) / TILE_CELLS;
        const int ALONG = (Ground.ROWS - 1) / TILE_CELLS;
        var tiles = new DetailLevel[ACROSS * ALONG][];
        Parallel.For(0, tiles.Length, i => tiles[i] = Array.ConvertAll(Details, detail =>
            new DetailLevel(Tile(ground, i % ACROSS * TILE_CELLS, i / ACROSS * TILE_CELLS, detail.Stride), detail.Distance)));
        return tiles;
    }

    /// <summary>In four quarters, so that what is behind the viewer is not drawn.</summary>
    public static Mesh[] Backdrop(Landform landform)
    {
        float[] xs = GridLines(Ground.Area.Min.X, Ground.Area.Max.X);
        float[] zs = GridLines(Ground.Area.Min.Y, Ground.Area.Max.Y);
        return [.. Halves(zs).SelectMany(rows => Halves(xs).Select(columns => (columns, rows))).AsParallel().AsOrdered()
            .Select(part => BackdropPart(landform, part.columns, part.rows))];

        static float[][] Halves(float[] lines) => [lines[..(lines.Length / 2 + 1)], lines[(lines.Length / 2)..]];
    }

    private static Mesh Tile(Ground ground, int firstColumn, int firstRow, int stride)
    {
        int points = TILE_CELLS / stride + 1;
        return FacetGrid.Build(points, points,
            (column, row) => ground.Sample(firstColumn + column * stride, firstRow + row * stride),
            (column, row, centre, normal) =>
                ground.Paint(new Spot(centre, normal, ground.Hollow(firstColumn + column * stride, firstRow + row * stride))),
            skirt: 40f + 15f * stride);
    }

    private static Mesh BackdropPart(Landform landform, float[] xs, float[] zs) => FacetGrid.Build(xs.Length, zs.Length,
        (column, row) => new Vector3(xs[column], BackdropHeight(landform, xs[column], zs[row]), zs[row]),
        (_, _, centre, normal) => landform.Design.Paint(new Spot(centre, Steeper(normal), 0f)));

    /// <summary>Where the true ground is drawn too, the backdrop stays under it, or it would show above near ridges.</summary>
    private static float BackdropHeight(Landform landform, float x, float z)
    {
        const float REACH = BACKDROP_CELL * 0.4f;
        float height = landform.HeightAt(x, z);
        if (!Ground.Area.Contains(new Vector2(x, z)) || MathF.Abs(x) > 1500f)
        {
            return height;
        }

        foreach (Vector2 step in (ReadOnlySpan<Vector2>)[new(-REACH, 0f), new(REACH, 0f), new(0f, -REACH), new(0f, REACH)])
        {
            height = MathF.Min(height, landform.HeightAt(x + step.X, z + step.Y) + MathF.Max(0f, step.Y) * MapFrame.FALL);
        }

        bool besideGully = z > -BACKDROP_CELL && z < MapFrame.FINISH_Z && landform.Design.Net.DistanceToGully(x, z) < BACKDROP_CELL;
        return besideGully ? MathF.Min(height, MapFrame.LineHeight(z) - 90f) : height;
    }

    /// <summary>A large facet is flatter than the crags that it stands for, and would be painted as meadow.</summary>
    private static Vector3 Steeper(Vector3 normal) => (normal with { Y = normal.Y * 0.72f }).Normalised;

    private static float[] GridLines(float from, float to)
    {
        List<float> lines = [.. Enumerable.Range(0, (int)((to - from) / BACKDROP_CELL) + 1).Select(i => from + i * BACKDROP_CELL)];
        float width = BACKDROP_CELL;
        for (int ring = 0; ring < BACKDROP_RINGS; ring++, width *= BACKDROP_GROWTH)
        {
            lines = [lines[0] - width, .. lines, lines[^1] + width];
        }

        return [.. lines];
    }
}
