namespace Varo.Content.Island;

/// <summary>
/// The island's four ring paths, one for each way to fly it. Rings open with a swell and then turn; each vanishes when flown
/// through, and the last one ends the flight.
/// </summary>
internal static class IslandRings
{
    private const float RADIUS_METRES = 22f;
    private const float OPEN_SECONDS = 0.8f;
    private const float TURN_SECONDS = 12f;
    private const float GOAL_BEACON_METRES = 160f;

    private static readonly Colour Ring = Colour.Hex(0xFF7A2E);
    private static readonly Colour Goal = Colour.Hex(0xFFD23F);

    private static readonly AnimatorGraph Opening = BuildGraph();

    /// <summary>Builds a path whose rings stand at the points given, each facing the way from the one before.</summary>
    /// <param name="start">Where the aircraft leaves from, which the first ring faces away from.</param>
    /// <param name="marker">The mini-map's mark, which the goal shows.</param>
    public static SceneObject Path(
        SceneObject parent, int number, Vector3 start, Vector3[] rings, RingMiniMapMarker? marker = null)
    {
        SceneObject path = parent.AddChild($"RingPath_{number:D2}");
        SceneObject nodes = path.AddChild("SplineNodes");
        Array.ForEach([start, .. rings], node => nodes.AddChild("Node", node));

        Material look = RingLook.Turning(Ring);
        Material goal = RingLook.Turning(Goal);
        for (int i = 0; i < rings.Length; i++)
        {
            bool last = i == rings.Length - 1;
            SceneObject ring = path.AddChild($"Ring_{i + 1:D2}", rings[i]);
            ring.LocalRotation = Quaternion.Facing(rings[i] - (i == 0 ? start : rings[i - 1]));
            SceneObject trigger = ring.AddChild("Trigger");
            trigger.Layer = Layers.FlightVolumes;
            trigger.Add(new SphereCollider { Radius = RADIUS_METRES, IsTrigger = true });
            trigger.Add<RingTriggerNew>();

            // The clips move the hoop, and its rim under it keeps the ring's size.
            SceneObject rim = ring.AddChild("NewRing_02").With(new Animator { Graph = Opening }).AddChild("Hoop").AddChild("Rim");
            rim.LocalScale = new Vector3(RADIUS_METRES / SplineTestA.RadiusOf(RingType.Checkpoint));
            RingLook.Show(rim, RingMeshes.Checkpoint, last ? goal : look);
            if (last)
            {
                AddGoal(ring, trigger, marker);
            }
        }

        path.AddChild("End", rings[^1]);
        path.Add<RingPathManager>();
        return path;
    }

    /// <summary>A column of light that is seen from the start, and gives way to a burst when the goal is flown through.</summary>
    private static void AddGoal(SceneObject ring, SceneObject trigger, RingMiniMapMarker? marker)
    {
        SceneObject beacon = ring.AddChild("Beacon");
        beacon.LocalRotation = Quaternion.Inverse(ring.LocalRotation);
        float below = ring.Position.Y;
        Mesh column = new Kit.MeshBuilder().Lathe(12, Goal.WithAlpha(0.45f), (1.5f, -below), (1.5f, GOAL_BEACON_METRES)).ToMesh();
        beacon.Add(new MeshRenderer { Mesh = column, Material = RingLook.Still(Goal), Shadows = ShadowCasting.Off });

        SceneObject burst = ring.AddChild("Burst").Hidden();
        burst.Add(new ParticleEmitter
        {
            Material = Flight.AirLook.Glow(Flight.AirLook.Spot),
            Colour = Goal,
            Rate = 0f,
            Burst = 120,
            Loops = false,
            Lifetime = 2.5f,
            Speed = new FloatRange(18f, 40f),
            Size = new FloatRange(0.6f, 1.4f),
            Shape = ParticleShape.Sphere,
        });
        trigger.Add(new RingTrigger { prevNode = beacon, nextNode = burst, minimapMarker = marker });
    }

    private static AnimatorGraph BuildGraph()
    {
        Curve swell = Curve.Eased((0f, 0f), (0.7f, 1.12f), (1f, 1f));
        var open = new AnimationClip("RingOpen", OPEN_SECONDS).Scale("Hoop", t => new Vector3(swell.Evaluate(t)));
        var turn = new AnimationClip("RingRotate", TURN_SECONDS, loops: true)
            .Rotate("Hoop", t => Quaternion.FromAngles(0f, 0f, 360f * t));
        var graph = new AnimatorGraph();
        graph.Layer("Base").State("RingRotate", turn).State("RingOpen", open).AfterEnd("RingOpen", "RingRotate");
        return graph;
    }
}
