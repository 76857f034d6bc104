/*
 * Builds the hoop under the camp object: the stand and rim that are seen, a funnel that guides the
 * ball, and a trigger that notices it. Everything about the basket hangs from the rim object, so
 * its positions are measured from the middle of the ring. The net that is drawn has no part in
 * collisions; the funnel stands in for it with the same top, foot and depth. The basket's trigger
 * holds the net's animator, a voice and the confetti.
 */
using static Varo.Content.Camp.CampLook;

namespace Varo.Content.Camp;

/// <summary>The basketball hoop. It is wider and lower than a real one, since nobody can step up to it.</summary>
internal static class Hoop
{
    private const float RIM_HEIGHT = 2.6f;
    private const float RIM_RADIUS = 0.36f;
    /// <summary>
    /// The net, funnel, aim box and basket are all sized from this and RIM_RADIUS, which keeps what
    /// is seen and what is hit together.
    /// </summary>
    private const float NET_DEPTH = 0.55f;
    private const int STRANDS = 12;

    public static void Build(SceneObject camp, Pose stand)
    {
        SceneObject hoop = camp.AddChild("Hoop");
        hoop.LocalPose = stand;
        hoop.ShowSolid(Stand());

        SceneObject rim = hoop.AddChild("Rim", Vector3.Up * RIM_HEIGHT);
        var ring = new MeshBuilder();
        // A torus lies around the z axis, so it is turned a quarter about x to lie flat.
        ring.At(Vector3.Zero, Vector3.Right * 90f).Torus(RIM_RADIUS, 0.018f, Orange, segments: 16, sides: 5);
        rim.ShowSolid(ring);

        // Only the pointer meets this, so that a throw at the net is aimed at the hoop and not at the hills behind it.
        SceneObject aim = rim.AddChild("Aim").With(new BoxCollider { Size = new Vector3(2.4f * RIM_RADIUS, 2f * NET_DEPTH, 0.02f) });
        aim.Layer = Layers.Menus;

        rim.AddChild("Funnel").Add(new MeshCollider { Mesh = Funnel(), Surface = new Surface(Friction: 0.1f, Bounce: 0f) });
        // The trigger is 0.385 below the rim, where the funnel's radius is about 0.25. A
        // basketball pressed against the side there has its centre some 0.13 off the axis, and it
        // touches the trigger at anything under 0.12 + 0.1 = 0.22, so it cannot slip past.
        SceneObject basket = rim.AddChild("Basket", Vector3.Down * (0.7f * NET_DEPTH)).With(new SphereCollider { Radius = 0.1f, IsTrigger = true });
        SceneObject confetti = rim.AddChild("Confetti");
        confetti.Forward = Vector3.Up;
        basket.Add(new BasketBallTrigger
        {
            anim = rim.AddChild("Net").Show(Net()).Add(new Animator { Graph = Swishing() }),
            source = basket.Voice(),
            particles = confetti.Add(Confetti(Yellow)),
        });
        // Only the yellow emitter is handed to the trigger. The other two are children of its
        // object, from which they take their place and upward direction.
        confetti.AddChild("Blue").Add(Confetti(Blue));
        confetti.AddChild("Orange").Add(Confetti(Orange));
    }

    private static MeshBuilder Stand()
    {
        const float BOARD_Z = RIM_RADIUS + 0.12f;

        // The front faces of the four panels lie at z = 0.465, 0.455, 0.45 and 0.445. Each smaller
        // panel stands out before the larger one, so the larger shows as a border and no two faces
        // share a plane. The last box bridges the gap from the ring at 0.36 to the board.
        return new MeshBuilder()
            .Beam(new Vector3(0f, 0f, BOARD_Z + 0.5f), new Vector3(0f, RIM_HEIGHT + 0.4f, BOARD_Z + 0.08f), 0.08f, Bark)
            .Box(new Vector3(0f, RIM_HEIGHT + 0.4f, BOARD_Z + 0.01f), new Vector3(1.7f, 1.15f, 0.05f), Blue)
            .Box(new Vector3(0f, RIM_HEIGHT + 0.4f, BOARD_Z), new Vector3(1.58f, 1.03f, 0.05f), Cream)
            .Box(new Vector3(0f, RIM_HEIGHT + 0.27f, BOARD_Z - 0.005f), new Vector3(0.74f, 0.54f, 0.05f), Orange)
            .Box(new Vector3(0f, RIM_HEIGHT + 0.27f, BOARD_Z - 0.01f), new Vector3(0.62f, 0.42f, 0.05f), Cream)
            .Box(new Vector3(0f, RIM_HEIGHT - 0.02f, RIM_RADIUS + 0.05f), new Vector3(0.16f, 0.05f, 0.1f), Orange);
    }

    /// <summary>The inside of the net, which leads a ball down through the basket.</summary>
    private static CollisionMesh Funnel() => new MeshBuilder()
        .Loft([MeshBuilder.Ring(RIM_RADIUS, 0f, STRANDS), MeshBuilder.Ring(0.55f * RIM_RADIUS, -NET_DEPTH, STRANDS)], Cream, capped: false)
        .ToCollisionMesh();

    private static MeshBuilder Net()
    {
        const int ROWS = 3;

        var mesh = new MeshBuilder();
        for (int row = 0; row < ROWS; row++)
        {
            for (int strand = 0; strand < STRANDS; strand++)
            {
                // Each row is turned half a strand, so the two beams lead 15 degrees to either
                // side and form diamonds. Strand -1 needs no wrapping, because it only becomes an
                // angle.
                mesh.Beam(Knot(row, strand), Knot(row + 1, strand), 0.007f, Cream, sides: 3)
                    .Beam(Knot(row, strand), Knot(row + 1, strand - 1), 0.007f, Cream, sides: 3);
            }
        }

        return mesh;

        // The radius shrinks from 0.36 at the rim to 0.198 at row 3, the same as the funnel's
        // foot, and the root makes it narrow fastest near the top. The cast matters: whole-number
        // division would give 0 for rows 1 and 2.
        static Vector3 Knot(int row, int strand) => Quaternion.FromAngles(0f, 360f * (strand + row / 2f) / STRANDS, 0f)
            * new Vector3(0f, -NET_DEPTH * row / ROWS, RIM_RADIUS * (1f - 0.45f * MathF.Sqrt((float)row / ROWS)));
    }

    private static AnimatorGraph Swishing()
    {
        // The stretch is 1 at t = 0, so the swish can start without a fade. At t = 0.1 the net is
        // 1.45 times its length and at 0.3 it is 0.65, in swings that die away. The top knots lie
        // at y = 0 and so stay on the ring.
        var graph = new AnimatorGraph();
        graph.Layer("Net")
            .State("Still", new AnimationClip("Still", 1f))
            .State("Swish", new AnimationClip("Swish", 0.8f).Scale("", t => new Vector3(1f, 1f + 0.5f * (1f - t) * float.SinPi(5f * t), 1f)))
            .Transition(null, "Swish", When.Trigger("Swish"), fade: 0f)
            .AfterEnd("Swish", "Still", fade: 0.05f);
        return graph;
    }

    /// <summary>
    /// With a rate of 0 and no play on enable, nothing appears until the emitter is played, and
    /// then it gives one burst of 40.
    /// </summary>
    private static ParticleEmitter Confetti(Colour colour) => new()
    {
        Material = new Material(Shaders.Unlit) { Blend = BlendMode.Alpha, Cull = CullMode.None },
        Colour = colour,
        ColourOverLife = AirLook.InAndOut,
        PlayOnEnable = false,
        Loops = false,
        Rate = 0f,
        Burst = 40,
        Lifetime = new FloatRange(1.6f, 2.6f),
        Speed = new FloatRange(2.5f, 6f),
        Size = 0.09f,
        Height = 0.05f,
        Roll = new FloatRange(0f, 360f),
        Spin = new FloatRange(-500f, 500f),
        Gravity = 0.35f,
        Drag = 2f,
        Shape = ParticleShape.Cone,
        ShapeScale = new Vector3(RIM_RADIUS),
        ConeAngle = 45f,
    };
}
