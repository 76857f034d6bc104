namespace Varo.Content.Maps;

/// <summary>A map's height at any place: its mountains, with the gullies, the dive and the shelves cut into them.</summary>
public sealed class Landform
{
    /// <summary>The depth at which the summit breaks off under the start platform.</summary>
    private const float CLIFF_Z = -15f;

    /// <summary>The ground stays this far under the launch, which may be flown steeper than the line.</summary>
    private const float DIVE_CLEARANCE = 150f;

    private const float DIVE_FADES_BY_Z = 1000f;
    private const float LOWLAND_END_Z = 8700f;

    private static readonly Shelf Summit = new(MapFrame.Start + new Vector3(0f, -0.6f, -50f), 36f) { Slope = 1.7f };
    private static readonly Shelf CampGround = new(MapFrame.Camp, 70f) { Slope = 0.22f };

    private readonly Noise _noise;

    public Landform(MapDesign design)
    {
        Design = design;
        _noise = design.Noise.Variant(90);
        Shelves = [.. design.Net.Gullies.SelectMany(ShelvesOf), .. design.Shelves, CampGround, Summit];
    }

    public MapDesign Design { get; }

    public Shelf[] Shelves { get; }

    /// <summary>The level ground that a gully's lake or village lies on, as high as the flight line allows.</summary>
    public static Shelf ShelfUnder(GullyNet net, Gully gully)
    {
        const float HEADROOM = 62f;
        bool lake = gully.Landmark == Landmark.Lake;
        float radius = lake ? 125f : 85f;
        Vector3 line = net.PoseOn(gully, 0.45f).Position;
        return new Shelf(line with { Y = MapFrame.LineHeight(line.Z + radius) - HEADROOM }, radius, lake);
    }

    public float HeightAt(float x, float z) => HeightAt(x, z, Design.Net.Crossings(z));

    /// <param name="crossings">Those of this z; a whole row of samples shares them.</param>
    public float HeightAt(float x, float z, Crossing[] crossings)
    {
        var place = new Vector2(x, z);
        float ragged = _noise.Ridged(place / 170f, 3);
        float height = Mountains(place);
        if (z > CLIFF_Z)
        {
            // Beyond the base camp the gullies' floor rises out of the land, and so stops cutting it.
            float ended = MathF.Max(0f, z - LOWLAND_END_Z);
            height = SoftMin(height, Gullies(place, crossings, ragged) + ended * ended / 500f, 30f);
        }

        // Every sample is chipped a little, so that neighbouring facets catch the light differently.
        height = Design.Erode(place, height) - Design.Roughness * _noise.Cell((int)x, (int)z);
        height = MathF.Max(height, Lowland(place));
        foreach (Shelf shelf in Shelves)
        {
            height = shelf.Shape(x, z, height, ragged);
        }

        return z is > CLIFF_Z and < MapFrame.DIVE_END_Z ? MathF.Min(height, Gullies(place, crossings, ragged)) : height;
    }

    /// <summary>The lower of two heights, with the edge between them rounded off; never above either.</summary>
    private static float SoftMin(float a, float b, float rounding)
    {
        float near = MathF.Max(0f, 1f - MathF.Abs(a - b) / rounding);
        return MathF.Min(a, b) - near * near * rounding / 4f;
    }

    private IEnumerable<Shelf> ShelvesOf(Gully gully) =>
        gully.Landmark is Landmark.Lake or Landmark.Village ? [ShelfUnder(Design.Net, gully)] : [];

    private float Mountains(Vector2 place)
    {
        (float x, float z) = (place.X, place.Y);

        // The flank is a plane only where it is flown. It rounds off behind the summit and levels out at the foot.
        float flank = MapFrame.SlopeHeight(MathF.Abs(z - 100f) * (z < 100f ? 0.6f : 1f) + 100f);
        float foot = Maths.SmoothStep(0f, 1f, (z - 7100f) / 900f) * Maths.SmoothStep(1f, 0f, MathF.Max(MathF.Abs(x) - 250f, z - 8800f) / 800f);
        float near = MathF.Max(flank, MapFrame.WATER_LEVEL - 120f) + Design.Relief(place) * (1f - foot * 0.85f);

        float away = MathF.Max(MathF.Abs(x) - 1300f, MathF.Max(z - 8900f, -z - 600f));
        if (away <= 0f)
        {
            return near;
        }

        // Each range is higher than the one before it, so that they show layer behind layer.
        flank = MathF.Max(flank, 0f);
        float ranges = Maths.Lerp(0.7f * flank, Design.FarRanges(place, flank), 0.24f + away / 13000f);
        return Maths.SmoothStep(near, ranges, away / 2200f);
    }

    private float Gullies(Vector2 place, Crossing[] crossings, float ragged)
    {
        float z = place.Y;
        float dive = Maths.SmoothStep(1f, 0f, (z - MapFrame.DIVE_END_Z * 0.6f) / (DIVE_FADES_BY_Z - MapFrame.DIVE_END_Z * 0.6f));
        float spread = MathF.Max(0f, z - MapFrame.FINISH_Z + 150f) * 0.55f + dive * 25f;
        float line = MathF.Max(MapFrame.LineHeight(z), MapFrame.WATER_LEVEL - 20f) - dive * DIVE_CLEARANCE;

        float lowest = float.MaxValue;
        foreach (Crossing crossing in crossings)
        {
            // Noise only ever widens and deepens a gully, so its flight line stays clear.
            GullyShape shape = crossing.Shape;
            float distance = crossing.DistanceTo(place.X);
            float across = MathF.Max(0f, distance - shape.HalfWidth - spread);
            across *= 0.45f + 0.6f * ragged;
            float wall = shape.Wall * across * (1f + across / 300f);
            float dish = 10f * (1f - MathF.Min(1f, distance / shape.HalfWidth));
            lowest = MathF.Min(lowest, line - shape.Depth - dish + wall);
        }

        // The cliff under the launch is broken into ledges. They run across it: the dive looks straight down the cliff, and
        // ribs that ran down its fall would all stream into the point that the flyer dives towards, a smear of stripes.
        float ledges = dive > 0f ? dive * 85f * (1f - _noise.Ridged(new Vector2(place.X / 200f, z / 90f), 3)) : 0f;
        return lowest - 9f * (1f - ragged) - ledges;
    }

    /// <summary>The meadow round the base camp, and the bed of the water beyond it.</summary>
    private float Lowland(Vector2 place)
    {
        const float BED = MapFrame.WATER_LEVEL - 14f;
        if (place.Y < 6800f)
        {
            return BED;
        }

        float inland = Design.Inland(place) + 40f * _noise.Fractal(place / 260f, 3);
        return Maths.Clamp(MapFrame.WATER_LEVEL + inland * 0.09f, BED, MapFrame.Camp.Y + 4f + 5f * _noise.At(place / 70f));
    }
}
