/*
 * Models buildings, and a boat, from simple solids added to a MeshBuilder that the caller has
 * already placed, turned and scaled. In each model y = 0 stands for the ground or water, and the
 * lowest part begins below it, so that no gap shows on uneven ground. Village alone works on the
 * site: it lets its callbacks fill one shared mesh and adds that as a single solid on the shelf
 * under the gully.
 */
namespace Varo.Content.Maps;

/// <summary>Houses and towers, a little larger than life so that they read at a flyer's speed. Each faces -z.</summary>
internal static class Buildings
{
    private static readonly Colour Timber = Colour.Hex(0x6B4630);
    private static readonly Colour Window = Colour.Hex(0x2C3442);
    private static readonly Colour Plaster = Colour.Hex(0xF1E6D2);

    /// <summary>Houses in two rings round a centrepiece, on the shelf under a gully.</summary>
    public static void Village(Site site, Gully gully, Action<MeshBuilder> centrepiece, Action<MeshBuilder, int> house)
    {
        Shelf shelf = Landform.ShelfUnder(site.Design.Net, gully);
        // Seeded by the gully, so a village comes out the same each time. The draws are taken in
        // turn, and one more or fewer would change every house after it.
        var random = new RandomSequence(gully.Station);
        var village = new MeshBuilder();
        centrepiece(village.At(Vector3.Back * 12f));
        for (int i = 0; i < 15; i++)
        {
            // Steps of 48 degrees put seven houses on the inner ring, at 0 to 288. The eighth, at
            // 336, starts the outer ring, and the rest follow at 24, 72 and on, between the inner
            // ones.
            float bearing = i * 48f + random.Range(-9f, 9f);
            Vector3 plot = Quaternion.FromAngles(0f, bearing, 0f) * Vector3.Forward * (i < 7 ? 42f : 68f);
            // Turning a house by its own bearing keeps the same side towards the centre, give or
            // take 20 degrees.
            house(village.At(plot, new Vector3(0f, bearing + random.Range(-20f, 20f), 0f), random.Range(0.85f, 1.15f)), i);
        }

        site.AddSolid("Village", new Pose(shelf.Centre, Quaternion.Identity), village.Mottle(0.03f));
    }

    public static void Chalet(MeshBuilder at, Colour roof)
    {
        // The roof narrows to nothing in x but keeps its length in z, which makes a ridge. It
        // starts at 6.9, just under the timber's top at 7, so no slit shows.
        at.Box(Vector3.Up * 1.5f, new Vector3(11f, 5f, 14f), Plaster).Box(Vector3.Up * 5.5f, new Vector3(11.6f, 3f, 14.6f), Timber)
            .Taper(Vector3.Up * 9.2f, new Vector3(15f, 4.6f, 17f), new Vector2(0f, 17f), roof)
            .Box(new Vector3(2.5f, 11f, 3f), new Vector3(1.4f, 4f, 1.4f), Plaster);
        Windows(at, height: 2.4f, depth: 14.2f);
    }

    public static void Chapel(MeshBuilder at, Colour roof)
    {
        // The tower reaches half a metre into the nave. Its dark belfry box is 7.2 deep in a tower
        // of 7, so it shows as an opening on both faces.
        at.Box(new Vector3(0f, 4f, 8f), new Vector3(12f, 10f, 22f), Plaster)
            .Taper(new Vector3(0f, 12.5f, 8f), new Vector3(14f, 7f, 23f), new Vector2(0f, 23f), roof)
            .Box(new Vector3(0f, 11f, -6f), new Vector3(7f, 24f, 7f), Plaster).Box(new Vector3(0f, 19f, -6f), new Vector3(2f, 3.6f, 7.2f), Window)
            .Taper(new Vector3(0f, 30f, -6f), new Vector3(8.5f, 14f, 8.5f), Vector2.Zero, roof);
    }

    public static void Adobe(MeshBuilder at, Colour clay)
    {
        // The lower block ends at 6, where the upper one begins.
        at.Taper(Vector3.Up * 2.5f, new Vector3(15f, 7f, 13f), new Vector2(14f, 12f), clay)
            .Taper(new Vector3(2.5f, 8.5f, 2f), new Vector3(8.5f, 5f, 8f), new Vector2(8f, 7.5f), clay.Shaded(1.08f))
            .Box(new Vector3(0f, 3.2f, -8f), new Vector3(7f, 0.4f, 4f), Colour.Hex(0x2FA3A0));
        Windows(at, height: 4.4f, depth: 12.6f);
    }

    public static void WaterTower(MeshBuilder at)
    {
        foreach (Vector3 foot in MeshBuilder.Ring(7f, -1f, 4))
        {
            // The legs lean in to 0.55 of their spread and end at 17.45, inside the tank that
            // starts at 17.
            at.Beam(foot, foot * 0.55f + Vector3.Up * 18f, 0.6f, Timber, 4);
        }

        at.Lathe(10, Timber.Shaded(1.35f), (6f, 17f), (6f, 26f)).Lathe(10, Colour.Hex(0x9B4A32), (7f, 26f), (0f, 30f));
    }

    public static void Pagoda(MeshBuilder at, int storeys)
    {
        Colour lacquer = Colour.Hex(0xC23B2A);
        Colour tiles = Colour.Hex(0x34505A);
        at.Lathe(4, Colour.Hex(0xB9B3A2), (11f, -6f), (10f, 1f));
        for (int storey = 0; storey < storeys; storey++)
        {
            (float radius, float floor) = (7.5f - storey * 0.95f, 1f + storey * 6f);
            at.Lathe(4, lacquer, (radius, floor), (radius, floor + 4f))
                .Lathe(4, tiles, (radius, floor + 3.6f), (radius + 5f, floor + 4.3f), (radius + 1.5f, floor + 4.9f), (radius * 0.4f, floor + 7.4f));
        }

        // The last roof ends at storeys * 6 + 2.4, so the spire starts 0.4 inside it: three
        // storeys give 20.4 and 20.
        at.Beam(Vector3.Up * (storeys * 6f + 2f), Vector3.Up * (storeys * 6f + 7f), 0.7f, Colour.Hex(0xE9B949), 4, 0f);
    }

    /// <summary>A farmhouse of the terraces: its white walls stand clear of a ridged roof, so that from above it reads as a house.</summary>
    public static void TerraceHouse(MeshBuilder at, Colour roof)
    {
        // The plinth goes down to -5, deep enough to meet the ground where a terrace falls away.
        at.Box(Vector3.Up * -2f, new Vector3(14f, 6f, 11f), Colour.Hex(0xB9B3A2)).Box(Vector3.Up * 3f, new Vector3(12f, 4.4f, 9f), Plaster)
            .Box(Vector3.Up * 5.4f, new Vector3(12.4f, 0.6f, 9.4f), Colour.Hex(0xC23B2A))
            .Taper(Vector3.Up * 7.6f, new Vector3(13.6f, 3.8f, 10.4f), new Vector2(11f, 0f), roof);
        Windows(at, height: 3f, depth: 9.2f);
    }

    public static void StiltHut(MeshBuilder at)
    {
        foreach (Vector3 foot in MeshBuilder.Ring(4.6f, -4f, 4))
        {
            at.Beam(foot, foot with { Y = 3f }, 0.45f, Timber, 4);
        }

        at.Lathe(7, Timber.Shaded(1.3f), (6.4f, 2.6f), (6.4f, 3.1f)).Lathe(7, Colour.Hex(0xB98A54), (4.6f, 3f), (4.6f, 6.5f))
            .Lathe(7, Colour.Hex(0xE0C274), (7.4f, 6f), (2.6f, 10.2f), (0f, 13.5f));
    }

    public static void SteppedTemple(MeshBuilder at)
    {
        for (int step = 0; step < 5; step++)
        {
            // Widths run 38, 31.5, 25, 18.5 and 12. A step is 2 m narrower at its top, which
            // leaves a ledge of 2.25 m around the next.
            float width = 38f - 6.5f * step;
            at.Taper(Vector3.Up * (1.5f + 5f * step), new Vector3(width, 5f, width), new Vector2(width - 2f), Colour.Hex(step % 2 == 0 ? 0x9AA08A : 0x828C72));
        }

        at.Box(Vector3.Up * 26.5f, new Vector3(7f, 5f, 7f), Colour.Hex(0xA9AC96)).Box(Vector3.Up * 26f, new Vector3(2.6f, 3.6f, 7.2f), Window);
    }

    public static void Lighthouse(MeshBuilder at)
    {
        for (int band = 0; band < 6; band++)
        {
            // A band ends at the radius and height at which the next begins, so the wall is one
            // smooth taper up to 42.
            at.Lathe(10, band % 2 == 0 ? Colour.White : Colour.Hex(0xD8402F), (7f - 0.5f * band, 8f * band - 6f), (6.5f - 0.5f * band, 8f * band + 2f));
        }

        at.Lathe(10, Window, (5.6f, 42f), (5.6f, 43f)).Lathe(8, Colour.Hex(0xFFF0B0), (3f, 43f), (3f, 48f))
            .Lathe(8, Colour.Hex(0xD8402F), (4.2f, 48f), (0f, 52f));
    }

    public static void SailingBoat(MeshBuilder at, Colour sail)
    {
        // The hull flares from keel to rim and starts at -0.5, below the water.
        at.Taper(Vector3.Up * 0.5f, new Vector3(2.4f, 2f, 10f), new Vector2(4.4f, 15f), Plaster)
            .Beam(Vector3.Up, Vector3.Up * 19f, 0.25f, Timber, 4)
            .Sheet(Colour.White, new(0f, 3f, -0.3f), new(0f, 18.5f, -0.3f), new(1.5f, 3f, -7.5f))
            .Sheet(sail, new(0f, 16f, 0.3f), new(0f, 2f, 7.2f), new(1.8f, 2.6f, 0.6f));
    }

    /// <summary>
    /// Each box runs right through the house and shows as a window at both ends, so depth must be a
    /// little more than the walls at that height: 14.2 for a chalet of 14.
    /// </summary>
    private static void Windows(MeshBuilder at, float height, float depth) => at
        .Box(new Vector3(-2.8f, height, 0f), new Vector3(1.8f, 1.6f, depth), Window)
        .Box(new Vector3(2.8f, height, 0f), new Vector3(1.8f, 1.6f, depth), Window);
}
