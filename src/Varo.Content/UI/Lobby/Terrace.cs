/*
 * Models the whole deck in code as one mesh with one material, so that colours come from the
 * shapes themselves. Build passes a single MeshBuilder through the steps for deck, railing,
 * bunting and benches. The outline in Edge is shared: the deck takes the notch from it, the
 * railing follows it, and the masts stand on some of its corners by index, so adding or reordering
 * a corner means changing those indices too. Places stands apart from the mesh and is used by the
 * lobby scene.
 */
namespace Varo.Content.UI;

/// <summary>The timber deck that juts out over the valley, on which the party waits between races.</summary>
internal static class Terrace
{
    private const float HALF_WIDTH = 8.5f;
    /// <summary>
    /// The host stands at the origin and forward is positive, so the back is negative. The deck is
    /// 13.5 deep at the sides and 9.8 at the notch.
    /// </summary>
    private const float BACK = -7f;
    /// <summary>
    /// Fifty planks fill the width of 17 exactly. A width that does not divide it lets the last
    /// plank overhang: 0.35 would need 49 planks and reach 17.15.
    /// </summary>
    private const float PLANK = 0.34f;
    private const float RAIL_HEIGHT = 1f;
    private const float MAST_HEIGHT = 5.2f;

    private static readonly Colour Timber = Colour.Hex(0xA98560);
    private static readonly Colour DarkTimber = Colour.Hex(0x6E4A30);
    private static readonly Colour Steel = Colour.Hex(0xD5DAE2);

    /// <summary>
    /// The front edge from left to right. It is drawn back in the middle, so that the host looks down into the valley.
    /// </summary>
    private static readonly Vector3[] Edge =
    [
        new(-HALF_WIDTH, 0f, BACK), new(-HALF_WIDTH, 0f, 6.5f), new(-3.4f, 0f, 6.5f), new(-2.4f, 0f, 2.8f),
        new(2.4f, 0f, 2.8f), new(3.4f, 0f, 6.5f), new(HALF_WIDTH, 0f, 6.5f), new(HALF_WIDTH, 0f, BACK),
    ];

    /// <summary>
    /// Where each member stands, by party order. Nobody stands between another member and that member's menu, and the two
    /// beside the host stand far enough out that the railing of the middle's notch passes beside their pages, not in front.
    /// </summary>
    public static IReadOnlyList<Vector3> Places { get; } =
    [
        new(0f, 0f, 0f), new(-5f, 0f, 4.2f), new(5f, 0f, 4.2f), new(-6.6f, 0f, 5f),
        new(6.6f, 0f, 5f), new(-3f, 0f, -0.6f), new(3f, 0f, -0.6f), new(0f, 0f, -3.4f),
    ];

    public static SceneObject Build()
    {
        var mesh = new MeshBuilder();
        AddDeck(mesh);
        AddRailing(mesh);
        AddBunting(mesh);
        // At shifts the bench, whose own measures are taken from the floor at its middle.
        AddBench(mesh.At(new Vector3(-5.5f, 0f, -5.6f)));
        AddBench(mesh.At(new Vector3(5.5f, 0f, -5.6f)));
        return new SceneObject("Terrace").With(new MeshRenderer { Mesh = mesh.ToMesh(), Material = new Material(Shaders.Lit) });
    }

    private static void AddDeck(MeshBuilder mesh)
    {
        var grain = new Noise(4);
        for (int plank = 0; plank < 2f * HALF_WIDTH / PLANK; plank++)
        {
            float x = -HALF_WIDTH + (plank + 0.5f) * PLANK;
            // Planks between 2.4 and 3.4 from the middle end on the notch's slanted side. Plank 33
            // lies at x = 2.89, 0.49 of the way across, so its front is 2.8 + 0.49 × 3.7, about
            // 4.61. The absolute value serves both halves, which relies on Edge being symmetrical.
            float front = Maths.Lerp(Edge[3].Z, Edge[2].Z, Maths.InverseLerp(Edge[4].X, Edge[5].X, Math.Abs(x)));
            // The plank is 0.02 narrower than its step, which leaves a visible seam.
            var size = new Vector3(PLANK - 0.02f, 0.08f, front - BACK);
            mesh.Box(
                new Vector3(x, -size.Y / 2f, (front + BACK) / 2f), size, Timber.Shaded(0.86f + 0.22f * grain.Cell(plank, 0)));
        }

        // The base stops at the notch's inner line, z = 2.8, so that it does not show inside the
        // notch.
        mesh.Box(
            new Vector3(0f, -0.25f, (Edge[3].Z + BACK) / 2f), new Vector3(2f * HALF_WIDTH, 0.3f, Edge[3].Z - BACK), DarkTimber);
        foreach (Vector3 corner in Edge)
        {
            mesh.Beam(corner with { Y = -0.3f }, corner with { Y = -3f }, 0.14f, DarkTimber);
        }
    }

    private static void AddRailing(MeshBuilder mesh)
    {
        // Pairs each corner with the next. The outline is not closed, so the back edge gets no
        // railing.
        foreach ((Vector3 from, Vector3 to) in Edge.Zip(Edge.Skip(1)))
        {
            // An odd number of bays keeps a post out of the middle of the view.
            int bays = Maths.RoundToInt(Vector3.Distance(from, to) / 1.8f) | 1;
            for (int post = 0; post <= bays; post++)
            {
                Vector3 foot = Vector3.Lerp(from, to, (float)post / bays);
                mesh.Beam(foot, foot + Vector3.Up * RAIL_HEIGHT, 0.035f, Steel);
            }

            mesh.Beam(from + Vector3.Down * 0.1f, to + Vector3.Down * 0.1f, 0.2f, DarkTimber);
            mesh.Beam(from + Vector3.Up * RAIL_HEIGHT, to + Vector3.Up * RAIL_HEIGHT, 0.045f, Timber);
            foreach (float wire in (float[])[0.33f, 0.66f])
            {
                mesh.Beam(from + Vector3.Up * wire, to + Vector3.Up * wire, 0.007f, Steel, sides: 4);
            }
        }
    }

    private static void AddBunting(MeshBuilder mesh)
    {
        // The two inner corners of the notch, Edge[3] and Edge[4], get no mast.
        Vector3[] masts = [Edge[0], Edge[1], Edge[2], Edge[5], Edge[6], Edge[7]];
        foreach (Vector3 mast in masts)
        {
            mesh.Beam(mast, mast + Vector3.Up * MAST_HEIGHT, 0.06f, Steel, endRadius: 0.035f);
        }

        // These numbers index masts, not Edge. The pair (2, 3) is left out, so no line crosses the
        // host's view.
        foreach ((int from, int to) in ((int, int)[])[(0, 1), (1, 2), (3, 4), (4, 5)])
        {
            AddPennants(mesh, masts[from], masts[to]);
        }
    }

    private static void AddPennants(MeshBuilder mesh, Vector3 from, Vector3 to)
    {
        Colour[] colours = [Theme.Accent, Colour.White, Theme.Gold, Colour.Hex(0x3D9BE9)];
        // A front stretch of 5.1 gives 11 pennants. If the count came to 0, the loop would not run
        // and OnLine would never divide by it.
        int count = Maths.RoundToInt(Vector3.Distance(from, to) / 0.45f);
        for (int i = 0; i < count; i++)
        {
            mesh.Beam(OnLine(i), OnLine(i + 1), 0.008f, Steel, sides: 3);
            mesh.Sheet(
                colours[i % colours.Length], OnLine(i + 0.12f), OnLine(i + 0.88f), OnLine(i + 0.5f) + Vector3.Down * 0.45f);
        }

        Vector3 OnLine(float pennant)
        {
            float along = pennant / count;
            // The line hangs in a parabola: 5.1 high at the masts and 2.6 × 0.25 = 0.65 lower
            // halfway, at 4.45. A pennant there has its tip at 4.
            return Vector3.Lerp(from, to, along) + Vector3.Up * (MAST_HEIGHT - 0.1f - 2.6f * along * (1f - along));
        }
    }

    private static void AddBench(MeshBuilder mesh)
    {
        mesh.Box(new Vector3(0f, 0.45f, 0f), new Vector3(2.6f, 0.08f, 0.55f), Timber);
        mesh.Box(new Vector3(0f, 0.82f, -0.28f), new Vector3(2.6f, 0.3f, 0.06f), Timber);
        // The legs reach 0.42 and the seat begins at 0.41, so they overlap slightly and leave no
        // gap.
        foreach (float x in (float[])[-1.05f, 1.05f])
        {
            mesh.Box(new Vector3(x, 0.21f, 0f), new Vector3(0.12f, 0.42f, 0.5f), DarkTimber);
            mesh.Box(new Vector3(x, 0.6f, -0.33f), new Vector3(0.1f, 0.7f, 0.05f), DarkTimber);
        }
    }
}
