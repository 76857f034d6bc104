namespace Varo.Content.Maps;

/// <summary>Lays a map's water: the lake or sea at its foot, the tarns on its shelves and the streams down its gullies.</summary>
internal static class Waterways
{
    private const float STREAM_HALF_WIDTH = 5.5f;
    private const float STREAM_STEP = 8f;

    /// <summary>Enough to keep a stream above the coarser ground that is drawn in the distance.</summary>
    private const float STREAM_LIFT = 1.2f;

    /// <summary>Water shallower than this shows as surf.</summary>
    private const float SURF_DEPTH = 7f;

    public static void Lay(Site site, Landform landform)
    {
        AddPool(site, "Lake", new Rect(-2000f, 6800f, 4000f, 2600f), MapFrame.WATER_LEVEL, cell: 40f, _ => true);
        foreach (Shelf shelf in landform.Shelves.Where(shelf => shelf.Flooded))
        {
            var area = new Rect(shelf.Centre.XZ - new Vector2(shelf.Radius + 20f), new Vector2(2f * shelf.Radius + 40f));
            AddPool(site, "Tarn", area, shelf.Centre.Y, cell: 14f, place => shelf.Outside(place.X, place.Z) < 12f);
        }

        foreach (Gully gully in site.Design.Net.Gullies.Where(gully => gully.Station > 0 && site.Design.Waters.Streams))
        {
            AddStream(site, landform, gully);
        }
    }

    /// <summary>A curtain from a lip down to the ground, which wets the goggles of whoever flies through it.</summary>
    public static void AddFall(Site site, Pose lip, float width)
    {
        const int BANDS = 8;
        const float THROW = 14f;
        float drop = -site.FloorUnder(lip, 0f, THROW) + 6f;
        var mesh = new Mesh();
        for (int band = 0; band <= BANDS; band++)
        {
            float time = (float)band / BANDS;
            var middle = new Vector3(0f, -drop * time * time, THROW * time);
            AddRung(mesh, middle, Vector3.Right * width * (0.4f + 0.15f * time), 1f - time * time, joined: band > 0);
        }

        site.Add("Waterfall", lip, fall =>
        {
            fall.Add(new MeshRenderer { Mesh = mesh, Material = site.Design.Materials.Falling, Shadows = ShadowCasting.Off });
            SceneObject spray = fall.AddChild("Spray", new Vector3(0f, -drop / 2f, THROW / 2f));
            (spray.Layer, spray.Tag) = (Layers.SoftEffects, "Waterfall");
            spray.Add(new BoxCollider { Size = new Vector3(width, drop, 2f * THROW), IsTrigger = true });
        });
    }

    /// <summary>A tongue of lava that creeps straight downhill from a place.</summary>
    public static void AddLavaFlow(Site site, Vector2 source, float halfWidth, int steps)
    {
        var mesh = new Mesh();
        Vector2 heading = site.Ground.NormalAt(source.X, source.Y).XZ.Normalised;
        for (int i = 0; i <= steps; i++, source += heading * STREAM_STEP)
        {
            heading = (heading + 0.3f * site.Ground.NormalAt(source.X, source.Y).XZ).Normalised;
            Vector3 aside = new Vector3(heading.Y, 0f, -heading.X) * halfWidth * MathF.Sqrt(1f - (float)i / steps);
            var middle = new Vector3(source.X, 0f, source.Y);
            (Vector3 left, Vector3 right) = (site.Ground.Under(middle - aside), site.Ground.Under(middle + aside));
            AddRung(mesh, (left + right) / 2f + Vector3.Up * 2f * STREAM_LIFT, (right - left) / 2f, 1f, joined: i > 0);
        }

        site.Add("Lava", Pose.Identity, flow =>
            flow.Add(new MeshRenderer { Mesh = mesh, Material = site.Design.Materials.Lava, Shadows = ShadowCasting.Off }));
    }

    private static void AddPool(Site site, string name, Rect area, float level, float cell, Func<Vector3, bool> covers)
    {
        (int columns, int rows) = ((int)(area.Width / cell) + 1, (int)(area.Height / cell) + 1);
        Vector3[] points = [.. Enumerable.Range(0, columns * rows)
            .Select(i => new Vector3(area.X + i % columns * cell, level, area.Y + i / columns * cell))];
        float[] depths = Array.ConvertAll(points, point => level - site.Ground.HeightAt(point.X, point.Z));

        List<int> indices = [];
        for (int i = 0; i < points.Length - columns; i++)
        {
            int[] corners = [i, i + columns, i + columns + 1, i + 1];
            if (i % columns < columns - 1 && corners.Any(c => depths[c] > -1f) && corners.All(c => covers(points[c])))
            {
                indices.AddRange(corners[0], corners[1], corners[2], corners[0], corners[2], corners[3]);
            }
        }

        Colour[] surf = Array.ConvertAll(depths, depth => Colour.White.WithAlpha(Maths.Clamp01(depth / SURF_DEPTH)));
        var mesh = new Mesh { Positions = points, Colours = surf, Indices = [.. indices] };
        var solid = new CollisionMesh(points, mesh.Indices);
        bool molten = level > site.Design.Waters.MoltenAbove;
        site.Add(name, Pose.Identity, pool =>
        {
            pool.Tag = molten ? "" : "Water";
            Material material = molten ? site.Design.Materials.Lava : site.Design.Materials.Still;
            pool.Add(new MeshRenderer { Mesh = mesh, Material = material, Shadows = ShadowCasting.Off });
            pool.Add(new MeshCollider { Mesh = solid });
        });
    }

    private static void AddStream(Site site, Landform landform, Gully gully)
    {
        bool molten = MapFrame.LineHeight(gully.FromZ + GullyNet.LEG_LENGTH) > site.Design.Waters.MoltenAbove;
        var mesh = new Mesh();
        float length = GullyNet.LEG_LENGTH + (gully.Station == GullyNet.LEGS - 1 ? 400f : 0f);
        bool flowing = false;
        for (float z = gully.FromZ; z <= gully.FromZ + length; z += STREAM_STEP)
        {
            float x = site.Design.Net.Cross(gully, z).X + 9f * site.Design.Noise.At(z / 70f, 0.5f);
            float halfWidth = STREAM_HALF_WIDTH * (1f + 0.5f * site.Design.Noise.At(z / 45f, 7.5f));
            (Vector3 left, Vector3 right) = (site.Ground.Under(new(x - halfWidth, 0f, z)), site.Ground.Under(new(x + halfWidth, 0f, z)));
            bool wasFlowing = flowing;
            flowing = left.Y > MapFrame.Camp.Y + 10f && !landform.Shelves.Any(shelf => shelf.Outside(x, z) < (shelf.Flooded ? -30f : 0f));
            AddRung(mesh, (left + right) / 2f + Vector3.Up * STREAM_LIFT, (right - left) / 2f, upstream: 1f, flowing && wasFlowing);
        }

        site.Add("Stream", Pose.Identity, stream => stream.Add(new MeshRenderer
        {
            Mesh = mesh,
            Material = molten ? site.Design.Materials.Lava : site.Design.Materials.Running,
            Shadows = ShadowCasting.Off,
        }));
    }

    /// <summary>Adds the two edge points of a ribbon of running water.</summary>
    private static void AddRung(Mesh mesh, Vector3 middle, Vector3 toRight, float upstream, bool joined)
    {
        int left = mesh.VertexCount;
        mesh.AddVertex(middle - toRight, Colour.White, new Vector2(0f, upstream));
        mesh.AddVertex(middle + toRight, Colour.White, new Vector2(1f, upstream));
        if (joined)
        {
            mesh.AddQuad(left - 2, left, left + 1, left - 1);
        }
    }
}
