namespace Varo.Content.Island;

/// <summary>
/// A green island in a warm sea, higher in the south: a summit ridge, wooded slopes that fall to the north and sea cliffs in
/// the east. The sea is at height 0.
/// </summary>
internal static class IslandLand
{
    public const float SUMMIT_METRES = 430f;

    private const float CELL_METRES = 16f;
    private const int COLUMNS = 241;
    private const int ROWS = 241;
    private const int TILE_CELLS = 40;
    private const float RADIUS_METRES = 1150f;
    private const float SEA_FLOOR_METRES = -40f;
    private const float SEA_METRES = 30000f;
    private const float FACET_SHARE = 0.15f;

    /// <summary>Ground lower than this is never seen through the sea.</summary>
    private const float HIDDEN_UNDER_SEA_METRES = -6f;

    /// <summary>Water shallower than this shows as surf.</summary>
    private const float SURF_DEPTH_METRES = 7f;

    /// <summary>The cells of the water round the shore, where it pales and breaks; beyond them the open sea is one sheet.</summary>
    private const float SHORE_CELL_METRES = 32f;

    /// <summary>The finest tiles close by, coarser ones further off, as the maps' ground has them.</summary>
    private static readonly (int Stride, float Distance)[] Details = [(1, 520f), (2, 1250f), (4, 2600f), (8, float.PositiveInfinity)];

    private static readonly Vector3 Corner = new(-(COLUMNS - 1) * CELL_METRES / 2f, 0f, -(ROWS - 1) * CELL_METRES / 2f);
    private static readonly Noise Bumps = new(71);

    private static readonly Colour Sand = Colour.Hex(0xE8D39A);
    private static readonly Colour WetSand = Colour.Hex(0xC9B07A);
    private static readonly Colour DuneSand = Colour.Hex(0xD4B77E);
    private static readonly Colour Grass = Colour.Hex(0x67A844);
    private static readonly Colour LushGrass = Colour.Hex(0x3F8C3A);
    private static readonly Colour Rock = Colour.Hex(0x8C7F72);
    private static readonly Colour DarkRock = Colour.Hex(0x5E5650);

    /// <summary>What the air of many kilometres lends the far islands, over what the haze does as they are drawn.</summary>
    private static readonly Colour FarAir = Colour.Hex(0x9CC8DA);

    /// <summary>The land's height at a point; below 0 out at sea.</summary>
    public static float HeightAt(float x, float z)
    {
        // The ridge runs east to west a little south of the middle, and the east side is cut off as cliffs.
        var point = new Vector2(x, z);
        float across = new Vector2(x / 1.15f, (z + 150f) / 0.95f).Length() / RADIUS_METRES;
        float core = Maths.Clamp01(1f - across);
        float ridge = MathF.Exp(-MathF.Pow((z + 250f) / 420f, 2f));
        float body = SUMMIT_METRES * MathF.Pow(core, 1.5f) * (0.55f + 0.45f * ridge);
        float rough = 38f * Bumps.Fractal(point / 300f, 4) * Maths.Clamp01(core * 3f);
        float cliff = x > 500f ? Maths.Clamp01((x - 500f) / 260f) * 60f * Maths.Clamp01(core * 4f) : 0f;
        float shore = Maths.Lerp(SEA_FLOOR_METRES, 2f, Maths.Clamp01((1.12f - across) / 0.12f));
        return MathF.Max(body + rough - cliff, 0f) + MathF.Min(shore, 0f) + (core > 0f ? 2f * Maths.Clamp01(core * 12f) : 0f);
    }

    public static Vector3 Ground(float x, float z) => new(x, HeightAt(x, z), z);

    public static SceneObject Build(SceneObject parent)
    {
        var land = new SceneObject("Land", parent) { Layer = Layers.Ground };
        float[] heights = new float[COLUMNS * ROWS];
        for (int i = 0; i < heights.Length; i++)
        {
            heights[i] = HeightAt(Corner.X + i % COLUMNS * CELL_METRES, Corner.Z + i / COLUMNS * CELL_METRES);
        }

        var field = new HeightField(COLUMNS, ROWS, CELL_METRES, heights);
        land.AddChild("Ground", Corner).Add(new HeightFieldCollider { Field = field });
        TerrainPatch[] tiles = Tiles(heights);
        TerrainPatch.MakeAhead(tiles);
        TerrainPatch.Show(land.AddChild("Terrain", Corner), tiles, Ground());
        ShowAfar(land.AddChild("FarTerrain", Corner), tiles, Ground(RenderQueue.Backdrop).Set("_Faceted", 1f));
        AddSea(parent);
        AddNeighbours(parent);
        return land;
    }

    /// <summary>
    /// Square tiles in levels of detail, as the maps' ground is drawn, so that the far side of the island costs a few facets;
    /// tiles that lie wholly on the sea floor are left out, since the sea hides them.
    /// </summary>
    private static TerrainPatch[] Tiles(float[] heights)
    {
        Vector3 Sample(int column, int row)
        {
            (column, row) = (Math.Clamp(column, 0, COLUMNS - 1), Math.Clamp(row, 0, ROWS - 1));
            return new Vector3(column * CELL_METRES, heights[row * COLUMNS + column], row * CELL_METRES);
        }

        List<TerrainPatch> tiles = [];
        for (int firstRow = 0; firstRow < ROWS - 1; firstRow += TILE_CELLS)
        {
            for (int firstColumn = 0; firstColumn < COLUMNS - 1; firstColumn += TILE_CELLS)
            {
                Bounds bounds = Bounds.Empty;
                for (int i = 0; i < (TILE_CELLS + 1) * (TILE_CELLS + 1); i++)
                {
                    bounds = bounds.Including(Sample(firstColumn + i % (TILE_CELLS + 1), firstRow + i / (TILE_CELLS + 1)));
                }

                if (bounds.Max.Y > HIDDEN_UNDER_SEA_METRES)
                {
                    (int column, int row) = (firstColumn, firstRow);
                    tiles.Add(new TerrainPatch(bounds, Array.ConvertAll(Details, detail =>
                        new DeferredLevel(new Lazy<Mesh>(() => Tile(Sample, column, row, detail.Stride)), detail.Distance))));
                }
            }
        }

        return [.. tiles];
    }

    /// <summary>
    /// Beyond the view distance the coarsest tiles stand in for the ground, except along the shore, where facets that large
    /// would cut the waterline into steps; there the second level does.
    /// </summary>
    private static void ShowAfar(SceneObject on, TerrainPatch[] tiles, Material material) => Array.ForEach(tiles, tile =>
        on.Add(new FarGround { Bounds = tile.Bounds, Mesh = tile.Levels[tile.Bounds.Min.Y < 0f ? 1 : ^1].Mesh, Material = material }));

    private static Mesh Tile(Func<int, int, Vector3> sample, int firstColumn, int firstRow, int stride)
    {
        int side = TILE_CELLS / stride + 1;
        return FacetGrid.Build(side, side,
            (column, row) => sample(firstColumn + column * stride, firstRow + row * stride),
            (_, _, centre, _) => PaintNear(sample, centre),
            skirt: 10f + 5f * stride,
            normal: (column, row) => Rounded(sample, firstColumn + column * stride, firstRow + row * stride, stride));
    }

    /// <summary>The normal of the smooth surface through the samples around a point, a stride away on each side.</summary>
    private static Vector3 Rounded(Func<int, int, Vector3> sample, int column, int row, int stride)
    {
        Vector3 across = sample(column + stride, row) - sample(column - stride, row);
        Vector3 along = sample(column, row + stride) - sample(column, row - stride);
        return Vector3.Cross(along, across).Normalised;
    }

    private static Material Ground(int queue = RenderQueue.Opaque) =>
        new Material(Shaders.Terrain) { Queue = queue }.Set("_FlatColour", FACET_SHARE);

    /// <summary>
    /// A facet takes the colour of the finest sample nearest its middle, so that tiles of two levels of detail agree where they
    /// meet, and rock does not end along a tile's edge.
    /// </summary>
    private static Colour PaintNear(Func<int, int, Vector3> sample, Vector3 centre)
    {
        (int column, int row) = ((int)MathF.Round(centre.X / CELL_METRES), (int)MathF.Round(centre.Z / CELL_METRES));
        return Paint(column, row, sample(column, row), Rounded(sample, column, row, 1));
    }

    /// <summary>Sand by the water, grass that gives way to rock where it is steep or high.</summary>
    private static Colour Paint(int column, int row, Vector3 centre, Vector3 normal)
    {
        float steep = 1f - normal.Y;
        float speck = Bumps.Cell(column, row, 9);
        // Speckled and drying up the beach, so that the broad facets of the shore are not one flat colour up close.
        if (centre.Y < 1.2f)
        {
            return Maths.Lerp(WetSand, Sand, 0.3f * speck);
        }

        if (centre.Y < 7f + 3f * speck && steep < 0.25f)
        {
            return Maths.Lerp(Sand, DuneSand, 0.25f + 0.6f * speck - 0.25f * Maths.Clamp01(centre.Y / 7f));
        }

        if (steep > 0.32f + 0.08f * speck || centre.Y > SUMMIT_METRES - 40f + 25f * speck)
        {
            return Maths.Lerp(Rock, DarkRock, speck * 0.6f + Maths.Clamp01(steep - 0.4f));
        }

        return Maths.Lerp(LushGrass, Grass, Maths.Clamp01(centre.Y / 260f + 0.3f * speck));
    }

    /// <summary>Deep blue out at sea, paling over the shallows to surf along the beaches; out to the horizon beyond the view.</summary>
    private static void AddSea(SceneObject parent)
    {
        SceneObject sea = new SceneObject("Sea", parent) { Layer = Layers.Ground, Tag = "Water" };
        Material water = new Material(Shaders.Water) { Colour = Colour.Hex(0x0F74B0) }.Set("_ShalowColor", Colour.Hex(0x3FE0D0));
        MeshRenderer near = sea.Add(new MeshRenderer { Mesh = Sea(), Material = water, Shadows = ShadowCasting.Off });
        sea.Add(new FarCopy { near = near, mesh = Sheet(SEA_METRES / 2f, hole: null) });
        sea.Add(new BoxCollider { Size = new Vector3(SEA_METRES, 2f, SEA_METRES), Centre = Vector3.Down });
    }

    /// <summary>
    /// Other islands far out on the horizon, which the haze turns blue, so that the sea's edge is not a bare line and the
    /// distance reads as distance.
    /// </summary>
    private static void AddNeighbours(SceneObject parent)
    {
        (float Bearing, float Distance, float Height, float Width)[] islands =
        [
            (-35f, 9000f, 420f, 2600f), (-20f, 11500f, 260f, 1800f), (60f, 8000f, 300f, 3200f), (150f, 10000f, 520f, 2400f),
            (-120f, 12000f, 340f, 3000f), (100f, 13000f, 220f, 1600f),
        ];
        var shapes = new MeshBuilder();
        for (int i = 0; i < islands.Length; i++)
        {
            (float bearing, float distance, float height, float width) = islands[i];
            Vector3 at = Quaternion.FromAngles(0f, bearing, 0f) * Vector3.Forward * distance + Vector3.Down * 5f;
            (float, float)[] profile = [(1f, 0f), (0.82f, 0.12f), (0.55f, 0.45f), (0.3f, 0.8f), (0.08f, 1f), (0f, 1.02f)];
            var shape = new MeshBuilder().Lathe(9, Grass, profile).Roughen(0.12f, 0.35f, seed: i);
            shape.Paint((centre, normal) => Maths.Lerp(
                centre.Y < 0.08f ? Sand : normal.Y < 0.55f || centre.Y > 0.75f ? Rock : LushGrass, FarAir, 0.2f + 0.04f * i));
            shapes.At(at, new Vector3(0f, 40f * i, 0f), 1f).Add(shape.Deform(corner => corner * new Vector3(width / 2f, height, width / 2.6f)));
        }

        new SceneObject("Neighbours", parent).Add(new MeshRenderer
        {
            Mesh = shapes.ToMesh(),
            Material = new Material(Shaders.Lit) { Queue = RenderQueue.Backdrop },
            Shadows = ShadowCasting.Off,
        });
    }

    /// <summary>A grid over the shore, whose alpha says how deep the water is, in the middle of one open sheet.</summary>
    private static Mesh Sea()
    {
        var shore = new Rect(-1504f, -1408f, 3008f, 2528f);
        (int columns, int rows) = ((int)(shore.Width / SHORE_CELL_METRES) + 1, (int)(shore.Height / SHORE_CELL_METRES) + 1);
        Vector3[] points = [.. Enumerable.Range(0, columns * rows)
            .Select(i => new Vector3(shore.X + i % columns * SHORE_CELL_METRES, 0f, shore.Y + i / columns * SHORE_CELL_METRES))];
        float[] depths = Array.ConvertAll(points, point => -HeightAt(point.X, point.Z));
        List<int> indices = [];
        for (int i = 0; i < points.Length - columns; i++)
        {
            int[] corners = [i, i + columns, i + columns + 1, i + 1];
            if (i % columns < columns - 1 && corners.Any(corner => depths[corner] > -1f))
            {
                indices.AddRange(corners[0], corners[1], corners[2], corners[0], corners[2], corners[3]);
            }
        }

        var grid = new Mesh
        {
            Positions = points,
            Colours = Array.ConvertAll(depths, depth => Colour.White.WithAlpha(Maths.Clamp01(depth / SURF_DEPTH_METRES))),
            Indices = [.. indices],
        };
        return Mesh.Combine([(grid, Matrix4x4.Identity), (Sheet(SEA_METRES / 2f, shore), Matrix4x4.Identity)]);
    }

    /// <summary>Level water out to a square's edges, around a hole if it has one.</summary>
    private static Mesh Sheet(float half, Rect? hole)
    {
        float[] xs = hole is { } inner ? [-half, inner.Min.X, inner.Max.X, half] : [-half, half];
        float[] zs = hole is { } around ? [-half, around.Min.Y, around.Max.Y, half] : [-half, half];
        var sheet = new Mesh();
        for (int i = 0; i < (xs.Length - 1) * (zs.Length - 1); i++)
        {
            (int row, int column) = Math.DivRem(i, xs.Length - 1);
            if (hole is not null && column == 1 && row == 1)
            {
                continue;
            }

            int first = sheet.AddVertex(new Vector3(xs[column], 0f, zs[row]), Colour.White, Vector2.Zero);
            sheet.AddVertex(new Vector3(xs[column], 0f, zs[row + 1]), Colour.White, Vector2.Zero);
            sheet.AddVertex(new Vector3(xs[column + 1], 0f, zs[row + 1]), Colour.White, Vector2.Zero);
            sheet.AddVertex(new Vector3(xs[column + 1], 0f, zs[row]), Colour.White, Vector2.Zero);
            sheet.AddQuad(first, first + 1, first + 2, first + 3);
        }

        return sheet;
    }
}
