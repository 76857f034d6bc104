/*
 * Shapes, paints, plants and furnishes a map that falls from a volcano to the sea. Crater anchors
 * the cone in Relief, its glow in Paint, the flooded shelf and the lava flows round the rim, so
 * they move together. Lushness divides bare lava from jungle for colours, grass and plants alike,
 * which keeps them in step. Relief and Erode form the ground, and Paint, Grass and Habitats then
 * judge it Spot by Spot.
 */
using static Varo.Content.Maps.Forecast;
using static Varo.Content.Maps.Landmark;
using static Varo.Content.Maps.Shapes;

namespace Varo.Content.Maps;

/// <summary>From the lava fields of a volcano down through the jungle to a finish over the sea.</summary>
public sealed class Tropics() : MapDesign(seed: 59)
{
    private const float CRATER_RADIUS = 230f;

    /// <summary>Metres from the crater within which the cone stands clear of the land around it.</summary>
    private const float VOLCANO_REACH = 1500f;

    /// <summary>How far round from the platform's side of the volcano a lava flow still faces the course.</summary>
    private const float FACE_DEGREES = 40f;

    /// <summary>
    /// Must stay above TowardsPlatform, since static fields are initialised in the order of the
    /// text and that one reads this.
    /// </summary>
    private static readonly Vector3 Crater = new(1150f, 5000f, 2300f);

    /// <summary>The bearing from the crater to the platform, in degrees.</summary>
    private static readonly float TowardsPlatform =
        360f + MathF.Atan2(MapFrame.Start.X - Crater.X, MapFrame.Start.Z - Crater.Z) * Maths.RAD_TO_DEG;

    private static readonly Colour Basalt = Colour.Hex(0x45404F);
    private static readonly Colour Ash = Colour.Hex(0x6E5A52);
    private static readonly Colour Scoria = Colour.Hex(0xA8472C);
    private static readonly Colour Embers = new(1.7f, 0.45f, 0.16f);
    private static readonly Colour Canopy = Colour.Hex(0x2A9150);
    private static readonly Colour Fern = Colour.Hex(0x62B83F);
    private static readonly Colour Beach = Colour.Hex(0xF6E3AE);

    /// <summary>
    /// Each leg moves on one station, and each run after the first starts and ends on a point of
    /// another run, which joins the net. Run(2, 290f, ...) leaves the second point of the first run
    /// and reaches 20 at station 3, as Run(2, -110f, ...) does. Change shared numbers together.
    /// </summary>
    public override GullyNet Net { get; } = new(junction: new GullyShape(56f, 50f, 1.4f),
        Gully.Run(0, 0f,
            (110f, Ravine, None), (290f, Bowl, Lake), (200f, Ravine, None), (350f, Dale, Arch),
            (220f, Gorge, Bridge), (370f, Bowl, Village), (230f, Ravine, Falls), (320f, Bowl, Lake),
            (170f, Gorge, Bridge), (0f, Dale, Falls)),
        Gully.Run(1, 110f,
            (-110f, Gorge, Gallery), (-320f, Dale, Lake), (-200f, Slot, Arch), (-370f, Chasm, Bridge),
            (-220f, Gorge, Falls), (-340f, Slot, Gallery), (-190f, Ravine, Spires), (-180f, Slot, None),
            (0f, Gorge, Spires)),
        Gully.Run(2, -110f, (20f, Slot, Spires), (-200f, Gorge, None)),
        Gully.Run(4, -200f, (10f, Ravine, Arch), (10f, Slot, None), (230f, Gorge, None)),
        Gully.Run(7, 230f, (20f, Gorge, Gallery), (-180f, Ravine, None)),
        Gully.Run(2, 290f, (20f, Dale, None)),
        Gully.Run(5, 220f, (10f, Ravine, None)),
        Gully.Run(5, 10f, (-220f, Ravine, None)),
        Gully.Run(8, 20f, (170f, Ravine, None)));

    public override IReadOnlyList<CourseSky> Skies { get; } =
    [
        Clear(10f), Sunset(), Sunrise(), Clear(21.5f), Showers(15f),
        Cloudy(13.5f), Clear(16f), Fog(7f), Downpour(11f), Clear(8f),
        DryThunder(18f), Sunset(), Showers(8.5f), Clear(0.5f), Cloudy(17f),
        Storm(13f), Fog(18f), Sunrise(), Downpour(16f), Storm(22f),
    ];

    public override Waters Waters { get; } = new(Colour.Hex(0x0F74B0), Colour.Hex(0x3FE0D0), Streams: true)
    {
        MoltenAbove = 3300f,
    };

    /// <summary>The volcano, which every start looks at.</summary>
    public override Rect? FarLandmark => new(Crater.X - VOLCANO_REACH, Crater.Z - VOLCANO_REACH, 2f * VOLCANO_REACH, 2f * VOLCANO_REACH);

    public override IEnumerable<Shelf> Shelves => [new(Crater + Vector3.Down * 75f, CRATER_RADIUS - 110f, Flooded: true) { Slope = 2.4f }];

    public override float Relief(Vector2 place)
    {
        // Rain has cut the old lava into knife ridges that run straight down to the sea.
        float ridges = Noise.Ridged(new Vector2(place.X / 620f, place.Y / 1350f), 5) * (220f + 380f * Between(MathF.Abs(place.X), 400f, 1300f));
        // 1 on land and 0 at sea. The 0.55 bends the shore: on the centre line the land ends at
        // 8300, but 1000 to either side at 7750.
        float coast = Between(place.Y + 0.55f * MathF.Abs(place.X), 8300f, 7100f);
        // Volcano gives an absolute height, while the rest is measured from the slope of the map,
        // so SlopeHeight comes off before the two are compared. The larger wins, and the cone
        // rises out of the ridges.
        return MathF.Max(ridges * coast - 420f * (1f - coast) + Islets(place), Volcano(place) - MapFrame.SlopeHeight(place.Y));
    }

    public override float FarRanges(Vector2 place, float flank) =>
        flank * Between(MathF.Abs(place.X), 8000f, 1000f) + 4200f * Noise.Ridged(place / 4200f, 3) - 2700f;

    /// <summary>
    /// The second term lowers the middle of the map by up to 330 from 7300 on. It comes off after
    /// the benches are cut, so it doesn't shift their steps.
    /// </summary>
    public override float Erode(Vector2 place, float height) => Benches(height, 135f, 0.25f + 0.25f * Patches(place, 600f, 1), 80f * Patches(place, 450f, 2))
        - 330f * Between(place.Y, 6980f, 7300f) * Between(MathF.Abs(place.X), 600f, 250f);

    public override float Inland(Vector2 place) => 210f - Vector2.Distance(place, MapFrame.Camp.XZ + new Vector2(0f, -45f));

    public override Colour Paint(Spot spot)
    {
        float grain = Grain(spot);
        // Pale ash in the clefts would read from the air as fog lying in them; it is blown onto the crests instead.
        Colour rock = Maths.Lerp(Basalt, Ash, Between(Patches(spot.Place, 140f, 4) - spot.Hollow, -0.4f, 0.9f));
        rock = Maths.Lerp(rock, Scoria, 0.85f * Between(Patches(spot.Place, 310f, 5), -0.15f, 0.35f) * (1f - Lushness(spot)));
        rock = Maths.Lerp(rock, Embers, Between(Vector2.Distance(spot.Place, Crater.XZ) + 70f * grain, 1.9f * CRATER_RADIUS, CRATER_RADIUS));
        Colour green = Maths.Lerp(Canopy, Fern, Between(Patches(spot.Place, 220f, 6) - 0.7f * spot.Hollow, -0.1f, 0.7f));
        green = Maths.Lerp(Beach, green, Between(spot.Altitude + grain, 5f, 9f));
        // Green needs both lushness and a slope under about 73, so cliffs stay rock even in the
        // jungle.
        return Maths.Lerp(rock, green, Between(Lushness(spot) + 0.15f * grain, 0.3f, 0.6f) * Between(spot.Slope + 2f * grain, 73f, 62f))
            .Shaded(1f + 0.045f * grain);
    }

    public override float Grass(Spot spot) => Lushness(spot) * Between(spot.Slope, 50f, 40f) * Between(spot.Altitude, 6f, 9f);

    /// <summary>
    /// The three jungle trees share one weight, scaled down for the rarer kinds. Palms thin out
    /// from 10 to 60 in altitude, apart from a smaller share where Rise is negative. Boulders use 1
    /// - Lushness, the reverse of the trees.
    /// </summary>
    public override IEnumerable<Habitat> Habitats() =>
    [
        new(Flora.Broadleaf("Jungle", Colour.Hex(0x2C9449)), 18f, Jungle) { Scale = (0.8f, 1.5f), Reach = 1300f },
        new(Flora.Parasol("Giants", Colour.Hex(0x5DB53E)), 48f, spot => 0.6f * Jungle(spot)) { Scale = (1.1f, 1.6f), Reach = 1300f },
        new(Flora.Broadleaf("Flame trees", Colour.Hex(0xF0562F)), 70f, spot => 0.3f * Jungle(spot)) { Scale = (1.1f, 1.5f), Reach = 1000f },
        new(Flora.Palm(), 17f, spot => Lushness(spot) * Between(spot.Slope, 48f, 38f) * Between(spot.Altitude, 2f, 4f)
            * (0.45f * Between(spot.Altitude, 60f, 10f) + 0.3f * Between(spot.Rise, 0f, -40f))) { Reach = 1200f },
        new(Flora.Boulder(Maths.Lerp(Basalt, Ash, 0.5f), Ash), 26f, spot => (1f - Lushness(spot)) * Between(spot.Slope, 52f, 42f) * 0.35f)
        {
            Scale = (0.5f, 1.9f), Reach = 900f,
        },
    ];

    protected override MeshBuilder.Painter Outcrop => Overgrown;

    protected override float FallWidth => 50f;

    protected override void RaiseBridge(Site site, Gully gully) =>
        Bridges.Hanging(site, gully, Colour.Hex(0x9A7045), Colour.Hex(0xFFC233), Colour.Hex(0xF0482F), Colour.Hex(0x23B5D3));

    protected override Species Spire(Gully gully) => Crags.Tower("Basalt", t => t > 0.55f ? 10f : 15f, Overgrown, 1f, 5);

    protected override void Centrepiece(MeshBuilder at) => Buildings.SteppedTemple(at);

    protected override void House(MeshBuilder at, int index) => Buildings.StiltHut(at);

    public override void Furnish(Site site)
    {
        Harbour.Moor(site, Colour.Hex(0xFFC233));
        var lighthouse = new MeshBuilder();
        Buildings.Lighthouse(lighthouse);
        site.AddSolid("Lighthouse", new Pose(site.Ground.Under(MapFrame.Camp + new Vector3(-105f, 0f, 40f)), Quaternion.Identity), lighthouse);
        // Six flows, at 150, 184, 218, 252, 286 and 320. Their steps vary with the bearing, from
        // 40 at the first to 60 at the last.
        for (float bearing = 150f; bearing < 330f; bearing += 34f)
        {
            Vector3 rim = Crater + Quaternion.FromAngles(0f, bearing, 0f) * Vector3.Forward * (CRATER_RADIUS + 15f);
            // Those on the face that looks up the course mark the volcano from afar; at the sides of the coarse far cone,
            // which lies a little inside the true one, they would hang in the sky.
            bool facesTheCourse = MathF.Abs(bearing - TowardsPlatform) < FACE_DEGREES;
            Waterways.AddLavaFlow(site, rim.XZ, halfWidth: 17f, steps: 40 + (int)bearing % 30, isLandmark: facesTheCourse);
        }

        foreach (Gully gully in Net.Gullies.Where(gully => gully.Station < 3))
        {
            foreach (Vector3 aside in (Vector3[])[new(-170f, 0f, -200f), new(160f, 0f, -60f), new(-130f, 0f, 90f)])
            {
                Waterways.AddLavaFlow(site, (site.On(gully, 0.5f) * aside).XZ, halfWidth: 9f, steps: 34);
            }
        }

        Vapour.Plume(site, Crater);
        Vapour.Scatter(site, 36, Colour.White.WithAlpha(0.5f));
    }

    private float Volcano(Vector2 place)
    {
        Vector2 outward = place - Crater.XZ;
        float flank = MathF.Max(0f, outward.Length() - CRATER_RADIUS);
        // The noise is read by direction alone, so each furrow keeps its line all the way down the
        // cone. Its depth limit grows from 25 at the rim to 110 at a flank of 425.
        float furrows = MathF.Abs(Noise.At(outward.Normalised * 4.5f)) * MathF.Min(flank * 0.2f + 25f, 110f);
        // The fall eases with distance, then the last term steepens it again to sink the cone into
        // the land around. At a flank of 1300 this is 5000 - 1517 - 200 = 3283, less the furrows.
        return Crater.Y - 1.75f * flank / (1f + flank / 2600f) - furrows - 2f * MathF.Max(0f, flank - 1200f);
    }

    /// <summary>
    /// A product, so each factor alone can remove the islets: near the shore, round the camp,
    /// between cones and past 9400. Over the sea bed at -420 a full cone gives 820 - 420 = 400.
    /// </summary>
    private float Islets(Vector2 place) => 820f * Between(place.Y, 7500f, 8000f) * Between(Vector2.Distance(place, MapFrame.Camp.XZ), 380f, 700f)
        * Between(Cones(place, 560f, 300f), 0f, 0.9f) * Between(place.Y, 9400f, 8900f);

    /// <summary>0 on the lava fields and on the cone, 1 in the jungle.</summary>
    private float Lushness(Spot spot) => Between(spot.Position.Y + 0.5f * spot.Rise + 380f * Patches(spot.Place, 420f, 3), 3650f, 3150f);

    /// <summary>
    /// Reads the same patches as the green in Paint, the other way round, so trees stand on Canopy
    /// and the clearings show Fern. Keep the 220 and the 6 alike in both.
    /// </summary>
    private float Jungle(Spot spot) => Lushness(spot) * Between(spot.Slope, 62f, 52f) * Between(spot.Altitude, 10f, 30f)
        * Between(Patches(spot.Place, 220f, 6), 0.45f, 0.1f);

    /// <summary>
    /// Only fairly level facets below 3300 turn green. On the others normal.Y shades the rock: a
    /// wall, at 0, is an even mix, and overhangs go towards the darker Basalt.
    /// </summary>
    private Colour Overgrown(Vector3 centre, Vector3 normal) => normal.Y > 0.55f && centre.Y < 3300f ? Fern : Maths.Lerp(Basalt, Ash, 0.5f + normal.Y);
}
