namespace Varo.Content.Look;

/// <summary>The grass of a map: the maps of every tile on which some grows, under their manager.</summary>
internal static class Grass
{
    private const int TILE = GrassDataBlock.CHUNK_SIZE;

    /// <summary>The maps hold the ground's own samples, from the last one before a tile to the first one past it.</summary>
    private const int SAMPLES = (int)(TILE / Ground.CELL) + 3;

    /// <summary>What the sixteen bits of a height map span, and the height of a patch's bounds.</summary>
    private const float HEIGHT_RANGE = 2048f;

    private const int BLADES_TO_A_TUFT = 5;
    private const float CLEARING_METRES = 15f;
    private const float MEADOW_METRES = 25f;

    /// <returns>The blades' material.</returns>
    public static Material Field(Ground ground)
    {
        Material blades = new Material("Grass") { Cull = CullMode.None }
            .Set("_Cutoff", 0.5f)
            .Set("_GroundGrid", new Vector4(Ground.Corner.X, Ground.Corner.Z, Ground.CELL, HEIGHT_RANGE));

        // The manager switches its own object with the camera, so the toggle has to be above it.
        SceneObject root = new SceneObject("Grass").With(new QualityToggle { toggleable = QualityToggle.QualityToggleable.Grass });
        GrassManager manager = root.AddChild("Field").Add(new GrassManager { grassTestMat = blades });
        IEnumerable<Vector2> corners =
            from z in Enumerable.Range(manager.blockMinZ, manager.blockArraySizeZ)
            from x in Enumerable.Range(manager.blockMinX, manager.blockArraySizeX)
            select new Vector2(x, z) * TILE;
        foreach (Tile tile in corners.AsParallel().AsOrdered().Select(corner => Survey(ground, corner)).OfType<Tile>().ToList())
        {
            manager.Owner.AddChild("Block", tile.Centre)
                .Add(new GrassDataBlock { colorMap = tile.Colours, splatMap = tile.Growth, groundHeightMap = tile.Heights });
        }

        return blades;
    }

    /// <summary>Tall tufts round the base camp's clearing, which is seen from a standstill and so needs more than the field gives.</summary>
    public static void Camp(SceneObject land, Ground ground, Material material)
    {
        SceneObject camp = land.AddChild("CampGrass");
        camp.Add(new BasecampGrass { grassLow = Tufts(camp, ground, material, 900), grassHigh = Tufts(camp, ground, material, 3000) });
    }

    private static SceneObject Tufts(SceneObject camp, Ground ground, Material material, int count)
    {
        var random = new RandomSequence(count);
        var tuft = new MeshBuilder();
        for (int blade = 0; blade < BLADES_TO_A_TUFT; blade++)
        {
            tuft.At(Vector3.Zero, new Vector3(random.Range(8f, 32f), 360f * blade / BLADES_TO_A_TUFT, 0f), random.Range(0.6f, 1f))
                .Sheet(Colour.White.Shaded(random.Range(1.05f, 1.35f)), new(-0.05f, 0f, 0.04f), new(0f, 0.55f, 0.04f), new(0.05f, 0f, 0.04f));
        }

        MeshInstance[] tufts =
        [
            .. from _ in Enumerable.Range(0, count)
               let around = random.InUnitCircle()
               let place = MapFrame.Camp.XZ + around.Normalised * CLEARING_METRES + around * around.Length() * MEADOW_METRES
               where random.Value() < ground.GrassAt(place.X, place.Y)
               let root = ground.Under(new Vector3(place.X, 0f, place.Y))
               select new MeshInstance(root, Quaternion.FromAngles(0f, random.Range(0f, 360f), 0f), random.Range(0.7f, 1.4f), ground.ColourAt(root.X, root.Z)),
        ];
        return camp.AddChild("Tufts").With(new InstancedRenderer
        {
            Levels = [new DetailLevel(tuft.ToMesh(), CLEARING_METRES + MEADOW_METRES)],
            Instances = tufts,
            Material = material,
            Shadows = ShadowCasting.Off,
        });
    }

    /// <summary>Null for a tile on which nothing grows.</summary>
    private static Tile? Survey(Ground ground, Vector2 corner)
    {
        Vector2 first = (corner - Ground.Corner.XZ) / Ground.CELL;
        Vector3[] points =
        [
            .. from i in Enumerable.Range(0, SAMPLES * SAMPLES)
               select ground.Sample(Maths.FloorToInt(first.X) + i % SAMPLES, Maths.FloorToInt(first.Y) + i / SAMPLES),
        ];
        float floor = points.Min(point => point.Y);

        // Growth and colour are those of the cell that begins at a sample.
        const float INSET = Ground.CELL * 0.45f;
        Texture growth = Map(points, point => Colour.White.Shaded(Trodden(point) ? 0f : ground.GrassAt(point.X + INSET, point.Z + INSET)).WithAlpha(0f));
        return !growth.Pixels.AsSpan().ContainsAnyExcept((byte)0) ? null : new Tile(
            new Vector3(corner.X + TILE / 2f, floor, corner.Y + TILE / 2f),
            Map(points, point => ground.ColourAt(point.X + INSET, point.Z + INSET)),
            growth,
            Map(points, point => InTwoChannels((point.Y - floor) / HEIGHT_RANGE)));
    }

    /// <summary>Whether the cell that begins at a sample reaches onto the camp's floor, where nothing grows through.</summary>
    private static bool Trodden(Vector3 sample)
    {
        Vector2 nearest = Vector2.Clamp(MapFrame.Camp.XZ, sample.XZ, sample.XZ + new Vector2(Ground.CELL));
        return Vector2.Distance(nearest, MapFrame.Camp.XZ) < Campsite.TRODDEN_RADIUS;
    }

    private static Colour InTwoChannels(float share)
    {
        (int high, int low) = Math.DivRem(Maths.RoundToInt(Maths.Clamp01(share) * ushort.MaxValue), 256);
        return new Colour(high / 255f, low / 255f, 0f);
    }

    private static Texture Map(Vector3[] points, Func<Vector3, Colour> valueAt)
    {
        var map = new Texture(SAMPLES, SAMPLES) { IsData = true, Mipmaps = false };
        for (int i = 0; i < points.Length; i++)
        {
            map[i % SAMPLES, i / SAMPLES] = valueAt(points[i]);
        }

        return map;
    }

    private sealed record Tile(Vector3 Centre, Texture Colours, Texture Growth, Texture Heights);
}
