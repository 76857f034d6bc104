/*
 * Draws a star of cracks over the goggles as one mesh. Star first lays out all the rays as rows of
 * points, then joins them along each ray and across to the next, with Crack turning each piece
 * into a thin quad. One random sequence with a fixed seed feeds both steps, so the star is the
 * same each time, and adding or moving a draw changes all that follows.
 */
namespace Varo.Content.Flight;

/// <summary>The star that a crash leaves in the goggles.</summary>
internal static class CrackedLens
{
    private const int RAYS = 17;
    private const int BENDS = 7;
    /// <summary>
    /// Scales lengths along x, in the rays and in the cracks' thickness alike, so that the star
    /// looks round on a lens 16 wide and 9 high.
    /// </summary>
    private const float HEIGHT_PER_WIDTH = 9f / 16f;

    private static readonly Vector3 Impact = new(0.2f, -0.16f, 0f);
    private static readonly Colour Glass = Colour.Hex(0xCFE4FF);

    public static void Add(SceneObject parent) => parent.AddChild("Cracks")
        .Show(Star(), Goggles.OnLens("GoggleFrame", RenderQueue.Overlay))
        .SortingOrder = Goggles.BLACKOUT_ORDER + 1;

    /// <summary>Jagged rays, joined by cross cracks that grow rarer away from the impact.</summary>
    private static Mesh Star()
    {
        var random = new RandomSequence(3);
        Vector3[][] rays = [.. Enumerable.Range(0, RAYS).Select(ray => Jagged(ray, random))];
        var cracks = new MeshBuilder();
        for (int ray = 0; ray < RAYS; ray++)
        {
            for (int bend = 0; bend < BENDS; bend++)
            {
                Colour colour = Glass.WithAlpha(0.75f / (1f + bend * 0.7f));
                Crack(cracks, rays[ray][bend], rays[ray][bend + 1], colour);
                // The chance of a cross crack falls by 0.18 a bend: about 0.46 at bend 3, 0.1 at
                // bend 5 and none at bend 6.
                if (random.Value() > bend * 0.18f)
                {
                    // The remainder joins the last ray to the first and closes the ring.
                    Crack(cracks, rays[ray][bend], rays[(ray + 1) % RAYS][bend], colour);
                }
            }
        }

        return cracks.ToMesh();
    }

    /// <summary>
    /// Gives BENDS + 1 points, since Star reads one past each bend. The angle strays at most 0.3 of
    /// a spacing, so neighbouring rays stay at least 0.4 apart.
    /// </summary>
    private static Vector3[] Jagged(int ray, RandomSequence random) => [.. Enumerable.Range(0, BENDS + 1).Select(bend =>
    {
        (float sin, float cos) = MathF.SinCos((ray + random.Range(-0.3f, 0.3f)) * MathF.Tau / RAYS);
        // The reach doubles at each bend, from 0.012 to about 1.5. Even at the worst jitter a
        // point is 2 × 0.8 / 1.25 = 1.28 times as far out as the one before, so a ray never turns
        // back.
        float reach = 0.012f * MathF.Pow(2f, bend) * random.Range(0.8f, 1.25f);
        return Impact + new Vector3(cos * HEIGHT_PER_WIDTH, sin, 0f) * reach;
    })];

    private static void Crack(MeshBuilder cracks, Vector3 from, Vector3 to, Colour colour)
    {
        // Taking the unit normal makes the thickness independent of the crack's length.
        Vector3 side = Vector3.Cross(to - from, Vector3.Forward).Normalised * new Vector3(HEIGHT_PER_WIDTH, 1f, 0f) * 0.0014f;
        cracks.Quad(from - side, from + side, to + side, to - side, colour);
    }
}
