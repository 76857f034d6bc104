using static Varo.Content.Maps.Forecast;
using static Varo.Content.Maps.Landmark;
using static Varo.Content.Maps.Shapes;

namespace Varo.Content.Maps;

/// <summary>Snowfields and glaciers between needle peaks: ice walls, crevasses, cableways, and firs toward the foot.</summary>
public sealed class Alpine() : MapDesign(seed: 23)
{
    /// <summary>Metres of wall over the glacier that are painted as calmly as its ice.</summary>
    private const float ABOVE_THE_ICE = 220f;

    /// <summary>How far toward the deep blue the bottom of a crevasse is painted.</summary>
    private const float CRACK_DEPTH = 0.6f;

    private static readonly Colour Snow = Colour.Hex(0xEEF3FB);
    private static readonly Colour Drift = Colour.Hex(0xCFDDF2);
    private static readonly Colour Ice = Colour.Hex(0x9BDCEE);
    private static readonly Colour DeepIce = Colour.Hex(0x2F86BC);
    private static readonly Colour Slate = Colour.Hex(0x4B5368);
    private static readonly Colour Granite = Colour.Hex(0x747A8C);
    private static readonly Colour Signal = Colour.Hex(0xDE3B30);

    public override GullyNet Net { get; } = new(junction: new GullyShape(58f, 52f, 1.5f),
        Gully.Run(0, 0f,
            (150f, Dale, None), (340f, Bowl, Spires), (230f, Gorge, Arch), (380f, Dale, None),
            (240f, Bowl, Lake), (330f, Ravine, Bridge), (170f, Chasm, None), (330f, Bowl, Village),
            (190f, Ravine, Arch), (0f, Dale, None)),
        Gully.Run(1, 150f,
            (-70f, Gorge, None), (-280f, Slot, Gallery), (-380f, Chasm, Bridge), (-210f, Ravine, Spires),
            (-360f, Slot, Arch), (-260f, Dale, Lake), (-350f, Gorge, Gallery), (-180f, Ravine, Falls),
            (0f, Gorge, None)),
        Gully.Run(3, 230f, (10f, Slot, None), (-210f, Gorge, Arch)),
        Gully.Run(5, -210f, (-20f, Dale, Spires), (170f, Gorge, Gallery)),
        Gully.Run(7, 170f, (-30f, Slot, None), (-180f, Ravine, Spires)),
        Gully.Run(3, -280f,
            (10f, Ravine, None), (240f, Dale, None), (-20f, Gorge, None), (-260f, Ravine, None)),
        Gully.Run(8, -30f, (190f, Gorge, None)));

    public override IReadOnlyList<CourseSky> Skies { get; } =
    [
        Clear(10f), Sunset(), Sunrise(), Clear(23f), Flurries(11f),
        Clear(16.5f), Fog(9f), Cloudy(14f), Flurries(7f), Clear(12.5f),
        Blizzard(13f), Cloudy(17.3f), Flurries(21.5f), Sunrise(), Fog(16f),
        Blizzard(8f), Sunset(), Clear(4f), Thundersnow(15f), Thundersnow(19.5f),
    ];

    public override Waters Waters { get; } = new(Colour.Hex(0x2A7FA8), Colour.Hex(0xA9E8EE), Streams: false);

    /// <summary>
    /// The bots fly the second course a tenth faster than elsewhere. The boost of a checkpoint grows with the racers already
    /// through it, so more of them there let a player who trails the field charge enough to catch it.
    /// </summary>
    public override int? Checkpoints(int course) => course == 1 ? 14 : null;

    /// <summary>Tilted crag by crag as much as rock is, the ice walls glint in chips.</summary>
    public override float CragTilt => 0.22f;

    public override float Relief(Vector2 place)
    {
        float needles = Cones(place + 45f * new Vector2(Patches(place, 160f, 1), Patches(place, 160f, 2)), 520f, 300f);
        return Noise.Ridged(place / 950f, 5) * (230f + 620f * Between(MathF.Abs(place.X), 400f, 1400f)) + 760f * needles * needles;
    }

    public override float FarRanges(Vector2 place, float flank) =>
        700f + 0.6f * flank + 4400f * Noise.Ridged(place / 4300f, 3) + 1100f * Cones(place, 2600f, 1300f);

    public override float Erode(Vector2 place, float height)
    {
        float glacier = Glacier(place, height - MapFrame.SlopeHeight(place.Y));
        return Benches(height, 105f, 0.12f + 0.55f * glacier, 70f * Patches(place, 380f, 3)) - 34f * glacier * Crevasse(place);
    }

    public override Colour Paint(Spot spot)
    {
        float grain = Grain(spot);
        float glacier = Glacier(spot.Place, spot.Rise - 60f);
        Colour snow = Maths.Lerp(Snow, Drift, Between(Patches(spot.Place, 150f, 6) + spot.Hollow, -0.2f, 1.2f));
        Colour rock = Maths.Lerp(Slate, Granite, Between(Noise.At(spot.Position.Y / 55f, spot.Position.X / 130f), -0.5f, 0.6f));
        // The ribs of a wall rise and fall across the glacier's edge, and a sharp edge, or one jittered facet by facet, would
        // paint them ice and rock by turns: the walls of the dive would run with streaks. Over a tall band, a long facet
        // differs little from its neighbours.
        float ice = Glacier(spot.Place, (spot.Rise - 60f) / 2f - 10f);
        Colour wall = Maths.Lerp(rock, BlueIce(spot.Position), ice);

        // Snow clings to ice up to a steeper slope than to rock, and fades from it gradually: judged as sharply as on rock,
        // the slivers of an ice wall turn white and blue by turns, and the wall reads as chips.
        // The rock walls that stand over the glacier are judged as gently, or their facets would comb them with snow; and even
        // rock elsewhere fades from snow over 20 degrees, since its ribs tilt by more than a narrower band.
        float calm = MathF.Max(ice, Glacier(spot.Place, spot.Rise - ABOVE_THE_ICE));
        float steep = Between(spot.Slope + 0.5f * grain * (1f - calm) - 9f * spot.Hollow * (1f - glacier), Maths.Lerp(50f, 44f, calm), Maths.Lerp(70f, 82f, calm));

        // Judged by slope, the risers, cracks and ribs of the glacier would streak it with snow facet by facet; on the ice,
        // snow lies in broad fields on its gentle ground, and its walls, however their ribs tilt, are bare.
        float fields = MathF.Max(Between(Patches(spot.Place, 260f, 10), 0.05f, 0.3f), Between(spot.Slope, 35f, 50f));
        Colour colour = Maths.Lerp(snow, wall, Maths.Lerp(steep, fields, Between(glacier, 0.3f, 0.7f)));
        // Painted wholly deep blue, the cracks would draw dark lines across the whole floor of a gorge seen from above.
        float crack = CRACK_DEPTH * Between(Glacier(spot.Place, spot.Rise) * Crevasse(spot.Place), 0.25f, 0.7f);
        return Maths.Lerp(colour, DeepIce, crack).Shaded(1f + 0.02f * grain);
    }

    public override float Grass(Spot spot) => 0f;

    public override IEnumerable<Habitat> Habitats() =>
    [
        new(Flora.Conifer("Firs", Colour.Hex(0x1E4A44), Colour.Hex(0xD5E6EC)), 15f, spot => Between(spot.Slope, 50f, 42f)
            * Between(spot.Position.Y + spot.Rise + 900f * Patches(spot.Place, 280f, 7), 2500f, 1700f) * Between(spot.Altitude, 3f, 7f)
            * Between(Patches(spot.Place, 210f, 8), -0.15f, 0.15f)),
        // Few and pale: dark stones strewn over the snow read from above as specks of dirt on the picture.
        new(Flora.Boulder(Maths.Lerp(Granite, Drift, 0.5f), Snow), 34f, spot => Between(spot.Slope, 50f, 40f) * Between(spot.Altitude, 12f, 40f) * 0.08f)
        {
            Scale = (0.5f, 1.9f), Reach = 900f,
        },
        new(Serac, 42f, spot => Glacier(spot.Place, spot.Rise) * Between(Patches(spot.Place, 200f, 9), 0.1f, 0.4f) * 0.2f)
        {
            Scale = (0.16f, 0.5f), Reach = 700f, Tint = (Drift, Colour.White),
        },
    ];

    protected override MeshBuilder.Painter Outcrop => SnowyIce;

    protected override float FallWidth => 40f;

    protected override void RaiseBridge(Site site, Gully gully) => Bridges.Cableway(site, gully, Signal);

    protected override Species Spire(Gully gully) => Serac;

    protected override void Centrepiece(MeshBuilder at) => Buildings.Chapel(at, Signal);

    protected override void House(MeshBuilder at, int index) => Buildings.Chalet(at, Snow);

    public override void Furnish(Site site) => Vapour.Scatter(site, 40, Colour.White.WithAlpha(0.6f), spread: 1500f);

    private Species Serac => Crags.Tower("Seracs", t => 19f - 14f * t * t, SnowyIce, 4f, 2);

    /// <summary>1 where ice fills the low ground between the peaks.</summary>
    private float Glacier(Vector2 place, float rise) => Between(rise, 70f, -10f) * Between(place.Y + 900f * Patches(place, 600f, 4), 7000f, 6200f);

    /// <summary>1 in the cracks, which run across the fall of the ice.</summary>
    private float Crevasse(Vector2 place) =>
        Between(MathF.Abs(Noise.At(place.X / 330f, place.Y / 85f)), 0.16f, 0.03f) * Between(Patches(place, 420f, 5), -0.2f, 0.15f);

    /// <summary>Bands of deeper blue, broad enough that a wall of them does not flicker from facet to facet.</summary>
    private Colour BlueIce(Vector3 at) => Maths.Lerp(Ice, DeepIce, 0.25f * Between(Noise.At(at.Y / 48f, (at.X + at.Z) / 320f), -0.4f, 0.8f));

    private Colour SnowyIce(Vector3 centre, Vector3 normal) => normal.Y > 0.6f ? Snow : BlueIce(centre);
}
