namespace Varo.Content.Island;

/// <summary>
/// The race plane, around the pilot's eyes: a slim red racer with white stripes, a low wing, a bubble canopy and a tail, and
/// a propeller that is a blur with the marks of its blades. The pilot sits high, so that the nose stays below the view.
/// </summary>
internal static class RacePlaneParts
{
    /// <summary>The fuselage's axis, below the eyes.</summary>
    private const float AXIS = -1.15f;

    private const float NOSE = 2.25f;
    private const float TAIL = -4.6f;
    private const float WING_Y = AXIS - 0.3f;
    private const float HALF_SPAN = 4.3f;
    private const float BLADE_METRES = 1.05f;
    private const float COWL_BAND = 0.14f;
    private const float WING_AHEAD = 0.45f;

    private static readonly Colour Red = Colour.Hex(0xD8352A);
    private static readonly Colour DeepRed = Colour.Hex(0xA8221C);
    private static readonly Colour White = Colour.Hex(0xF5F1E8);
    private static readonly Colour Gold = Colour.Hex(0xF4C430);
    private static readonly Colour Metal = Colour.Hex(0x3A3F45);
    private static readonly Colour Dark = Colour.Hex(0x1E232A);
    private static readonly Colour Blade = Colour.Hex(0x2A2E33);

    /// <summary>Where the propeller turns, from the eyes.</summary>
    public static Vector3 Hub => new(0f, AXIS, NOSE + 0.1f);

    /// <summary>Radius along the fuselage, from its tail at 0 to its nose at 1.</summary>
    private static float Girth(float t) => t switch
    {
        < 0.35f => 0.1f + 0.26f * t / 0.35f,
        < 0.8f => 0.36f + 0.1f * MathF.Sin((t - 0.35f) / 0.45f * MathF.PI / 2f),
        _ => 0.46f - 0.12f * (t - 0.8f) / 0.2f,
    };

    public static MeshBuilder Airframe()
    {
        var frame = new MeshBuilder();
        Fuselage(frame);
        Cockpit(frame);
        for (int side = -1; side <= 1; side += 2)
        {
            Wing(frame, side);
            Tailplane(frame, side);
            Gear(frame, side);
            Exhausts(frame, side);
        }

        Fin(frame);
        return frame;
    }

    /// <summary>Tinted glass over the cockpit, seen from outside only: the pilot looks out through it unhindered.</summary>
    public static MeshBuilder Canopy() =>
        new MeshBuilder().Ball(new Vector3(0f, -0.42f, -0.25f), new Vector3(0.42f, 0.62f, 1.1f), Colour.Hex(0x9FC8E0).WithAlpha(0.35f), 12)
            .Deform(corner => corner with { Y = MathF.Max(corner.Y, AXIS + 0.42f) });

    /// <summary>The spinner and the roots of the blades, which turn with it.</summary>
    public static MeshBuilder Spinner()
    {
        var hub = new MeshBuilder();
        hub.At(Vector3.Zero, new Vector3(90f, 0f, 0f)).Lathe(12, White, (0.2f, -0.05f), (0.17f, 0.14f), (0.08f, 0.3f), (0f, 0.36f));
        hub.At(Vector3.Zero, new Vector3(90f, 0f, 0f)).Lathe(12, Gold, (0.205f, -0.09f), (0.205f, -0.05f));
        for (int i = 0; i < 2; i++)
        {
            MeshBuilder root = hub.At(Vector3.Zero, new Vector3(0f, 0f, 180f * i));
            root.At(new Vector3(0f, 0.3f, 0.02f), new Vector3(0f, 25f, 0f)).Box(Vector3.Zero, new Vector3(0.12f, 0.24f, 0.035f), Blade);
        }

        return hub;
    }

    /// <summary>
    /// What the eye catches of two blades at speed: a faint disc, darker in two sweeps that trail each blade, and a ring of
    /// yellow where the tips run round.
    /// </summary>
    public static Mesh Blur()
    {
        const int STEPS = 64;
        const float TRAIL_DEGREES = 55f;
        float[] radii = [0.2f, 0.45f, 0.8f, BLADE_METRES - 0.1f, BLADE_METRES - 0.08f, BLADE_METRES];
        var blur = new Mesh { Name = "PropellerBlur" };
        for (int step = 0; step <= STEPS; step++)
        {
            float degrees = 360f * step / STEPS;
            float behind = (degrees % 180f) / TRAIL_DEGREES;
            float sweep = behind < 1f ? (1f - behind) * (1f - behind) : 0f;
            foreach (float radius in radii)
            {
                bool tip = radius > BLADE_METRES - 0.09f;
                float alpha = tip ? 0.14f + 0.2f * sweep : (0.04f + 0.26f * sweep) * (0.55f + 0.45f * radius / BLADE_METRES);
                Colour colour = (tip ? Gold : Blade).WithAlpha(radius >= BLADE_METRES ? alpha * 0.4f : alpha);
                var offset = new Vector2(float.CosPi(degrees / 180f), float.SinPi(degrees / 180f)) * radius;
                blur.AddVertex(new Vector3(offset, 0f), colour, Vector2.Zero);
            }

            for (int ring = 1; step > 0 && ring < radii.Length; ring++)
            {
                int here = blur.VertexCount - radii.Length + ring;
                int before = here - radii.Length;
                blur.AddQuad(before - 1, here - 1, here, before);
            }
        }

        return blur;
    }

    /// <summary>Red, with twin white stripes along its top, a white flash down each side and a gold ring at the cowling.</summary>
    private static void Fuselage(MeshBuilder frame)
    {
        // Ring by ring, so that each band of paint covers whole quads; the last ring closes the gold band behind the spinner.
        Vector3 At(float z) => new(0f, AXIS + 0.25f * MathF.Pow((NOSE - z) / (NOSE - TAIL), 3f), z);
        Vector3[] path = [.. Enumerable.Range(0, 15).Select(i => At(Maths.Lerp(TAIL, NOSE - COWL_BAND, i / 14f))), At(NOSE)];
        var body = new MeshBuilder().Tube(path, t => Girth(Maths.Clamp01(t)), Red, 14);
        body.Paint((centre, normal) =>
            centre.Z > NOSE - COWL_BAND ? Gold
            : normal.Y > 0.95f || (MathF.Abs(normal.Y) < 0.2f && centre.Z is > TAIL + 1.2f and < NOSE - 0.6f) ? White
            : normal.Y < -0.5f ? DeepRed
            : Red);
        frame.Add(body.Mottle(0.03f));

        // The racing roundels, one to a side.
        for (int side = -1; side <= 1; side += 2)
        {
            MeshBuilder disc = frame.At(new Vector3(side * 0.37f, AXIS + 0.02f, -1.9f), new Vector3(0f, 90f, 0f));
            disc.Slab(0.02f, White, Round(0.22f, 14));
            disc.At(new Vector3(0f, 0f, side * 0.012f)).Slab(0.01f, Dark, Round(0.12f, 14));
        }
    }

    /// <summary>The rim of the cockpit, the panel in front of the pilot and the fairing behind the head.</summary>
    private static void Cockpit(MeshBuilder frame)
    {
        frame.At(new Vector3(0f, AXIS + 0.44f, -0.25f), Quaternion.FromAngles(90f, 0f, 0f), new Vector3(1f, 2.6f, 1f))
            .Torus(0.36f, 0.035f, Dark, 20, 5);
        frame.Taper(new Vector3(0f, AXIS + 0.52f, 0.62f), new Vector3(0.62f, 0.1f, 0.22f), new Vector2(0.5f, 0.14f), Metal);

        frame.Tube([new(0f, AXIS + 0.32f, -1.1f), new(0f, AXIS + 0.55f, -1.4f), new(0f, AXIS + 0.38f, -2.6f), new(0f, AXIS + 0.3f, -3.4f)],
            t => 0.24f * (1f - 0.7f * t), Red, 10);
    }

    /// <summary>A tapered low wing with a little dihedral, white at the tip and with its aileron picked out.</summary>
    private static void Wing(MeshBuilder frame, int side)
    {
        var wing = new MeshBuilder();
        Vector3[][] sections =
        [
            Airfoil(new Vector3(0.2f, WING_Y, 1.05f + WING_AHEAD), chord: 1.75f, thickness: 0.22f),
            Airfoil(new Vector3(HALF_SPAN * 0.78f, WING_Y + 0.2f, 0.72f + WING_AHEAD), chord: 1.05f, thickness: 0.12f),
            Airfoil(new Vector3(HALF_SPAN, WING_Y + 0.25f, 0.6f + WING_AHEAD), chord: 0.7f, thickness: 0.08f),
        ];
        wing.Loft(sections, Red);
        wing.Paint((centre, normal) =>
            centre.X > HALF_SPAN * 0.8f ? White
            : centre.Z < 0.82f + WING_AHEAD - 0.16f * centre.X && centre.X > 1.6f && normal.Y > 0f ? DeepRed
            : normal.Y < -0.3f ? DeepRed
            : Red);
        frame.Add(side < 0 ? wing.Deform(corner => corner with { X = -corner.X }) : wing);
    }

    private static void Tailplane(MeshBuilder frame, int side)
    {
        var plane = new MeshBuilder().Loft(
        [
            Airfoil(new Vector3(0.05f, AXIS + 0.1f, TAIL + 1.05f), chord: 0.95f, thickness: 0.09f),
            Airfoil(new Vector3(1.45f, AXIS + 0.12f, TAIL + 0.65f), chord: 0.5f, thickness: 0.05f),
        ], Red);
        plane.Paint((centre, _) => centre.X > 1.15f ? White : Red);
        frame.Add(side < 0 ? plane.Deform(corner => corner with { X = -corner.X }) : plane);
    }

    /// <summary>The fin and rudder, swept back, with a white top.</summary>
    private static void Fin(MeshBuilder frame)
    {
        static Vector3[] Upright(Vector3 leading, float chord, float thickness) =>
            [.. Airfoil(Vector3.Zero, chord, thickness).Select(corner => leading + new Vector3(corner.Y, 0f, corner.Z))];

        var fin = new MeshBuilder().Loft(
        [
            Upright(new Vector3(0f, AXIS + 0.12f, TAIL + 1.3f), chord: 1.2f, thickness: 0.1f),
            Upright(new Vector3(0f, AXIS + 1.15f, TAIL + 0.55f), chord: 0.6f, thickness: 0.05f),
        ], Red);
        fin.Paint((centre, _) => centre.Y > AXIS + 0.85f ? White : centre.Z < TAIL + 0.45f ? DeepRed : Red);
        frame.Add(fin);
    }

    /// <summary>A leg down from the wing to a faired wheel.</summary>
    private static void Gear(MeshBuilder frame, int side)
    {
        var foot = new Vector3(side * 1.2f, WING_Y - 0.75f, 0.75f + WING_AHEAD);
        frame.Beam(new Vector3(side * 1.05f, WING_Y, 0.85f + WING_AHEAD), foot + Vector3.Up * 0.15f, 0.05f, Metal, 6);
        frame.Ball(foot, new Vector3(0.13f, 0.2f, 0.42f), Red, 10);
        frame.At(foot + Vector3.Down * 0.1f, new Vector3(0f, 0f, 90f)).Lathe(10, Dark, (0.15f, -0.06f), (0.15f, 0.06f));
    }

    /// <summary>Short stubs on the cowling, which the pilot sees on either side of the nose.</summary>
    private static void Exhausts(MeshBuilder frame, int side)
    {
        for (int i = 0; i < 3; i++)
        {
            var from = new Vector3(side * 0.4f, AXIS + 0.08f, NOSE - 0.6f - 0.17f * i);
            frame.Beam(from, from + new Vector3(side * 0.1f, -0.05f, -0.06f), 0.04f, Metal, 5);
        }
    }

    /// <summary>The outline of a wing's section at one station, from the leading edge back, clockwise seen from the root.</summary>
    private static Vector3[] Airfoil(Vector3 leading, float chord, float thickness)
    {
        (float Back, float Up)[] outline =
        [
            (0f, 0f), (0.04f, 0.42f), (0.2f, 0.62f), (0.45f, 0.5f), (0.75f, 0.24f), (1f, 0.02f),
            (0.75f, -0.12f), (0.45f, -0.22f), (0.2f, -0.3f), (0.04f, -0.22f),
        ];
        return [.. outline.Select(point => leading + new Vector3(0f, point.Up * thickness, -point.Back * chord))];
    }

    private static Vector2[] Round(float radius, int sides) =>
        [.. Enumerable.Range(0, sides).Select(i => new Vector2(float.CosPi(-2f * i / sides), float.SinPi(-2f * i / sides)) * radius)];
}
