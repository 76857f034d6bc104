/*
 * Adds the shapes of tents, benches, crates and other props to a MeshBuilder that the caller owns.
 * Nothing here creates a scene object: Campsite either merges several pieces into one mesh,
 * placing each with At, or gives a piece a mesh and object of its own. Measures are metres with
 * the ground at y = 0, and colours come from CampLook.
 */
using static Varo.Content.Camp.CampLook;

namespace Varo.Content.Camp;

/// <summary>The camp's furniture. Each piece stands on its origin and faces -z.</summary>
internal static class CampProps
{
    public static void Tent(MeshBuilder mesh, Colour canvas)
    {
        var size = new Vector3(3f, 2f, 3.4f);
        float front = -size.Z / 2f;
        // The wall rises to 0.4 and the roof goes on from there to a ridge at 2, so the roof's
        // lower size has to equal the wall's upper one. The doorway stands 2 cm out from the wall
        // at its foot and the flap another 1 cm, which keeps the faces from flickering.
        mesh.Taper(Vector3.Up * 0.2f, size with { Y = 0.4f }, new Vector2(2.7f, 3.35f), canvas.Shaded(0.7f))
            .Taper(Vector3.Up * 1.2f, new Vector3(2.7f, 1.6f, 3.35f), new Vector2(0.04f, 3.3f), canvas)
            .Triangle(new Vector3(-0.65f, 0f, front - 0.02f), new Vector3(0f, 1.7f, front), new Vector3(0.65f, 0f, front - 0.02f), Charcoal)
            .Sheet(Cream, new Vector3(0f, 1.7f, front - 0.01f), new Vector3(0.65f, 0f, front - 0.03f), new Vector3(1f, 0.5f, front - 0.2f))
            .Beam(new Vector3(0f, 2f, front - 0.15f), new Vector3(0f, 2f, -front + 0.15f), 0.03f, Steel);
        foreach (float end in (float[])[-1f, 1f])
        {
            // A guy rope at each end, pegged 1.3 m beyond the canvas. The sign also sends them to
            // opposite sides, the front one to +x and the back one to -x.
            mesh.Beam(new Vector3(0f, 2f, end * front), new Vector3(end * 1.2f, 0f, end * (front - 1.3f)), 0.008f, Cream, sides: 3);
        }
    }

    /// <summary>
    /// The seat's underside is at 0.18 and the feet reach 0.25, so the logs sink into each other
    /// and no gap shows.
    /// </summary>
    public static void LogBench(MeshBuilder mesh) => mesh
        .Beam(new Vector3(-1.1f, 0.36f, 0f), new Vector3(1.1f, 0.36f, 0f), 0.18f, Timber, sides: 7)
        .Beam(new Vector3(-0.75f, 0.12f, -0.3f), new Vector3(-0.75f, 0.12f, 0.3f), 0.13f, Bark)
        .Beam(new Vector3(0.75f, 0.12f, -0.3f), new Vector3(0.75f, 0.12f, 0.3f), 0.13f, Bark);

    public static void Crate(MeshBuilder mesh, Vector3 size)
    {
        const float BATTEN = 0.07f;

        mesh.Box(Vector3.Up * (size.Y / 2f), size, Timber);
        // The lower batten sits flush with the ground. The upper one ends 7 mm below the lid, so
        // the top of the crate stays flat at exactly size.Y for what is put on it.
        foreach (float y in (float[])[BATTEN / 2f, size.Y - BATTEN * 0.6f])
        {
            mesh.Box(Vector3.Up * y, new Vector3(size.X + 0.03f, BATTEN, size.Z + 0.03f), Bark);
        }

        // A brace across the front, given in fractions of the size so that it fits any crate. On a
        // 0.9 cube it climbs from (-0.405, 0.09) to (0.405, 0.81).
        mesh.Beam(new Vector3(-0.45f, 0.1f, -0.5f) * size, new Vector3(0.45f, 0.9f, -0.5f) * size, BATTEN * 0.45f, Bark, sides: 4);
    }

    /// <summary>A butt for the darts.</summary>
    public static void Target(MeshBuilder mesh)
    {
        const float RADIUS = 0.75f;

        Vector3 centre = Vector3.Up * 1.6f;
        Colour[] rings = [Cream, Charcoal, Blue, Orange, Yellow];
        foreach ((int ring, Colour colour) in rings.Index())
        {
            // Each disc is a fifth of the full radius smaller and its face 4 mm nearer the
            // thrower, so all the rings show: 0.75, 0.6, 0.45, 0.3 and 0.15. A sixth colour would
            // get a radius of 0.
            mesh.Beam(centre + Vector3.Forward * 0.1f, centre + Vector3.Back * (0.004f * ring), RADIUS * (1f - 0.2f * ring), colour, sides: 20);
        }

        foreach (Vector3 foot in (Vector3[])[new(-0.7f, 0f, 0.1f), new(0.7f, 0f, 0.1f), new(0f, 0f, 1.1f)])
        {
            mesh.Beam(foot, new Vector3(0f, 2.2f, 0.16f), 0.04f, Bark);
        }
    }

    public static void Woodpile(MeshBuilder mesh)
    {
        for (int row = 0; row < 3; row++)
        {
            for (int log = 0; log < 5 - row; log++)
            {
                // Each row has one log fewer and starts half a log further in, so its logs lie
                // over the gaps below: row 0 runs from -0.58 to 0.58, row 1 from -0.435 to 0.435.
                // The remainder staggers the ends by 0, 6 or 12 cm.
                var centre = new Vector3((log - 2f + row / 2f) * 0.29f, 0.14f + 0.25f * row, 0.06f * ((log + row) % 3));
                // The thinner timber core sticks out 1 cm beyond the bark at both ends and looks
                // like sawn wood.
                mesh.Beam(centre + Vector3.Back * 0.5f, centre + Vector3.Forward * 0.5f, 0.15f, Bark, sides: 7)
                    .Beam(centre + Vector3.Back * 0.51f, centre + Vector3.Forward * 0.51f, 0.12f, Timber, sides: 7);
            }
        }
    }

    public static void Canoe(MeshBuilder mesh) => mesh
        .Ball(Vector3.Up * 0.3f, new Vector3(2.1f, 0.26f, 0.4f), Orange, sides: 10)
        .Ball(Vector3.Up * 0.5f, new Vector3(0.5f, 0.07f, 0.24f), Charcoal, sides: 10)
        .Beam(new Vector3(-1f, 0.05f, -0.7f), new Vector3(0.9f, 0.6f, -0.1f), 0.02f, Steel)
        .Ball(new Vector3(-1.1f, 0.04f, -0.73f), new Vector3(0.25f, 0.02f, 0.1f), Yellow);

    public static void Supplies(MeshBuilder mesh)
    {
        Crate(mesh.At(Vector3.Left * 0.5f), new Vector3(0.9f));
        // Raised by 0.9, the height of the crate beneath; change the two together.
        Crate(mesh.At(new Vector3(-0.45f, 0.9f, 0f), Vector3.Up * 20f), new Vector3(0.6f));
        mesh.Box(new Vector3(0.6f, 0.22f, -0.2f), new Vector3(0.8f, 0.44f, 0.5f), Blue)
            .Box(new Vector3(0.6f, 0.47f, -0.2f), new Vector3(0.84f, 0.08f, 0.54f), Cream)
            .At(new Vector3(1.4f, 0f, 0.2f)).Lathe(10, Green, (0.3f, 0f), (0.36f, 0.45f), (0.3f, 0.9f));
    }
}
