/*
 * Makes a backdrop of cloud and mountains and keeps it a fixed depth under the flyer. Below puts
 * both meshes on one object, and StaysBelow moves that object late in each frame. MakeSea shapes a
 * grid with the domes of Billow, while MakeSummits sets horns from Summit around the middle. The
 * meshes are built on first use and kept for later calls, whereas the materials are new each time.
 */
namespace Varo.Content.Tutorials;

/// <summary>Summits standing in a sea of cloud, which stays below a flyer however long the fall lasts.</summary>
internal static class CloudSea
{
    /// <summary>
    /// Summits higher than this stand above the flyer's level: one of 2350 m rises 450 m over it,
    /// before Deform and Roughen.
    /// </summary>
    private const float DEPTH_METRES = 1900f;

    private const int CELLS = 112;
    private const float REACH_METRES = 42000f;

    /// <summary>How much finer the sea's cells are under the player than at its rim.</summary>
    private const float FOCUS = 3.6f;

    private const int FAR_SUMMITS = 34;

    private static readonly Colour Hollow = Colour.Hex(0x8E7FC0);
    private static readonly Colour Crest = Colour.Hex(0xFFDCC8);
    private static readonly Colour Rock = Colour.Hex(0x5B5578);
    private static readonly Colour Snow = Colour.Hex(0xF6F4FF);

    /// <summary>Bearing in degrees, distance and height in metres. Ahead they leave the sky clear for the game's name.</summary>
    private static readonly (float Bearing, float Distance, float Height)[] NearSummits =
    [
        (-40f, 7200f, 2050f), (-24f, 5600f, 1150f), (-54f, 4600f, 1250f), (45f, 7000f, 2350f), (54f, 4600f, 1300f),
        (21f, 4900f, 950f), (6f, 9800f, 1300f), (-10f, 12000f, 1550f), (-82f, 5600f, 1700f), (88f, 5400f, 1600f),
        (-120f, 4800f, 1400f), (126f, 6200f, 1900f), (-158f, 6000f, 1700f), (166f, 4600f, 1250f),
    ];

    private static Mesh Sea => field ??= MakeSea();

    private static Mesh Summits => field ??= MakeSummits();

    public static SceneObject Below(SceneObject flyer)
    {
        var sea = new SceneObject("CloudSea");
        Show(Sea, new Material(Shaders.Lit).Set("_Glow", 0.62f));
        Show(Summits, new Material(Shaders.Terrain));
        return sea.With(new StaysBelow { flyer = flyer });

        void Show(Mesh mesh, Material material)
        {
            material.Queue = RenderQueue.Backdrop;
            sea.Add(new MeshRenderer { Mesh = mesh, Material = material, Shadows = ShadowCasting.Off });
        }
    }

    private static Mesh MakeSea()
    {
        var noise = new Noise(11);
        // The rows run along x, so the next corner in z is CELLS + 1 further on. The indices below
        // count on this order, and their filter skips the last corner of a row, which has no cell
        // to its right.
        Vector2[] grid = [.. from z in Enumerable.Range(0, CELLS + 1) from x in Enumerable.Range(0, CELLS + 1) select new Vector2(Spread(x), Spread(z))];
        // The weights add up to 1, so the swell stays between 0 and 1 and the surface within 260 m
        // of its level.
        float[] swell = [.. grid.Select(point => 0.62f * Billow(noise, point / 1500f) + 0.38f * Billow(noise.Variant(1), point / 620f))];
        var sea = new Mesh
        {
            Positions = [.. grid.Select((point, i) => new Vector3(point.X, 520f * (swell[i] - 0.5f), point.Y))],
            Colours = [.. swell.Select(height => Maths.Lerp(Hollow, Crest, Maths.InverseLerp(0.35f, 0.9f, height)))],
            Indices =
            [
                .. from corner in Enumerable.Range(0, CELLS * (CELLS + 1))
                   where corner % (CELLS + 1) < CELLS
                   from step in (int[])[0, CELLS + 1, 1, 1, CELLS + 1, CELLS + 2]
                   select corner + step,
            ],
        };
        sea.ComputeNormals();
        return sea;

        static float Spread(int line) => REACH_METRES * MathF.Sinh(FOCUS * (2f * line / CELLS - 1f)) / MathF.Sinh(FOCUS);
    }

    /// <summary>The height, from 0 to 1, of the highest of some domes scattered one to each unit square.</summary>
    private static float Billow(Noise noise, Vector2 point)
    {
        // Starting at 1 gives height 0 where no dome reaches and keeps the root below from going
        // negative. A centre 0.5 away gives 0.25 / 0.7 = 0.36 and a height of 0.8.
        float nearest = 1f;
        for (int i = 0; i < 9; i++)
        {
            (int x, int z) = (Maths.FloorToInt(point.X) + i % 3 - 1, Maths.FloorToInt(point.Y) + i / 3 - 1);
            nearest = MathF.Min(nearest, Vector2.DistanceSquared(point, new Vector2(x + noise.Cell(x, z), z + noise.Cell(x, z, 1))) / 0.7f);
        }

        return MathF.Sqrt(1f - nearest);
    }

    private static Mesh MakeSummits()
    {
        // The query below is lazy and draws from this sequence as it is read, so it should be read
        // once. It puts one far summit at random into each of 34 equal slices of the circle.
        var random = new RandomSequence(5);
        var far = Enumerable.Range(0, FAR_SUMMITS)
            .Select(i => (360f * (i + random.Value()) / FAR_SUMMITS, random.Range(14000f, 27000f), random.Range(1400f, 2100f)));

        var summits = new MeshBuilder();
        foreach ((int index, (float bearing, float distance, float height)) in NearSummits.Concat(far).Index())
        {
            Vector3 foot = Quaternion.FromAngles(0f, bearing, 0f) * Vector3.Forward * distance;
            // The index seeds the noise, so a row inserted into NearSummits reshapes the summits
            // after it. Far ones make do with fewer levels.
            summits.At(foot).Add(Summit(new Noise(index), height, levels: index < NearSummits.Length ? 11 : 5));
        }

        return summits.ToMesh();
    }

    /// <summary>A horn whose ridges run down into the cloud, with snow wherever it can lie.</summary>
    private static MeshBuilder Summit(Noise noise, float height, int levels)
    {
        // Puts the foot under the sea's deepest trough, at -260 m, before Deform shifts it.
        const float SUNK_METRES = 300f;
        // Paint follows Deform and Roughen so that it judges the final slopes and heights. Noise
        // aside, snow needs a normal.Y over 0.86 at sea level but just 0.41 at full height.
        return new MeshBuilder()
            .Lathe(2 * levels + 4, Rock, Enumerable.Range(0, levels + 1).Select(level => Profile(1f - (float)level / levels)))
            .Deform(corner => corner + Vector3.Up * height * (noise.Ridged(corner.XZ / height * 1.1f, 3) - 0.55f) * 0.5f)
            .Roughen(height * 0.03f, height * 0.12f)
            .Paint((centre, normal) => normal.Y + 0.45f * centre.Y / height + 0.2f * noise.At(centre / 300f) > 0.86f ? Snow : Rock)
            .Mottle();

        (float, float) Profile(float outward) => (1.45f * height * outward, (height + SUNK_METRES) * MathF.Pow(1f - outward, 1.35f) - SUNK_METRES);
    }

    /// <summary>Keeps its depth, and slides past slowly enough never to run out.</summary>
    private sealed class StaysBelow : Component
    {
        private const float SHARE_OF_TRAVEL = 0.3f;
        /// <summary>
        /// Keeps the flyer off the near summits: the tightest, 4600 m away and 1300 m high, has a
        /// foot 1885 m wide in radius, which leaves 2715 m.
        /// </summary>
        private const float FARTHEST_METRES = 2600f;

        /// <summary>A longer step is the tutorial carrying the flyer back to its start.</summary>
        private const float LONGEST_STEP_METRES = 50f;

        public required SceneObject flyer;

        private Vector3 _last;
        private Vector3 _slid;

        protected override void OnLateFrame()
        {
            // Measured before _last is overwritten, and without the fall, which must not count as
            // travel.
            Vector3 step = (flyer.Position - _last) with { Y = 0f };
            _last = flyer.Position;
            _slid = step.Length() < LONGEST_STEP_METRES ? (_slid + step * SHARE_OF_TRAVEL).LimitedTo(FARTHEST_METRES) : _slid;
            // A flight of 10 m adds 3 m to _slid, so the sea follows by 7 m and seems to pass at a
            // third of the speed or less. After a longer step _slid is unchanged and the sea jumps
            // along with the flyer.
            Owner.Position = _last - _slid + Vector3.Down * DEPTH_METRES;
        }
    }
}
