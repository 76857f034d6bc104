/*
 * Creates the scene objects for one race from a RaceLayout: courses, start slots, mediator,
 * parachute circuit, finishes, map edges and narrow gaps. Build calls one helper for each, and
 * most of these make a root object of their own. Roots made by Anchored carry a FloatingObject,
 * while the mediator's root goes without because it lowers itself. GroupSlots is the one source of
 * start positions: Slots is cut from it and the mediator turns it into child objects.
 */
namespace Varo.Content.Race;

/// <summary>Wires a whole race into a map's scene.</summary>
public static class RaceScene
{
    private const float SLOT_SPACING = 2.4f;
    private const float EDGE_LENGTH = 2000f;
    /// <summary>
    /// Piece i joins edge values i and i + 1, so each edge in a layout needs at least six values.
    /// </summary>
    private const int EDGE_PIECES = 5;

    /// <summary>The eight start positions: a shallow V that opens forward, so the first racer sees the others jump.</summary>
    public static Vector3[] GroupSlots { get; } =
    [
        .. from fromMiddle in (int[])[0, 1, -1, 2, -2, 3, -3, 4]
           select MapFrame.Start + new Vector3(fromMiddle, 0f, Math.Abs(fromMiddle) * 0.9f) * SLOT_SPACING,
    ];

    /// <summary>
    /// Static initialisers run from top to bottom, so this must stay below GroupSlots. The four
    /// stand 0, 2.4, -2.4 and 4.8 m to the side and 0, 2.16, 2.16 and 4.32 m forward.
    /// </summary>
    public static Vector3[] Slots { get; } = GroupSlots[..4];

    public static void Build(int map) => Build(RaceLayouts.Of(map));

    public static void Build(RaceLayout layout)
    {
        Courses(layout.Courses);
        Mediator();
        CourseEnd.Build(Anchored("CourseEnd"));
        ParachuteCircuit(layout.CircuitCentre);
        FreeFlightFinish(layout);
        Edges(layout);
        NarrowGaps(layout.NarrowGaps);
        new SceneObject("CatchUp").Add(new Rubberbanding());
    }

    private static SceneObject Anchored(string name) => new SceneObject(name).With(new FloatingObject());

    private static void Courses(CourseData[] courses)
    {
        SceneObject root = new SceneObject("Courses").With(new PathSelector());
        foreach ((int index, CourseData course) in courses.Index())
        {
            // Each course starts inactive and holds both its track and its tube path.
            root.AddChild($"Course {index + 1}").With(course.ToTrack()).With(course.Tube.ToPath()).Active = false;
        }
    }

    /// <summary>
    /// It lowers itself with its slots to where the platform stands for the launch, so it does not follow the origin.
    /// </summary>
    private static void Mediator()
    {
        var root = new SceneObject("Race");
        // The root is still at the origin here, so the positions serve as local ones, and lowering
        // the root lowers all the slots together.
        SceneObject[] slots = [.. GroupSlots.Select((position, index) => root.AddChild($"Slot {index + 1}", position))];
        root.Add(new GameEventMediator
        {
            // A party may hold more members than its size once a mobile player has shrunk it, and each needs a place.
            playerSlots = slots,
            groupPlayerSlots = slots,
            botTemplate = Opponents.Bot,
            ghostTemplate = Opponents.Ghost,
            scoreKeeper = root.Add(new ScoreKeeper()),
        });
    }

    /// <summary>
    /// An oval that starts on the left and passes its near end first, so both joining stretches face the finish.
    /// </summary>
    private static void ParachuteCircuit(Vector3 centre)
    {
        // The handle length, as a share of the radius, with which a cubic Bezier curve closely
        // follows a quarter circle.
        const float ROUNDNESS = 0.5523f;
        var radii = new Vector3(170f, 0f, 150f);
        // The first joint is repeated at the end to close the oval.
        Vector3[] joints = [Vector3.Left, Vector3.Back, Vector3.Right, Vector3.Forward, Vector3.Left];

        SceneObject root = Anchored("ParachuteCircuit");
        root.Position = centre;
        // Each quarter adds two handles and its end point, so four quarters and the first joint
        // make 13 points for five joints. The first quarter, once scaled, has handles (-170, 0,
        // -82.8) and (-93.9, 0, -150) and ends at (0, 0, -150).
        IEnumerable<Vector3> points = joints.Zip(joints[1..])
            .SelectMany(arc => (Vector3[])[arc.First + arc.Second * ROUNDNESS, arc.Second + arc.First * ROUNDNESS, arc.Second]);
        BezierSpline oval = root.Add(new BezierSpline
        {
            points = [.. points.Prepend(joints[0]).Select(point => point * radii)],
            modes = [.. joints.Select(_ => BezierControlPointMode.Mirrored)],
            loop = true,
        });
        NormalisedSpline path = root.Add(new NormalisedSpline { baseSpline = oval });
        // Has to follow the setting of baseSpline, the curve that it works from.
        path.CreateNormaliseCurve();
        root.Add(new ParachuteController { path = path });
    }

    private static void FreeFlightFinish(RaceLayout layout)
    {
        const float DEPTH = 40f;

        SceneObject line = Anchored("FreeFlightFinish").With(new AdventureFinishLine());
        line.Layer = Layers.FlightVolumes;
        // With the box's size below, this spans from height 0 up to the start's height, and from
        // FINISH_DEPTH to 40 m beyond it.
        line.Position = new Vector3(0f, MapFrame.Start.Y / 2f, TrackCurve.FINISH_DEPTH + DEPTH / 2f);
        // Eight times the widest span between the edges, centred on x = 0, so racers far off to
        // the side still cross it.
        float width = 8f * (layout.RightEdge.Max() - layout.LeftEdge.Min());
        line.Add(new BoxCollider { Size = new Vector3(width, MapFrame.Start.Y, DEPTH), IsTrigger = true });
    }

    private static void Edges(RaceLayout layout)
    {
        SceneObject root = Anchored("Boundaries");
        foreach ((string side, float[] edge) in ((string, float[])[])[("Left", layout.LeftEdge), ("Right", layout.RightEdge)])
        {
            for (int i = 0; i < EDGE_PIECES; i++)
            {
                // Pieces are centred at depths of 1000, 3000 and so on to 9000. Each one's right
                // axis runs along the edge towards greater depth, on both sides of the map.
                var middle = new Vector3((edge[i] + edge[i + 1]) / 2f, 0f, (i + 0.5f) * EDGE_LENGTH);
                root.AddChild($"Boundary_{side}_{i + 1}", middle).Right =
                    new Vector3(edge[i + 1] - edge[i], 0f, EDGE_LENGTH).Normalised;
            }
        }

        Colour warning = Colour.Hex(0xFF3B30);
        // The opening lies far beyond the fence's radius of 150, so no part of it swells with
        // distance.
        var fence = new BeaconMesh(opening: 1000f).Fade(0f, 150f, Ink.Accent.WithAlpha(0.35f), Ink.Accent.WithAlpha(0f));
        for (int ring = 1; ring <= 8; ring++)
        {
            // The count grows with the radius, so dashes keep the same length: a slot is about
            // 16.8 m round the inner edge of every ring. Alpha falls from 0.89 to 0.12 at the
            // eighth.
            fence.Dashes(ring * 16f, ring * 16f + 2.5f, Ink.Accent.WithAlpha(1f - ring * 0.11f), count: 6 * ring, share: 0.6f);
        }

        SceneObject sign = new SceneObject("HUD_BoundaryWarning").AddChild("Fence", Vector3.Forward * 60f);
        // The mesh is drawn about its z axis; this turns it to stand along the parent's forward
        // direction, like a wall beside the flight. Only the child turns.
        sign.LocalAngles = new Vector3(0f, 90f, 0f);
        RingLook.Show(sign, fence.ToMesh(), RingLook.Turning(warning).Set("_Reach", 320f));
    }

    /// <summary>The wind rushes in each all the time, and is heard only by whoever flies close.</summary>
    private static void NarrowGaps(NarrowGap[] gaps)
    {
        SceneObject root = Anchored("NarrowGaps");
        foreach (NarrowGap gap in gaps)
        {
            // The gap's radius sizes the trigger alone and does not set how far the sound carries.
            root.AddChild(CapsuleTrigger.NARROW_GAP_CLIP, gap.Centre)
                .With(new SphereCollider { Radius = gap.Radius, IsTrigger = true })
                .With(new SoundSource { Clip = SoundFiles.Clip(CapsuleTrigger.NARROW_GAP_CLIP) })
                .With(new CapsuleTrigger
                {
                    audioClip = CapsuleTrigger.NARROW_GAP_CLIP,
                    layer = Layers.FlightVolumes,
                    playAtStart = true,
                    loop = true,
                    is3d = true,
                    rolloffMode = RollOff.Linear,
                });
        }
    }
}
