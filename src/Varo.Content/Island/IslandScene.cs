namespace Varo.Content.Island;

/// <summary>
/// The island in the late afternoon: its menu on the summit, a hang glider beside it, a race plane on the western strip, a
/// wingsuit under a balloon off the eastern cliffs, and the rings that the glider and the wingsuit fly.
/// </summary>
internal static class IslandScene
{
    private const float HOUR = 17.4f;
    private const float HAZE = 0.3f * WeatherManager.CLEAR_FOG_DENSITY;
    private const float DECK_METRES = 1.5f;

    /// <summary>The least height of a ring over the land below it.</summary>
    private const float RING_CLEARANCE_METRES = 55f;

    private static readonly Vector3 Summit = new(40f, 0f, -50f);
    private static readonly Vector3 Lookout = new(0f, 0f, -150f);
    private static readonly Vector3 Strip = new(-700f, 0f, -300f);
    private static readonly Vector3 Balloon = new(1500f, 800f, -600f);
    private static readonly Vector3 Beach = new(-150f, 0f, 880f);

    /// <summary>Down the northern slopes, from the summit to the beach; heights are below the start.</summary>
    private static readonly Vector3[] GliderLine =
    [
        new(60f, -40f, 150f), new(150f, -100f, 420f), new(330f, -150f, 650f), new(200f, -210f, 850f), new(-80f, -260f, 930f),
        new(-300f, -320f, 1050f),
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

    /// <summary>North along the eastern cliffs, steeply down to the sea.</summary>
    private static readonly Vector3[] SuitLine =
    [
        new(1500f, 530f, -330f), new(1480f, 440f, -100f), new(1440f, 350f, 125f), new(1450f, 260f, 345f), new(1500f, 170f, 560f),
    ];

    /// <summary>The menu keeps this set hidden; it stays as the fourth set that the menu's list holds.</summary>
    private static readonly Vector3[] SpareLine = [new(-400f, 260f, 300f), new(-650f, 200f, 600f), new(-450f, 150f, 850f)];

    /// <param name="chosen">The menu's button that the scene starts with; below 0 to start at the menu.</param>
    public static void Build(int chosen)
    {
        // The surf and the birds of the Tropics, and their music.
        SoundContent.FlightAudio(ambience: "Ambiance_Game_4", music: "Music_Game_4");
        Skies.Fixed(HOUR, cloudCover: 0.3f, sunBearing: -70f, height: 0f);
        Atmosphere.FogDensity = HAZE;

        var scene = new SceneObject("Scene");
        IslandLand.Build(scene);
        IslandWoods.Build(scene, Clearings());
        Thermal.RiseAt(scene, IslandLand.Ground(120f, 380f));
        Thermal.RiseAt(scene, IslandLand.Ground(300f, 620f));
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
            IslandRings.Path(rings, 0, gliderStart, Above([.. GliderLine.Select(point => point + Vector3.Up * gliderStart.Y)]), map),
            IslandRings.Path(rings, 1, plane.Owner.Position, Above(PlaneLine)),
            IslandRings.Path(rings, 2, SpareLine[0], Above(SpareLine)),
            IslandRings.Path(rings, 3, Balloon, SuitLine),
        ];

        // The arrow that the ring path keeps beside its mini-map, holding which of the glider's rings comes next.
        map.Owner.Parent!.Add(new RingDirectionArrow { ringList = [.. sets[0].Children.Skip(1).SkipLast(1)] });

        var lookout = new Pose(Ramp(scene, Lookout, 10f), Quaternion.FromAngles(0f, 10f, 0f));
        MainMenuHandler menu = IslandMenu.Build(lookout, glider, plane, suit, sets);
        var beach = new Pose(IslandLand.Ground(Beach.X, Beach.Z), Quaternion.FromAngles(0f, 175f, 0f));
        CourseCompletedManager end = IslandCourseEnd.Build(beach);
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

    /// <summary>Round each start, and along the way that the plane climbs out.</summary>
    private static (Vector2 Centre, float Radius)[] Clearings() =>
    [
        (Summit.XZ, 40f), (Lookout.XZ, 40f),
        .. Enumerable.Range(0, 5).Select(step => (Strip.XZ + new Vector2(-90f * step, 0f), 80f)),
    ];

    /// <summary>Raises a ring that would stand too near the slope below it.</summary>
    private static Vector3[] Above(Vector3[] line) =>
        [.. line.Select(point => point with { Y = MathF.Max(point.Y, Clear(point)) })];

    private static float Clear(Vector3 point) => IslandLand.HeightAt(point.X, point.Z) + RING_CLEARANCE_METRES;

    /// <summary>
    /// Timber boards on posts that run out ahead and a little down, level at the back with the highest ground there; returns
    /// where one stands on them, at the back.
    /// </summary>
    private static Vector3 Ramp(SceneObject scene, Vector3 place, float turn)
    {
        const float HALF_WIDTH = 1.3f;
        const float LENGTH = 9f;
        const float DROP = 1.2f;
        const float PLANK_METRES = 0.3f;
        const float PLANK_GAP_METRES = 0.04f;
        Quaternion facing = Quaternion.FromAngles(0f, turn, 0f);
        float[] sides = [-HALF_WIDTH, HALF_WIDTH];
        float top = sides.Select(x => IslandLand.HeightAt(place.X + x, place.Z)).Max() + DECK_METRES;
        var boards = new MeshBuilder();
        float slope = Maths.RAD_TO_DEG * MathF.Atan2(DROP, LENGTH);
        MeshBuilder deck = boards.At(new Vector3(0f, -DROP / 2f - 0.15f, LENGTH / 2f - 1f), new Vector3(slope, 0f, 0f));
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
            Vector3 ground = IslandLand.Ground(place.X, place.Z) + facing * (Vector3.Forward * along);
            foreach (float x in sides)
            {
                var post = new Vector3(x * 0.8f, -0.3f - DROP * along / LENGTH, along - 1f);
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
