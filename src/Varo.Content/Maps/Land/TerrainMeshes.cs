namespace Varo.Content.Maps;

/// <summary>The meshes that show a map's ground: square tiles in four levels of detail, and a backdrop out to the horizon.</summary>
internal static class TerrainMeshes
{
    private const int TILE_CELLS = 40;
    private const float BACKDROP_CELL = 200f;
    private const float HORIZON_CELL = 600f;
    private const float HIGHEST_PEAK = 9000f;

    private static readonly Rect BackdropArea = new(-3600f, -2400f, 7200f, 14400f);
    private static readonly Rect HorizonArea = new(-18000f, -13200f, 36000f, 39600f);

    /// <summary>The stride of the coarsest tiles, whose detail a landmark keeps out to the horizon.</summary>
    private const int LANDMARK_STRIDE = 8;

    /// <summary>
    /// The stride of the tiles that take blended points on tablelands. Coarser ones keep the true samples: from over a
    /// kilometre away the bands no longer show the steps, and the rocks there stand on the true ground, which a blend that
    /// coarse would leave metres above or below them.
    /// </summary>
    private const int BLENDED_STRIDE = 2;

    private static readonly (int Stride, float Distance)[] Details = [(1, 520f), (2, 1250f), (4, 2600f), (LANDMARK_STRIDE, float.PositiveInfinity)];

    public static TerrainPatch[] Tiles(Ground ground) =>
    [
        .. from row in Enumerable.Sequence(0, Ground.ROWS - 2, TILE_CELLS)
           from column in Enumerable.Sequence(0, Ground.COLUMNS - 2, TILE_CELLS)
           select new TerrainPatch(TileBounds(ground, column, row), Array.ConvertAll(Details, detail =>
               new DeferredLevel(new Lazy<Mesh>(() => Tile(ground, column, row, detail.Stride)), detail.Distance))),
    ];

    /// <summary>The land from the view distance out to a few kilometres, in parts, so that what is behind the viewer is not drawn.</summary>
    /// <remarks>Over the true ground it takes that ground's colours, so that what it shows beyond the view distance is the same
    /// land: the lava fields, say, and not a mean colour of the cone.</remarks>
    /// <remarks>A landmark is drawn over it as the coarsest tiles draw it, which the far land's cells are too large to.</remarks>
    public static TerrainPatch[] Backdrop(Landform landform, Ground ground) =>
    [
        .. Quarters(BackdropArea).Select(part => BackdropPatch(landform, ground, part, BACKDROP_CELL, null)),
        .. landform.Design.FarLandmark is { } landmark ? [Landmark(ground, landmark)] : Array.Empty<TerrainPatch>(),
    ];

    /// <summary>The land around the backdrop, out to the horizon.</summary>
    public static TerrainPatch[] Horizon(Landform landform, Ground ground) =>
        [.. Quarters(HorizonArea).Select(part => BackdropPatch(landform, ground, part, HORIZON_CELL, BackdropArea))];

    private static TerrainPatch Landmark(Ground ground, Rect area)
    {
        const float STEP = LANDMARK_STRIDE * Ground.CELL;
        (int firstColumn, int firstRow) = Column(area.Min);
        (int lastColumn, int lastRow) = Column(area.Max);
        (int columns, int rows) = ((lastColumn - firstColumn) / LANDMARK_STRIDE + 1, (lastRow - firstRow) / LANDMARK_STRIDE + 1);
        Bounds bounds = Bounds.Empty;
        for (int i = 0; i < columns * rows; i++)
        {
            bounds = bounds.Including(ground.Sample(firstColumn + i % columns * LANDMARK_STRIDE, firstRow + i / columns * LANDMARK_STRIDE));
        }

        return new TerrainPatch(bounds.Grown(STEP), [new DeferredLevel(new Lazy<Mesh>(() =>
            Grid(ground, firstColumn, firstRow, columns, rows, LANDMARK_STRIDE, under: true)))]);

        // On the grid's samples, a whole stride from its rim.
        static (int Column, int Row) Column(Vector2 at)
        {
            Vector2 cells = (Vector2.Clamp(at, Ground.Area.Min, Ground.Area.Max) - Ground.Corner.XZ) / Ground.CELL;
            return ((int)cells.X / LANDMARK_STRIDE * LANDMARK_STRIDE, (int)cells.Y / LANDMARK_STRIDE * LANDMARK_STRIDE);
        }
    }

    /// <remarks>As high and as low as the samples that its blended points are means of, which reach beyond the tile.</remarks>
    private static Bounds TileBounds(Ground ground, int firstColumn, int firstRow)
    {
        int reach = ground.CoarseReach(BLENDED_STRIDE);
        int side = TILE_CELLS + 1 + 2 * reach;
        Bounds bounds = Bounds.Empty;
        for (int i = 0; i < side * side; i++)
        {
            (int column, int row) = (i % side - reach, i / side - reach);
            Vector3 within = ground.Sample(firstColumn + Math.Clamp(column, 0, TILE_CELLS), firstRow + Math.Clamp(row, 0, TILE_CELLS));
            bounds = bounds.Including(within with { Y = ground.Sample(firstColumn + column, firstRow + row).Y });
        }

        return bounds;
    }

    private static TerrainPatch BackdropPatch(Landform landform, Ground ground, Rect area, float cell, Rect? hole) => new(
        new Bounds(new Vector3(area.Min.X, 0f, area.Min.Y), new Vector3(area.Max.X, HIGHEST_PEAK, area.Max.Y)).Grown(cell / 2f),
        [new DeferredLevel(new Lazy<Mesh>(() => BackdropPart(landform, ground, area, cell, hole)))]);

    private static Mesh Tile(Ground ground, int firstColumn, int firstRow, int stride) =>
        Grid(ground, firstColumn, firstRow, TILE_CELLS / stride + 1, TILE_CELLS / stride + 1, stride, blended: stride == BLENDED_STRIDE);

    /// <param name="blended">Takes each point as <see cref="Ground.Coarse"/> blends it.</param>
    /// <param name="under">Lays each point on the lowest of the samples within half a stride of it along the grid, so that
    /// what lies on the true ground, such as lava in a furrow, is not buried under the coarse facets.</param>
    private static Mesh Grid(Ground ground, int firstColumn, int firstRow, int columns, int rows, int stride, bool blended = false, bool under = false)
    {
        return FacetGrid.Build(columns, rows,
            (column, row) => Point(firstColumn + column * stride, firstRow + row * stride),
            (column, row, centre, normal) => Paint(firstColumn + column * stride, firstRow + row * stride, centre, normal),
            skirt: 40f + 15f * stride,
            normal: (column, row) => ground.RoundedNormal(firstColumn + column * stride, firstRow + row * stride, stride));

        Vector3 Point(int column, int row)
        {
            Vector3 point = blended ? ground.Coarse(column, row, stride) : ground.Sample(column, row);
            for (int i = 0; under && i < 4; i++)
            {
                (int across, int along) = i < 2 ? ((2 * i - 1) * stride / 2, 0) : (0, (2 * i - 5) * stride / 2);
                point.Y = MathF.Min(point.Y, ground.Sample(column + across, row + along).Y);
            }

            return point;
        }

        // By the facet's own slope alone, rock and grass would meet in a row of teeth.
        Colour Paint(int column, int row, Vector3 centre, Vector3 normal) => ground.Paint(
            new Spot(centre, (normal + 4f * ground.BroadNormal(column, row, stride)).Normalised, ground.Hollow(column, row)));
    }

    private static Mesh BackdropPart(Landform landform, Ground ground, Rect area, float cell, Rect? hole)
    {
        MapDesign design = landform.Design;
        (int columns, int rows) = ((int)(area.Width / cell) + 1, (int)(area.Height / cell) + 1);

        // With a ring of points beyond the part, so that two parts agree on the heights along their seam.
        int wide = columns + 2;
        Vector3[] ringed = new Vector3[wide * (rows + 2)];
        Parallel.For(0, ringed.Length, i => ringed[i] = Point(i % wide - 1, i / wide - 1));
        Vector3[] points = design.Tablelands ? Opened(ringed, wide) : Inner(ringed, wide);
        return FacetGrid.Build(columns, rows, (column, row) => points[row * columns + column], Paint, skirt: 700f, hole, Rounded);

        Vector3 Point(int column, int row)
        {
            (float x, float z) = (area.X + column * cell, area.Y + row * cell);
            if (hole is null ? BackdropArea.Inset(cell).Contains(new(x, z)) : !BackdropArea.Inset(-cell).Contains(new(x, z)))
            {
                // Off the grid, except along the seam between the two cell sizes.
                Vector2 cellId = new Vector2(x, z) / cell;
                x += 0.45f * cell * (design.Noise.Cell((int)cellId.X, (int)cellId.Y, 1) - 0.5f);
                z += 0.45f * cell * (design.Noise.Cell((int)cellId.X, (int)cellId.Y, 2) - 0.5f);
            }

            return new Vector3(x, MathF.Max(BackdropHeight(landform, x, z), MapFrame.WATER_LEVEL), z);
        }

        // Lit facet by facet, cells this large read as flat plates, and a lone peak as a pyramid; lit by the surface
        // through the samples, with a share of each facet's tilt left by the shader, they read as ranges.
        Vector3 Rounded(int column, int row)
        {
            Vector3 across = points[row * columns + Math.Min(column + 1, columns - 1)] - points[row * columns + Math.Max(column - 1, 0)];
            Vector3 along = points[Math.Min(row + 1, rows - 1) * columns + column] - points[Math.Max(row - 1, 0) * columns + column];
            return Vector3.Cross(along, across).Normalised;
        }

        Colour Paint(int column, int row, Vector3 centre, Vector3 normal) => centre.Y < MapFrame.WATER_LEVEL + 1f
            ? Maths.Lerp(design.Waters.Deep, Colour.White, 0.12f)
            : Ground.Area.Contains(centre.XZ)
                ? Blend(centre, cell, at => design.Strata is { Afar: true } ? ground.Paint(ground.SpotAt(at.X, at.Z)) : ground.ColourAt(at.X, at.Z))
                : Blend(centre, cell, at => design.Paint(new Spot(at, Steeper(normal), 0f)));
    }

    private static Vector3[] Inner(Vector3[] ringed, int wide)
    {
        int columns = wide - 2;
        int rows = ringed.Length / wide - 2;
        return [.. Enumerable.Range(0, columns * rows).Select(i => ringed[(i / columns + 1) * wide + i % columns + 1])];
    }

    /// <summary>
    /// A point keeps its height only where it is part of a square of four points that are all as high, and else takes the
    /// height of the highest such square around it. A butte that only one point stands on would be a pyramid, and a
    /// mesa's rim, cell by cell, a saw; these sink, while a broader table keeps its level top.
    /// </summary>
    private static Vector3[] Opened(Vector3[] ringed, int wide)
    {
        Vector3[] points = Inner(ringed, wide);
        int columns = wide - 2;
        for (int i = 0; i < points.Length; i++)
        {
            (int column, int row) = (i % columns + 1, i / columns + 1);
            float height = float.MinValue;
            for (int square = 0; square < 4; square++)
            {
                (int left, int bottom) = (column - 1 + square % 2, row - 1 + square / 2);
                height = MathF.Max(height, MathF.Min(
                    MathF.Min(ringed[bottom * wide + left].Y, ringed[bottom * wide + left + 1].Y),
                    MathF.Min(ringed[(bottom + 1) * wide + left].Y, ringed[(bottom + 1) * wide + left + 1].Y)));
            }

            points[i].Y = height;
        }

        return points;
    }

    /// <summary>The mean colour across a large facet; a single spot's would give a chequerboard of woods and meadows.</summary>
    private static Colour Blend(Vector3 centre, float cell, Func<Vector3, Colour> paint)
    {
        const int SPOTS = 6;
        Colour sum = Colour.Clear;
        for (int i = 0; i < SPOTS; i++)
        {
            sum += paint(centre + Quaternion.FromAngles(0f, 360f * i / SPOTS, 0f) * Vector3.Forward * cell * 0.6f);
        }

        return sum * (1f / SPOTS);
    }

    /// <summary>Where the true ground is drawn too, the backdrop stays under it, or it would show above near ridges.</summary>
    /// <remarks>Tablelands draw their true ground beyond the view distance as well, all of it.</remarks>
    private static float BackdropHeight(Landform landform, float x, float z)
    {
        const float REACH = BACKDROP_CELL * 0.4f;
        const float UNDER_TRUE_GROUND = 1500f;
        float height = landform.HeightAt(x, z);
        if (!Ground.Area.Contains(new Vector2(x, z)) || (MathF.Abs(x) > UNDER_TRUE_GROUND && !landform.Design.Tablelands))
        {
            return height;
        }

        foreach (Vector2 step in (ReadOnlySpan<Vector2>)[new(-REACH, 0f), new(REACH, 0f), new(0f, -REACH), new(0f, REACH)])
        {
            height = MathF.Min(height, landform.HeightAt(x + step.X, z + step.Y) + MathF.Max(0f, step.Y) * MapFrame.FALL);
        }

        // The true ground that tablelands draw beyond the view distance has coarse facets, which cut across the rims that the
        // far land's points may stand on.
        const float UNDER_FAR_GROUND = 15f;
        height -= landform.Design.Tablelands ? UNDER_FAR_GROUND : 0f;

        bool besideGully = z > -BACKDROP_CELL && z < MapFrame.FINISH_Z && landform.Design.Net.DistanceToGully(x, z) < BACKDROP_CELL;
        return besideGully ? MathF.Min(height, MapFrame.LineHeight(z) - 90f) : height;
    }

    /// <summary>A large facet is flatter than the crags that it stands for, and would be painted as meadow.</summary>
    private static Vector3 Steeper(Vector3 normal) => (normal with { Y = normal.Y * 0.85f }).Normalised;

    private static Rect Inset(this Rect area, float margin) => new(area.Min + new Vector2(margin), area.Size - new Vector2(2f * margin));

    private static IEnumerable<Rect> Quarters(Rect area) =>
        Enumerable.Range(0, 4).Select(i => new Rect(area.Min + new Vector2(i % 2, i / 2) * area.Size / 2f, area.Size / 2f));
}
