using static Varo.Content.Maps.Forecast;
using static Varo.Content.Maps.Landmark;
using static Varo.Content.Maps.Shapes;

namespace Varo.Content.Maps;

/// <summary>A forest of stone pillars standing in mist, over terraced fields, with pagodas and red bridges.</summary>
public sealed class Mountain() : MapDesign(seed: 41)
{
    private static readonly Colour Jade = Colour.Hex(0x3F8A62);
    private static readonly Colour Moss = Colour.Hex(0x6BA35E);
    // Darker than the fields and the woods, so that the slopes under a dive show their shape through the haze.
    private static readonly Colour Limestone = Colour.Hex(0xA8A28C);
    private static readonly Colour Stain = Colour.Hex(0x5C6664);
    private static readonly Colour Lacquer = Colour.Hex(0xC93A28);
    private static readonly Colour RoofTiles = Colour.Hex(0x8C4634);

    private static readonly Colour[] Crops =
        [Colour.Hex(0x9CCB52), Colour.Hex(0xDCCB55), Colour.Hex(0x7DBB58), Colour.Hex(0xA9D8D0), Colour.Hex(0xBBD35A)];

    public override GullyNet Net { get; } = new(junction: new GullyShape(85f, 70f, 0.9f),
        Gully.Run(0, 0f,
            (70f, Bowl, None), (280f, Bowl, Village), (350f, Dale, Spires), (180f, Ravine, None),
            (350f, Bowl, Lake), (260f, Dale, Spires), (380f, Ravine, Falls), (200f, Bowl, Village),
            (160f, Gorge, Bridge), (0f, Bowl, Spires)),
        Gully.Run(1, 70f,
            (-150f, Dale, Spires), (-340f, Chasm, Bridge), (-210f, Gorge, Arch), (-380f, Dale, Spires),
            (-190f, Slot, Falls), (-300f, Chasm, Bridge), (-390f, Gorge, Gallery), (-200f, Dale, Spires),
            (0f, Ravine, Arch)),
        Gully.Run(2, -150f, (20f, Slot, None), (180f, Dale, Spires)),
        Gully.Run(4, 180f, (-10f, Gorge, Arch), (-190f, Dale, Spires)),
        Gully.Run(6, -190f, (10f, Ravine, Spires), (200f, Gorge, Arch)),
        Gully.Run(2, 280f, (20f, Dale, None)),
        Gully.Run(4, -210f, (-10f, Ravine, None), (260f, Dale, None), (10f, Dale, None)));

    public override IReadOnlyList<CourseSky> Skies { get; } =
    [
        Clear(10f), Sunset(), Sunrise(), Clear(21.5f), Fog(8f),
        Showers(9f), Clear(14.5f), Fog(16.5f), Clear(7.3f), Cloudy(15.5f),
        Downpour(12f), Clear(17f), Fog(6f), Showers(17.5f), Sunrise(),
        DryThunder(11f), Fog(22f), Sunset(), Storm(8f), Storm(4.5f),
    ];

    public override Waters Waters { get; } = new(Colour.Hex(0x23756C), Colour.Hex(0x7CCDB0), Streams: true);

    public override Strata Strata => field ??= new Strata(Texture.Generate(1, 512, (_, height) => Terrace(height)), 130f, FarMetres: 130f) { Afar = true };

    public override float Roughness => 0.5f;

    /// <summary>Tilted as steeply as elsewhere, the crags fleck the green slopes under the dive with grey.</summary>
    public override float CragTilt => 0.25f;

    public override float Relief(Vector2 place)
    {
        Vector2 warped = place + 30f * new Vector2(Patches(place, 130f, 1), Patches(place, 130f, 2));
        float domes = MathF.Sqrt(Between(Cones(warped, 470f, 260f), 0.08f, 0.75f));
        return 5f + 90f * Noise.Fractal(place / 800f, 3) + domes * (250f + 330f * Between(MathF.Abs(place.X), 300f, 1300f));
    }

    /// <remarks>
    /// Cones on a lattice stand in rows, and drawn with a few large facets each they read as pyramids. So the lattice is
    /// warped into clusters, and each cone is rounded into a tower with steep sides and a blunt top.
    /// </remarks>
    public override float FarRanges(Vector2 place, float flank)
    {
        Vector2 warped = place + 850f * new Vector2(Patches(place, 2700f, 8), Patches(place, 2700f, 9));
        float towers = MathF.Sqrt(Between(Cones(warped, 1900f, 1150f), 0f, 0.8f));
        return 300f + 0.75f * flank + 1200f * Noise.Ridged(place / 6000f, 2) + 1900f * towers;
    }

    public override float Erode(Vector2 place, float height) => Benches(height, 78f, 0.45f * Fields(place), 30f * Patches(place, 300f, 7));

    public override Colour Paint(Spot spot)
    {
        float grain = Grain(spot);
        Colour green = Maths.Lerp(Moss, Jade, Between(Patches(spot.Place, 200f, 4), -0.5f, 0.3f));
        green = Maths.Lerp(green, Crops[0].WithAlpha(0f), Fields(spot.Place) * Between(spot.Slope, 50f, 42f) * Between(spot.Altitude, 20f, 30f));
        // Rock only on the cliffs, and sooner on crests than in clefts. Steep as the domes are, rock from their usual slopes on
        // gave each facet under the dive its own share of grey, and the slope read as a smear of grey and green flecks.
        return Maths.Lerp(green, Rock(spot.Position), Between(spot.Slope - 6f * spot.Hollow, 71f, 77f)).Shaded(1f + 0.03f * grain);
    }

    public override float Grass(Spot spot) => Between(spot.Slope, 46f, 36f) * Between(spot.Altitude, 2f, 4f);

    public override IEnumerable<Habitat> Habitats() =>
    [
        new(Flora.Parasol("Pines", Colour.Hex(0x2C6F52)), 20f, spot => Wild(spot) * Between(Patches(spot.Place, 200f, 4), -0.3f, 0.2f))
        {
            Scale = (0.6f, 1.05f),
        },
        new(Flora.Broadleaf("Cherries", Colour.Hex(0xF6AFC6)), 22f,
            spot => Grass(spot) * (0.02f + 0.6f * Between(Patches(spot.Place, 240f, 5), 0.35f, 0.6f)))
        {
            Tint = (new Colour(1f, 0.88f, 0.92f), new Colour(1f, 1.12f, 1.1f)), Reach = 1100f,
        },
        // One kind in three goes on beyond the view distance, so that there the field thins rather than stops in a line,
        // within what Low can draw.
        .. Enumerable.Range(1, 3).Select(seed => new Habitat(Pillar(seed), 235f, spot =>
            Between(spot.Slope, 55f, 45f) * Between(spot.Altitude, -20f, 30f) * Between(Patches(spot.Place, 520f, 6), -0.5f, 0.1f))
        {
            Scale = (1.3f, 3.2f), Reach = 1300f, Tint = (Colour.White.Shaded(0.9f), Colour.White), SeenAfar = seed == 1,
        }),
    ];

    protected override MeshBuilder.Painter Outcrop => CappedRock;

    protected override float FallWidth => 38f;

    /// <summary>Crowned with a shrine.</summary>
    protected override void RaiseArch(Site site, Gully gully)
    {
        Pose crown = Crags.Arch(site, gully, CappedRock, thickness: 17f);
        var shrine = new MeshBuilder();
        Buildings.Pagoda(shrine.At(Vector3.Up * 10f), storeys: 3);
        site.AddSolid("Shrine", crown, shrine);
    }

    protected override void RaiseBridge(Site site, Gully gully) => Bridges.Truss(site, gully, Lacquer, Colour.Hex(0xE6D9BC));

    protected override Species Spire(Gully gully) => Pillar(gully.Station);

    protected override void Centrepiece(MeshBuilder at) => Buildings.Pagoda(at, storeys: 5);

    protected override void House(MeshBuilder at, int index) => Buildings.TerraceHouse(at, RoofTiles.Shaded(1f + 0.06f * (index % 3)));

    public override void Furnish(Site site)
    {
        Harbour.Moor(site, Lacquer);
        // Thin enough that the pillars seen through a bank from above keep their faces.
        Vapour.Scatter(site, 230, Colour.White.WithAlpha(0.42f));
    }

    /// <summary>With moss on its ledges.</summary>
    private Species Pillar(int seed) =>
        Crags.Pillar((centre, normal) => normal.Y > 0.7f ? Jade.Shaded(0.85f) : Rock(centre * 4f), Jade, seed);

    /// <summary>A strip of one crop, with a hedge along its lower edge.</summary>
    private static Colour Terrace(float height)
    {
        const int STRIPS = 20;
        float strip = height * STRIPS;
        return strip % 1f < 0.2f ? Jade : Crops[(int)(new Noise(STRIPS).Cell((int)strip, 0) * Crops.Length)];
    }

    /// <summary>1 where the slope is farmed.</summary>
    private float Fields(Vector2 place) => Between(Patches(place, 640f, 3), -0.3f, -0.05f);

    private float Wild(Spot spot) =>
        Between(spot.Slope, 62f, 52f) * Between(spot.Altitude, 3f, 7f) * MathF.Max(1f - Fields(spot.Place), Between(spot.Rise, 130f, 200f));

    private Colour Rock(Vector3 at) => Maths.Lerp(Stain, Limestone, Between(Noise.At((at.X + at.Z) / 26f, at.Y / 170f), -0.6f, 0.3f));

    private Colour CappedRock(Vector3 centre, Vector3 normal) => normal.Y > 0.62f ? Jade : Rock(centre);
}
