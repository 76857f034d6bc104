/*
 * Builds the start deck as one mesh in coordinates relative to MapFrame.Start, with the walking
 * surface at height 0. Raise lays the boards, then a plank for each racer's slot, then a railing
 * along both sides. The finished mesh goes to the site, whose callback attaches a renderer when
 * the map's objects are made.
 */
namespace Varo.Content.Maps;

/// <summary>The timber deck that juts from the summit, with a plank out to each racer's place.</summary>
internal static class StartPlatform
{
    private const float DECK_FRONT = -6f;
    private const float DECK_BACK = -26f;
    private const float DECK_HALF_WIDTH = 14f;
    private const float BOARD = 0.4f;

    /// <summary>How far a racer's plank reaches past the racer's place.</summary>
    public const float TOE_ROOM = 0.45f;

    private static readonly Colour Wood = Colour.Hex(0xB98752);
    private static readonly Colour Steel = Colour.Hex(0x3C4452);
    private static readonly Colour Signal = Colour.Hex(0xFF7A2F);

    public static void Raise(Site site)
    {
        var mesh = new MeshBuilder();
        for (float z = DECK_BACK; z < DECK_FRONT; z += 2f * BOARD)
        {
            Board(mesh, 0f, z + BOARD, new Vector2(2f * DECK_HALF_WIDTH, 2f * BOARD), Wood);
        }

        // Slots are in map coordinates, hence the subtraction. Union drops a place found in both
        // sets, so it gets one plank.
        foreach (Vector3 slot in RaceScene.Slots.Union(RaceScene.GroupSlots))
        {
            Plank(mesh, slot - MapFrame.Start);
        }

        Railing(mesh.At(Vector3.Left * DECK_HALF_WIDTH));
        Railing(mesh.At(Vector3.Right * DECK_HALF_WIDTH));

        // Racers stand on it and jump from it, so it is drawn but never collides.
        Mesh deck = mesh.Mottle(0.03f).ToMesh();
        site.Add("StartPlatform", new Pose(MapFrame.Start, Quaternion.Identity),
            platform => platform.Add(new MeshRenderer { Mesh = deck, Material = site.Design.Materials.Solid }));
    }

    private static void Board(MeshBuilder mesh, float x, float z, Vector2 size, Colour colour) =>
        mesh.Box(new Vector3(x, -0.06f, z), new Vector3(size.X, 0.12f, size.Y - 0.03f), colour.Shaded(1f + 0.07f * MathF.Sin(z * 37f + x)));

    private static void Plank(MeshBuilder mesh, Vector3 slot)
    {
        const float WIDTH = 1.3f;
        float tip = slot.Z + TOE_ROOM;
        for (float z = tip - BOARD / 2f; z > DECK_FRONT; z -= BOARD)
        {
            // Only the board at the tip passes this test: for a tip of 0.45 the first centre,
            // 0.25, exceeds 0.05, but the next, -0.15, does not.
            Board(mesh, slot.X, z, new Vector2(WIDTH, BOARD), z > tip - BOARD ? Signal : Wood);
        }

        // The girder's top, at -0.12, meets the underside of the boards.
        mesh.Box(new Vector3(slot.X, -0.3f, (tip + DECK_BACK) / 2f), new Vector3(0.35f, 0.36f, tip - DECK_BACK - 0.2f), Steel)
            .Beam(new Vector3(slot.X, -0.4f, tip - 3f), new Vector3(slot.X, -14f, -22f), 0.14f, Steel, 4);
    }

    private static void Railing(MeshBuilder side)
    {
        // The 20 m divide into 8 steps of 2.5, exact in floating point, so the ninth post lands on
        // DECK_FRONT. Another spacing could leave the front corner bare.
        for (float z = DECK_BACK; z <= DECK_FRONT; z += 2.5f)
        {
            side.Box(new Vector3(0f, 0.5f, z), new Vector3(0.12f, 1.2f, 0.12f), Steel);
        }

        side.Beam(new Vector3(0f, 1.1f, DECK_BACK), new Vector3(0f, 1.1f, DECK_FRONT), 0.07f, Signal, 5);
        side.At(Vector3.Forward * DECK_FRONT).Beam(Vector3.Zero, Vector3.Up * 7f, 0.07f, Steel, 5)
            .Sheet(Signal, new(0f, 7f, 0f), new(0.5f, 6.3f, 3.2f), new(0f, 5.4f, 0f));
    }
}
