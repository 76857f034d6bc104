using static Varo.Content.Maps.Forecast;
using static Varo.Content.Maps.Landmark;
using static Varo.Content.Maps.Shapes;

namespace Varo.Content.Maps;

/// <summary>A staircase of banded red mesas, cut by slots and spanned by arches, with hoodoos and dust on the benches.</summary>
public sealed class Canyon() : MapDesign(seed: 37)
{
    private static readonly Colour Sand = Colour.Hex(0xE9B272);
    private static readonly Colour RedSand = Colour.Hex(0xD5844E);
    private static readonly Colour Sage = Colour.Hex(0x8C9A58);

    private static readonly Colour[] Bands =
    [
        Colour.Hex(0xB9502F), Colour.Hex(0xC9633A), Colour.Hex(0xA5432D), Colour.Hex(0xDC8C55), Colour.Hex(0xF0C79A),
        Colour.Hex(0xCF7042), Colour.Hex(0xB24B30), Colour.Hex(0x8C3B33), Colour.Hex(0xC45D36), Colour.Hex(0xE3A56E),
    ];

    private static readonly Colour BandedRock = Bands[1].WithAlpha(0.2f);

    public override GullyNet Net { get; } = new(junction: new GullyShape(56f, 56f, 2.6f),
        Gully.Run(0, 0f,
            (-60f, Chasm, None), (-270f, Bowl, Spires), (-370f, Gorge, Arch), (-200f, Chasm, Bridge),
            (-330f, Bowl, Village), (-180f, Gorge, Arch), (-350f, Chasm, None), (-260f, Bowl, Lake),
            (-160f, Gorge, Arch), (0f, Dale, Spires)),
        Gully.Run(1, -60f,
            (160f, Slot, None), (330f, Gorge, Gallery), (190f, Slot, Arch), (360f, Dale, Spires),
            (230f, Slot, Gallery), (370f, Gorge, Bridge), (240f, Slot, None), (180f, Gorge, Falls),
            (0f, Slot, Arch)),
        Gully.Run(2, -270f, (-40f, Slot, Arch), (190f, Gorge, None)),
        Gully.Run(4, 190f, (0f, Gorge, Gallery), (-180f, Slot, None)),
        Gully.Run(6, -180f, (30f, Ravine, Spires), (240f, Gorge, Arch)),
        Gully.Run(2, 160f, (-40f, Gorge, None), (-200f, Slot, None)),
        Gully.Run(5, 0f, (230f, Chasm, None), (30f, Slot, None), (-260f, Ravine, None)));

    public override IReadOnlyList<CourseSky> Skies { get; } =
    [
        Clear(15f), Sunset(), Sunrise(), Clear(22f), Cloudy(12f),
        Clear(9f), Fog(15.5f), Clear(14f), Cloudy(17f), DryThunder(13f),
        Clear(7f), Showers(16f), Sunset(), Fog(8f), Clear(11f),
        DryThunder(19.3f), Sunrise(), Clear(1f), Downpour(9f), Storm(17.5f),
    ];

    public override Waters Waters { get; } = new(Colour.Hex(0x16808A), Colour.Hex(0x62CDB5), Streams: false);

    public override Strata Strata => field ??=
        new Strata(Texture.Generate(1, 256, (_, height) => Band(height)), 300f, FarMetres: 1300f, Sway: 6f) { Afar = true };

    /// <summary>A chipped sample jogs every band that crosses it, and on a cliff such jogs line up into stairs.</summary>
    public override float Roughness => 0.4f;

    public override bool Tablelands => true;

    public override float Relief(Vector2 place)
    {
        // Beyond the true ground only the backdrop's large cells draw the buttes, and a cliff narrower than a cell is sampled
        // on one side of it or the other, cell by cell: its rim becomes a row of spikes. So there their sides spread.
        float beyond = Between(MathF.Abs(place.X), 1800f, 2800f);
        float tableland = Noise.Fractal(place / 760f, 4);
        float buttes = Between(tableland, 0.02f - 0.12f * beyond, 0.16f + 0.12f * beyond) * 130f
            + Between(tableland, 0.34f - 0.1f * beyond, 0.44f + 0.1f * beyond) * 170f;
        return 70f + 50f * tableland + buttes * (1f + Between(MathF.Abs(place.X), 500f, 1500f));
    }

    /// <remarks>Mesas on tiers, each rise wider than a far cell, for the same reason as the buttes' sides beyond the true
    /// ground; a tier that rose at once would run along the skyline as a saw.</remarks>
    public override float FarRanges(Vector2 place, float flank)
    {
        float tableland = Noise.Fractal(place / 3300f, 2);
        float tiers = flank / 1000f;
        float tier = MathF.Floor(tiers) + Between(tiers - MathF.Floor(tiers), 0.2f, 0.8f);
        return 500f + 700f * tier + 1200f * Between(tableland, -0.14f, 0.14f) + 1000f * Between(tableland, 0.26f, 0.44f);
    }

    public override float Erode(Vector2 place, float height) => Benches(height, 152f, 0.86f, 12f * Patches(place, 900f, 1));

    public override Colour Paint(Spot spot)
    {
        float grain = Grain(spot);
        Colour floor = Maths.Lerp(RedSand, Sand, Between(Patches(spot.Place, 190f, 2) + 0.6f * spot.Hollow, -0.6f, 0.6f));
        floor = Maths.Lerp(floor, Sage, 0.45f * Scrub(spot));
        return Maths.Lerp(floor, BandedRock, Between(spot.Slope + 4f * grain, 26f, 38f)).Shaded(1f + 0.03f * grain);
    }

    public override float Grass(Spot spot) => 0.5f * Scrub(spot);

    public override IEnumerable<Habitat> Habitats() =>
    [
        new(Flora.Cactus(), 30f, spot => Between(spot.Slope, 26f, 16f) * Between(spot.Altitude, 3f, 7f) * 0.35f) { Reach = 1000f },
        new(Flora.Shrub("Sagebrush", Colour.Hex(0x7C8F4E)), 15f, spot => 0.6f * Scrub(spot)) { Reach = 900f, Scale = (0.6f, 1.5f) },
        new(Flora.Boulder(Bands[0], Bands[3]), 30f, spot => Between(spot.Slope, 45f, 30f) * Between(spot.Altitude, 12f, 40f) * (0.12f + 0.4f * spot.Hollow))
        {
            Scale = (0.5f, 2f), Reach = 900f,
        },
        new(Hoodoo, 85f, spot => Between(spot.Slope, 30f, 18f) * Between(Patches(spot.Place, 430f, 4), 0f, 0.35f) * Between(spot.Altitude, 8f, 30f))
        {
            Scale = (0.4f, 1.15f), Reach = 1600f, Tint = (Colour.White.Shaded(0.92f), Colour.White), SeenAfar = true,
        },
    ];

    protected override MeshBuilder.Painter Outcrop => Sandstone;

    protected override float FallWidth => 34f;

    protected override void RaiseArch(Site site, Gully gully) => Crags.Arch(site, gully, Sandstone, thickness: 13f);

    protected override void RaiseBridge(Site site, Gully gully) => Bridges.Truss(site, gully, Colour.Hex(0x2E4A55), Colour.Hex(0x6B5442));

    protected override Species Spire(Gully gully) => Hoodoo;

    protected override void Centrepiece(MeshBuilder at) => Buildings.WaterTower(at);

    protected override void House(MeshBuilder at, int index) => Buildings.Adobe(at, Bands[index % 2 == 0 ? 4 : 9]);

    public override void Furnish(Site site) => Vapour.Scatter(site, 60, Sand.WithAlpha(0.4f));

    /// <summary>A neck of soft rock under a harder cap.</summary>
    private static Species Hoodoo => Crags.Tower("Hoodoos", t => t > 0.85f ? 14f : 19f - 14f * t + 2f * MathF.Sin(t * 17f), Sandstone, 2f, 3);

    private Colour Band(float height)
    {
        // Uneven in thickness, and each with faint seams of its own.
        float band = Bands.Length * 1.6f * (height + 0.022f * float.SinPi(10f * height) + 0.012f * float.SinPi(22f * height));
        return Bands[(int)band % Bands.Length].Shaded(0.95f + 0.1f * Noise.Cell((int)(height * 90f), 0));
    }

    private float Scrub(Spot spot) =>
        Between(spot.Slope, 24f, 14f) * Between(Patches(spot.Place, 260f, 3), -0.1f, 0.5f) * Between(spot.Altitude, 2f, 5f);

    private static Colour Sandstone(Vector3 centre, Vector3 normal) => normal.Y > 0.85f ? Sand : BandedRock;
}
