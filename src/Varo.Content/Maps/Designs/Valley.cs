/*
 * Shapes, paints, plants and furnishes a green map with bare summits. Bareness, drawn from height,
 * Rise and a little noise, is the shared measure: it brings out rock and snow in Paint and thins
 * Grass and Woods. Woods in turn colours the forest floor and places the conifers, so dark ground
 * lies under the trees. Relief and Erode form the land that these judge.
 */
using static Varo.Content.Maps.Forecast;
using static Varo.Content.Maps.Landmark;
using static Varo.Content.Maps.Shapes;

namespace Varo.Content.Maps;

/// <summary>Green slopes and pine woods, tarns and waterfalls, a village and its railway. The roomiest map.</summary>
public sealed class Valley() : MapDesign(seed: 11)
{
    private static readonly Colour Meadow = Colour.Hex(0x74AC45);
    private static readonly Colour Pasture = Colour.Hex(0xA9BF52);
    private static readonly Colour ForestFloor = Colour.Hex(0x3F7340);
    private static readonly Colour Stone = Colour.Hex(0x918C82);
    private static readonly Colour DarkStone = Colour.Hex(0x5F6372);
    private static readonly Colour Snow = Colour.Hex(0xF4F7FC);
    private static readonly Colour Shore = Colour.Hex(0xD9CB9C);
    private static readonly Colour Tiles = Colour.Hex(0xB5472F);

    /// <summary>A knoll above the lake, facing across it.</summary>
    public static Pose Lookout { get; } = new(new Vector3(-330f, 400f, 7760f), Quaternion.FromAngles(0f, 22f, 0f));

    /// <summary>
    /// The centre lies 17 from the Lookout along its own axis, so the Lookout stands on the shelf,
    /// 15 inside its radius of 32.
    /// </summary>
    public override IEnumerable<Shelf> Shelves => [new(Lookout * new Vector3(0f, 0f, -17f), 32f) { Slope = 0.8f, Clearing = 30f }];

    /// <summary>
    /// Each run after the first starts and ends on a point of another, at one station to a leg.
    /// Run(3, -170f, ...) leaves the third point of the first run and meets the second run at
    /// station 5, at 250. Numbers that meet must be changed together.
    /// </summary>
    public override GullyNet Net { get; } = new(junction: new GullyShape(66f, 52f, 1.1f),
        Gully.Run(0, 0f,
            (-130f, Dale, None), (-300f, Bowl, Lake), (-170f, Ravine, Falls), (-340f, Dale, None),
            (-420f, Ravine, Bridge), (-230f, Bowl, Village), (-330f, Dale, Arch), (-290f, Bowl, Lake),
            (-130f, Ravine, Falls), (0f, Bowl, None)),
        Gully.Run(1, -130f,
            (90f, Ravine, Arch), (270f, Dale, None), (380f, Gorge, Falls), (250f, Bowl, Lake),
            (390f, Gorge, Gallery), (280f, Ravine, Bridge), (330f, Dale, Village), (170f, Gorge, Arch),
            (0f, Ravine, None)),
        Gully.Run(3, -170f, (30f, Gorge, Spires), (250f, Ravine, Arch)),
        Gully.Run(4, 30f, (-40f, Slot, None), (-230f, Gorge, Falls)),
        Gully.Run(6, -230f, (-10f, Ravine, Spires), (40f, Slot, Gallery), (-130f, Gorge, None)),
        Gully.Run(2, 90f, (-170f, Dale, None)),
        Gully.Run(3, 270f, (30f, Ravine, None)),
        Gully.Run(5, 250f, (120f, Dale, None), (-10f, Ravine, None)),
        Gully.Run(7, 280f, (40f, Ravine, None), (170f, Dale, None)));

    public override IReadOnlyList<CourseSky> Skies { get; } =
    [
        Clear(10f), Sunset(), Sunrise(), Clear(22.5f), Showers(14f),
        Clear(17f), Fog(7.5f), Clear(15.5f), Cloudy(8f), Cloudy(11f),
        Downpour(10f), Clear(13f), DryThunder(17f), Fog(17.5f), Showers(6.5f),
        Sunset(), Clear(3.8f), Storm(15f), Cloudy(16.5f), Storm(20f),
    ];

    public override Waters Waters { get; } = new(Colour.Hex(0x1F6F94), Colour.Hex(0x58BFC0), Streams: true);

    /// <summary>
    /// The ridges grow from a factor of 230 within 450 of the centre line to 850 beyond 1700, which
    /// keeps the middle of the map gentler than its sides.
    /// </summary>
    public override float Relief(Vector2 place) =>
        Noise.Ridged(place / 1150f, 5) * (230f + 620f * Between(MathF.Abs(place.X), 450f, 1700f)) + 230f * Cones(place, 1100f, 520f) - 30f;

    public override float FarRanges(Vector2 place, float flank) => 700f + 0.55f * flank + 4300f * Noise.Ridged(place / 4600f, 3);

    public override float Erode(Vector2 place, float height) =>
        Benches(height, 120f, 0.3f + 0.3f * Patches(place, 700f, 1), 90f * Patches(place, 520f, 2));

    public override Colour Paint(Spot spot)
    {
        float grain = Grain(spot);
        Colour green = Maths.Lerp(Meadow, Pasture, Between(Patches(spot.Place, 240f, 3) - spot.Hollow * 0.5f, -0.5f, 0.9f));
        green = Maths.Lerp(green, ForestFloor, Woods(spot));
        green = Maths.Lerp(Shore, green, Between(spot.Altitude, 0.5f, 3f));
        // Judged facet by facet, a slope near the threshold would be a speckle of rock and grass that reads as mud close by;
        // patches the size of a few facets give its border shapes.
        float rockiness = spot.Slope + 5f * Patches(spot.Place, 70f, 8) + Bareness(spot) * 22f;
        // Bareness has added up to 22 to the slope, so on a summit rock starts at 31 rather than
        // 53, patches aside.
        Colour colour = Maths.Lerp(green, Rock(spot.Position), Between(rockiness, 53f, 58f));
        // Laid on after the rock so that it covers it, but not on slopes past 62. Hollow lets snow
        // reach further down in clefts; without it, a Bareness of 0.9 on a gentle slope gives half
        // cover.
        float snow = Between(Bareness(spot) + 0.2f * spot.Hollow, 0.82f, 0.98f) * Between(spot.Slope, 62f, 52f);
        return Maths.Lerp(colour, Snow, snow).Shaded(1f + 0.035f * grain);
    }

    /// <summary>
    /// Grass is gone at a Bareness of 0.7, before snow begins at 0.82 on ground with no Hollow.
    /// </summary>
    public override float Grass(Spot spot) => Between(spot.Slope, 48f, 38f) * Between(Bareness(spot), 0.7f, 0.4f) * Between(spot.Altitude, 2f, 4f);

    /// <summary>
    /// Pines fill the woods, and the small Grass term strews a few over the meadows. Larches take
    /// only some patches of the same woods, and beeches thin out from 300 up to 3200 in altitude.
    /// </summary>
    public override IEnumerable<Habitat> Habitats() =>
    [
        new(Flora.Conifer("Pines", Colour.Hex(0x24573F), Colour.Hex(0x43854A)), 14f, spot => Woods(spot) * 0.9f + 0.012f * Grass(spot)),
        new(Flora.Conifer("Larches", Colour.Hex(0xB98A2C), Colour.Hex(0xEBC047)), 26f,
            spot => Woods(spot) * Between(Patches(spot.Place, 380f, 6), 0.25f, 0.6f)),
        new(Flora.Broadleaf("Beeches", Colour.Hex(0x68A53C)), 30f, spot => Grass(spot) * Between(spot.Altitude, 3200f, 300f) * 0.22f),
        new(Flora.Boulder(Stone, Stone.Shaded(1.15f)), 36f, spot => Between(spot.Slope, 52f, 40f) * Between(spot.Altitude, 12f, 40f) * 0.22f)
        {
            Scale = (0.5f, 1.7f), Reach = 900f,
        },
    ];

    public override float CragTilt => 0.55f;

    public override float NearCrags => 0.9f;

    protected override MeshBuilder.Painter Outcrop => MossyRock;

    protected override float FallWidth => 46f;

    protected override void RaiseBridge(Site site, Gully gully) => Bridges.Viaduct(site, gully, Colour.Hex(0xCDBB9E));

    protected override Species Spire(Gully gully) => Crags.Tower("Crag", t => 17f - 11f * t, MossyRock, 3.5f, 1);

    protected override void Centrepiece(MeshBuilder at) => Buildings.Chapel(at, Tiles);

    /// <summary>
    /// Roofs go round three shades by index: 1, 0.85 and 0.7.
    /// </summary>
    protected override void House(MeshBuilder at, int index) => Buildings.Chalet(at, Tiles.Shaded(1f - index % 3 * 0.15f));

    public override void Furnish(Site site)
    {
        Harbour.Moor(site, Tiles);
        Vapour.Scatter(site, 26, Colour.White.WithAlpha(0.6f), spread: 1500f);
    }

    /// <summary>0 on the green slopes, 1 on the summits.</summary>
    private float Bareness(Spot spot) => Maths.Clamp01(
        MathF.Max(spot.Position.Y - 3900f, 0f) / 1700f + MathF.Max(spot.Rise - 260f, 0f) / 750f + 0.08f * Patches(spot.Place, 300f, 4));

    /// <summary>
    /// A product, so any one limit clears the trees. They end at a Bareness of 0.6, a little before
    /// the grass does.
    /// </summary>
    private float Woods(Spot spot) => Between(Patches(spot.Place, 330f, 5) + 0.35f * Patches(spot.Place, 90f, 7), -0.1f, 0.2f)
        * Between(spot.Slope, 54f, 46f) * Between(Bareness(spot), 0.6f, 0.35f) * Between(spot.Altitude, 3f, 7f);

    /// <remarks>One tone to a wall, and the crags break it up. Tones that changed with height would be blended along the tall
    /// facets of a cliff into grey smears.</remarks>
    private Colour Rock(Vector3 at) => Maths.Lerp(DarkStone, Stone, Between(Noise.At(at.X / 520f, at.Z / 520f), -0.3f, 0.3f));

    /// <summary>
    /// Facets within about 44 degrees of level turn to Meadow. The rest use the same Rock as Paint,
    /// so crags match the cliffs around them.
    /// </summary>
    private Colour MossyRock(Vector3 centre, Vector3 normal) => normal.Y > 0.72f ? Meadow : Rock(centre);
}
