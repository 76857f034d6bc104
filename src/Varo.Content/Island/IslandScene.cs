namespace Varo.Content.Island;

/// <summary>
/// The island in the late afternoon: its menu on the summit, a hang glider beside it, a race plane on the western strip, a
/// wingsuit under a balloon off the eastern cliffs, and the rings that the glider and the wingsuit fly.
/// </summary>
internal static class IslandScene
{
    private const float HOUR = 16f;

    /// <summary>The map whose air, sea and music the island shares.</summary>
    private const int TROPICS = 4;
    private const float DECK_METRES = 1.5f;

    /// <summary>Well above the glider's launch, so that it can climb out of its course's rising air higher than it left.</summary>
    private const float THERMAL_TOP_METRES = 600f;

    /// <summary>Wide enough for the glider to circle in without a steep bank.</summary>
    private const float THERMAL_RADIUS_METRES = 90f;

    /// <summary>The least height of a ring over the land below it.</summary>
    private const float RING_CLEARANCE_METRES = 55f;

    private static readonly Vector3 Summit = new(40f, 0f, -50f);
    private static readonly Vector3 Lookout = new(0f, 0f, -150f);
    private static readonly Vector3 Strip = new(-700f, 0f, -300f);
    private static readonly Vector3 Balloon = new(1500f, 800f, -600f);
    /// <summary>Among the palms above the north beach, where the course end looks out over the surf to the lighthouse and the boats.</summary>
    private static readonly Vector3 Dunes = new(-300f, 0f, 740f);

    private const float DUNES_FACING = -30f;

    /// <summary>Where the glider's rising air stands, to the right of its line off the summit.</summary>
    private static readonly Vector2 Updraft = new(205f, 386f);

    /// <summary>
    /// As the glider flies them from its ramp: hands off down the northern slopes, then circling to the right in the rising air
    /// with the nose held up, until it leaves above its launch for the beach. Heights are above the sea.
    /// </summary>
    private static readonly Vector3[] GliderLine =
    [
        new(72f, 323f, 102f), new(117f, 307f, 271f),
        new(202f, 324f, 437f), new(221f, 342f, 371f), new(161f, 367f, 406f), new(225f, 391f, 435f), new(218f, 413f, 365f),
        new(94f, 453f, 468f), new(-31f, 439f, 615f), new(-152f, 425f, 756f),
    ];

    /// <summary>
    /// Round the island over the sea, from the western strip to the eastern cliffs; the menu keeps it hidden, since the plane
    /// flies free.
    /// </summary>
    private static readonly Vector3[] PlaneLine =
    [
        new(-1500f, 150f, -300f), new(-1600f, 190f, 450f), new(-900f, 220f, 1250f), new(150f, 200f, 1450f),
        new(1200f, 180f, 900f), new(1550f, 150f, -100f),
    ];

    /// <summary>
    /// As the wingsuit flies them hands off once it has jumped: out of the dive and north along the eastern cliffs, with no turn to
    /// make, since a turn tips its nose down; low over the sea at the goal.
    /// </summary>
    private static readonly Vector3[] SuitLine =
    [
        new(1500f, 532f, -461f), new(1500f, 419f, -354f), new(1500f, 330f, -236f), new(1500f, 259f, -114f),
        new(1500f, 202f, 4f), new(1500f, 150f, 134f), new(1500f, 108f, 255f), new(1500f, 68f, 381f),
    ];

    /// <summary>The menu keeps this set hidden; it stays as the fourth set that the menu's list holds.</summary>
    private static readonly Vector3[] SpareLine = [new(-400f, 260f, 300f), new(-650f, 200f, 600f), new(-450f, 150f, 850f)];

    /// <param name="chosen">The menu's button that the scene starts with; below 0 to start at the menu.</param>
    public static void Build(int chosen)
    {
        // The surf and the birds of the Tropics, and their music.
        SoundContent.FlightAudio(ambience: "Ambiance_Game_4", music: "Music_Game_4");
        Skies.Fixed(HOUR, cloudCover: 0.3f, sunBearing: -70f, height: 0f, climate: Climate.OfMaps[TROPICS]);

        var scene = new SceneObject("Scene");
        IslandLand.Build(scene);
        IslandWoods.Build(scene, Clearings());
        Thermal.RiseAt(scene, IslandLand.Ground(Updraft.X, Updraft.Y), THERMAL_TOP_METRES, THERMAL_RADIUS_METRES);
        var sea = new SceneObject("SeaLevel");

        Vector3 gliderStart = Ramp(scene, Summit, 15f);
        AircraftControl glider = IslandAircraft.HangGlider(new Pose(gliderStart, Quaternion.FromAngles(0f, 15f, 0f)));
        AircraftControl plane = IslandAircraft.RacePlane(new Pose(Ramp(scene, Strip, -80f), Quaternion.FromAngles(0f, -80f, 0f)));
        WingSuitControl suit = IslandWingsuit.Build(new Pose(Basket(scene), Quaternion.Identity), sea);
        IslandTutorial.Build(glider, plane, suit);
        Array.ForEach([glider.Owner, plane.Owner, suit.Owner], aircraft => aircraft.Add<FlightLog>());

        var rings = new SceneObject("Rings");
        RingMiniMapMarker map = IslandTutorial.MiniMap(glider);
        SceneObject[] sets =
        [
            IslandRings.Path(rings, 0, gliderStart, Above(GliderLine), map),
            IslandRings.Path(rings, 1, plane.Owner.Position, Above(PlaneLine)),
            IslandRings.Path(rings, 2, SpareLine[0], Above(SpareLine)),
            IslandRings.Path(rings, 3, Balloon, SuitLine),
        ];

        // The arrow that the ring path keeps beside its mini-map, holding which of the glider's rings comes next.
        map.Owner.Parent!.Add(new RingDirectionArrow { ringList = [.. sets[0].Children.Skip(1).SkipLast(1)] });

        var lookout = new Pose(Ramp(scene, Lookout, 10f), Quaternion.FromAngles(0f, 10f, 0f));
        MainMenuHandler menu = IslandMenu.Build(lookout, glider, plane, suit, sets);
        var dunes = new Pose(IslandLand.Ground(Dunes.X, Dunes.Z), Quaternion.FromAngles(0f, DUNES_FACING, 0f));
        CourseCompletedManager end = IslandCourseEnd.Build(dunes);
        IslandWoods.Garden(scene, dunes);
        new SceneObject("Island").Add(
            new IslandFlight
            {
                flyers = [glider, plane],
                wingsuit = suit,
                courseEnd = end,
                menu = menu,
                chosenAtStart = chosen,
            });
    }

    /// <summary>Round each start, along the way that the plane climbs out, and where the course end stands.</summary>
    private static (Vector2 Centre, float Radius)[] Clearings() =>
    [
        (Summit.XZ, 40f), (Lookout.XZ, 40f), (Dunes.XZ, 14f),
        .. Enumerable.Range(0, 5).Select(step => (Strip.XZ + new Vector2(-90f * step, 0f), 80f)),
    ];

    /// <summary>Raises a ring that would stand too near the slope below it.</summary>
    private static Vector3[] Above(Vector3[] line) =>
        [.. line.Select(point => point with { Y = MathF.Max(point.Y, Clear(point)) })];

    private static float Clear(Vector3 point) => IslandLand.HeightAt(point.X, point.Z) + RING_CLEARANCE_METRES;

    /// <summary>
    /// Timber boards on posts that run out a little way ahead and down, level at the back with the highest ground there;
    /// returns where one stands on them, at the back. They fall away as steeply as a launch does and end soon, so that a
    /// flyer leaving them looks out over the island and not along the planks.
    /// </summary>
    private static Vector3 Ramp(SceneObject scene, Vector3 place, float turn)
    {
        const float HALF_WIDTH = 1.3f;
        const float LENGTH = 4.5f;
        const float DROP = 1.5f;
        const float PLANK_METRES = 0.3f;
        const float PLANK_GAP_METRES = 0.04f;
        const float PLANK_TOP = 0.125f;

        // Metres of deck behind where one stands.
        const float BEHIND = 1f;
        Quaternion facing = Quaternion.FromAngles(0f, turn, 0f);
        float[] sides = [-HALF_WIDTH, HALF_WIDTH];
        float top = sides.Select(x => IslandLand.HeightAt(place.X + x, place.Z)).Max() + DECK_METRES;
        var boards = new MeshBuilder();
        float slope = Maths.RAD_TO_DEG * MathF.Atan2(DROP, LENGTH);
        float middle = LENGTH / 2f - BEHIND;
        MeshBuilder deck = boards.At(new Vector3(0f, -0.05f - PLANK_TOP - middle * DROP / LENGTH, middle), new Vector3(slope, 0f, 0f));
        Colour[] grain = [Colour.Hex(0x9C7249), Colour.Hex(0x8A6440), Colour.Hex(0xA87D52)];
        int planks = Maths.RoundToInt(LENGTH / PLANK_METRES);
        for (int i = 0; i < planks; i++)
        {
            float along = (i + 0.5f) * LENGTH / planks - LENGTH / 2f;
            var plank = new Vector3(2f * HALF_WIDTH, 0.12f, LENGTH / planks - PLANK_GAP_METRES);
            deck.Box(new Vector3(0f, 0.065f, along), plank, grain[(i * 7 + i / 3) % grain.Length]);
        }

        foreach (float x in sides)
        {
            deck.Box(new Vector3(x * 0.75f, -0.07f, 0f), new Vector3(0.2f, 0.16f, LENGTH), Colour.Hex(0x6E4E33));
        }
        for (float along = 0f; along < LENGTH; along += LENGTH / 3f)
        {
            Vector3 ground = IslandLand.Ground(place.X, place.Z) + facing * (Vector3.Forward * (along - BEHIND));
            foreach (float x in sides)
            {
                var post = new Vector3(x * 0.8f, -0.25f - DROP * (along - BEHIND) / LENGTH, along - BEHIND);
                boards.Beam(post, post with { Y = MathF.Min(ground.Y - top - 2f, post.Y) }, 0.14f, Colour.Hex(0x6E4E33));
            }
        }

        SceneObject placed = new SceneObject("Ramp", scene) { Position = place with { Y = top }, Layer = Layers.Ground };
        placed.LocalRotation = facing;
        placed.Add(new MeshRenderer { Mesh = boards.ToMesh(), Material = new Material(Shaders.Lit) });
        return placed.Position;
    }

    /// <summary>The balloon that the wingsuit jumps from; returns where the jumper stands, on the basket's front rim.</summary>
    private static Vector3 Basket(SceneObject scene)
    {
        const float RIM_BELOW_MOUTH = 12.65f;
        SceneObject balloon = new SceneObject("Balloon", scene) { Position = Balloon + new Vector3(0f, RIM_BELOW_MOUTH, -1.2f) };
        balloon.Add(new MeshRenderer
        {
            Mesh = Balloons.Balloon(Colour.Hex(0xE93055), Colour.Hex(0x1E2C4A)),
            Material = new Material(Shaders.Lit),
            Shadows = ShadowCasting.Off,
        });
        return Balloon;
    }
}
