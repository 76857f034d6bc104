using Varo.Content.Kit;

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

    /// <summary>The rung of a waterfall at which the water leaves the face of the arch.</summary>
    private const int FALL_BRINK = 6;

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

    /// <summary>
    /// Water that spills over the crown of an arch toward the racers, hugs its face, and drops as a widening curtain to the
    /// gully floor, where it throws up spray. Whoever flies through it gets wet goggles.
    /// </summary>
    /// <param name="crown">What <see cref="Crags.Arch"/> returns, facing downhill.</param>
    /// <param name="thickness">The arch's, which gives the brink its shape.</param>
    public static void AddFall(Site site, Pose crown, float thickness, float width)
    {
        const int ACROSS = 6;
        const float BULGE_METRES = 3f;
        const float SUNK_METRES = 4f;

        Vector3[] path = FallPath(site, crown, thickness);
        var mesh = new Mesh();
        for (int rung = 0; rung < path.Length; rung++)
        {
            float down = (float)rung / (path.Length - 1);
            float half = width * (0.26f + 0.32f * MathF.Sqrt(down));
            (float left, float right) = (Fray(rung, 0.5f), Fray(rung, 9.5f));
            for (int column = 0; column <= ACROSS; column++)
            {
                float u = (float)column / ACROSS;
                float x = Maths.Lerp(-half * (1f + left), half * (1f + right), u);
                float bow = BULGE_METRES * (1f - (2f * u - 1f) * (2f * u - 1f));
                mesh.AddVertex(path[rung] + new Vector3(x, 0f, -bow), Colour.White, new Vector2(u, 1f - down));
                if (rung > 0 && column > 0)
                {
                    int here = mesh.VertexCount - 1;
                    mesh.AddQuad(here - ACROSS - 2, here - 1, here, here - ACROSS - 1);
                }
            }
        }

        // The sheet breaks up at its edges, more the further it has fallen.
        float Fray(int rung, float seed) => 0.16f * site.Design.Noise.At(rung * 0.45f, seed) * MathF.Min(1f, rung / 4f);

        Vector3 brink = path[FALL_BRINK];
        Vector3 foot = path[^1] + Vector3.Up * SUNK_METRES;
        site.Add("Waterfall", crown, fall =>
        {
            fall.Add(new MeshRenderer { Mesh = mesh, Material = site.Design.Materials.Falling, Shadows = ShadowCasting.Off });
            SceneObject curtain = fall.AddChild("Spray", (brink + foot) / 2f);
            (curtain.Layer, curtain.Tag) = (Layers.SoftEffects, "Waterfall");
            curtain.Add(new BoxCollider { Size = new Vector3(width, brink.Y - foot.Y, 16f), IsTrigger = true });
            AddSpray(fall.AddChild("Splash", foot), width);
        });
    }

    /// <summary>Over the brink along the arch's rounded face, then down, drifting a little further out, to below the ground.</summary>
    private static Vector3[] FallPath(Site site, Pose crown, float thickness)
    {
        const int FALLING_RUNGS = 10;
        const float CLEAR_METRES = 6.5f;
        const float DRIFT = 0.06f;

        // The arch is a tube round its centre line, flattened a little and roughened by some metres.
        float high = 0.85f * thickness;
        float deep = 1.35f * high;
        var centre = new Vector3(0f, -0.4f * thickness, 0f);
        List<Vector3> path = [];
        for (int rung = 0; rung <= FALL_BRINK; rung++)
        {
            float share = (float)rung / FALL_BRINK;
            (float sin, float cos) = MathF.SinCos(float.Pi / 180f * Maths.Lerp(80f, 0f, share));
            float clear = Maths.Lerp(1.5f, CLEAR_METRES, MathF.Sqrt(share));
            path.Add(centre + new Vector3(0f, (high + clear) * sin, -(deep + clear) * cos));
        }

        Vector3 lip = path[^1];
        float floor = site.FloorUnder(crown, 0f, lip.Z);
        for (int rung = 1; rung <= FALLING_RUNGS; rung++)
        {
            float share = (float)rung / FALLING_RUNGS;
            float drop = (lip.Y - floor + 4f) * share * share;
            path.Add(lip + new Vector3(0f, -drop, -DRIFT * drop));
        }

        return [.. path];
    }

    /// <summary>Mist that billows up where the water lands, and drops that are thrown out of it.</summary>
    private static void AddSpray(SceneObject splash, float width)
    {
        Material vapour = Flight.AirLook.Vapour(Flight.AirLook.Puff);
        splash.LocalRotation = Quaternion.FromAngles(-90f, 0f, 0f);
        splash.Add(new ParticleEmitter
        {
            Material = vapour,
            Colour = Colour.White.WithAlpha(0.55f),
            ColourOverLife = Flight.AirLook.InAndOut,
            SizeOverLife = Curve.Smooth((0f, 0.45f), (1f, 1f)),
            Rate = 7f,
            MaxParticles = 40,
            Prewarm = true,
            Lifetime = new FloatRange(3f, 5f),
            Speed = new FloatRange(3f, 7f),
            Size = new FloatRange(0.35f * width, 0.6f * width),
            Roll = new FloatRange(0f, 360f),
            Spin = new FloatRange(-15f, 15f),
            Drag = 0.4f,
            Shape = ParticleShape.Cone,
            ShapeScale = new Vector3(width * 0.4f, width * 0.15f, 1f),
            ConeAngle = 55f,
            Space = ParticleSpace.Local,
        });
        splash.AddChild("Drops").Add(new ParticleEmitter
        {
            Material = vapour,
            Colour = Colour.White.WithAlpha(0.8f),
            ColourOverLife = Flight.AirLook.InAndOut,
            Rate = 30f,
            MaxParticles = 60,
            Prewarm = true,
            Lifetime = new FloatRange(1f, 1.6f),
            Speed = new FloatRange(10f, 18f),
            Size = new FloatRange(1.5f, 3.5f),
            Gravity = 1f,
            Shape = ParticleShape.Cone,
            ShapeScale = new Vector3(width * 0.35f, width * 0.1f, 1f),
            ConeAngle = 40f,
            Space = ParticleSpace.Local,
        });
    }

    /// <summary>A tongue of lava that creeps straight downhill from a place.</summary>
    /// <param name="isLandmark">Seen from the far end of the map. Tongues on the ridges stay near: in front of the
    /// coarse far land they would hang in the air where the true ground dissolves.</param>
    public static void AddLavaFlow(Site site, Vector2 source, float halfWidth, int steps, bool isLandmark = false)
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
        {
            Material lava = site.Design.Materials.Lava;
            MeshRenderer near = flow.Add(new MeshRenderer { Mesh = mesh, Material = lava, Shadows = ShadowCasting.Off });
            if (isLandmark)
            {
                flow.Add(new FarCopy { near = near });
            }
        });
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
            MeshRenderer surface = pool.Add(new MeshRenderer { Mesh = mesh, Material = material, Shadows = ShadowCasting.Off });
            pool.Add(new MeshCollider { Mesh = solid });
            if (molten)
            {
                pool.Add(new FarCopy { near = surface });
            }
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
