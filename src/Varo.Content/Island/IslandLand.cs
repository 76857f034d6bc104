namespace Varo.Content.Island;

/// <summary>
/// A green island in a warm sea, higher in the south: a summit ridge, wooded slopes that fall to the north and sea cliffs in
/// the east. The sea is at height 0.
/// </summary>
internal static class IslandLand
{
    public const float SUMMIT_METRES = 430f;

    private const float CELL_METRES = 16f;
    private const int COLUMNS = 221;
    private const int ROWS = 251;
    private const float RADIUS_METRES = 1150f;
    private const float SEA_FLOOR_METRES = -40f;
    private const float SEA_METRES = 30000f;
    private const float FACET_SHARE = 0.15f;

    private static readonly Vector3 Corner = new(-(COLUMNS - 1) * CELL_METRES / 2f, 0f, -(ROWS - 1) * CELL_METRES / 2f);
    private static readonly Noise Bumps = new(71);

    private static readonly Colour Sand = Colour.Hex(0xE8D39A);
    private static readonly Colour WetSand = Colour.Hex(0xC9B07A);
    private static readonly Colour DuneSand = Colour.Hex(0xD4B77E);
    private static readonly Colour Grass = Colour.Hex(0x67A844);
    private static readonly Colour LushGrass = Colour.Hex(0x3F8C3A);
    private static readonly Colour Rock = Colour.Hex(0x8C7F72);
    private static readonly Colour DarkRock = Colour.Hex(0x5E5650);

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
        Vector3 Point(int column, int row) => new(column * CELL_METRES, heights[row * COLUMNS + column], row * CELL_METRES);
        Mesh mesh = FacetGrid.Build(COLUMNS, ROWS, Point, Paint);
        land.AddChild("Terrain", Corner).Add(new MeshRenderer
        {
            Mesh = mesh,
            Material = new Material(Shaders.Terrain).Set("_FlatColour", FACET_SHARE),
        });
        AddSea(parent);
        return land;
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

    private static void AddSea(SceneObject parent)
    {
        SceneObject sea = new SceneObject("Sea", parent) { Layer = Layers.Ground, Tag = "Water" };
        float half = SEA_METRES / 2f;
        sea.Add(new MeshRenderer
        {
            Mesh = new Mesh
            {
                Positions = [new(-half, 0f, -half), new(-half, 0f, half), new(half, 0f, half), new(half, 0f, -half)],
                Colours = [Colour.White, Colour.White, Colour.White, Colour.White],
                Indices = [0, 1, 2, 0, 2, 3],
            },
            Material = new Material(Shaders.Water) { Colour = Colour.Hex(0x0E5C7A) }.Set("_ShalowColor", Colour.Hex(0x3FC1B8)),
            Shadows = ShadowCasting.Off,
        });
        sea.Add(new BoxCollider { Size = new Vector3(SEA_METRES, 2f, SEA_METRES), Centre = Vector3.Down });
    }
}
