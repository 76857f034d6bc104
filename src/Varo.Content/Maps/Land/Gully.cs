namespace Varo.Content.Maps;

/// <summary>The cross-section of a gully.</summary>
/// <param name="HalfWidth">Metres from the middle of the floor to the foot of a wall.</param>
/// <param name="Depth">Metres from the flight line down to the highest points of the floor.</param>
/// <param name="Wall">Metres that a wall rises for each metre across.</param>
public readonly record struct GullyShape(float HalfWidth, float Depth, float Wall)
{
    /// <summary>About how far the walls are from the flight line.</summary>
    public float Room => HalfWidth + Depth / Wall;

    public static GullyShape Lerp(GullyShape a, GullyShape b, float t) =>
        new(Maths.Lerp(a.HalfWidth, b.HalfWidth, t), Maths.Lerp(a.Depth, b.Depth, t), 1f / Maths.Lerp(1f / a.Wall, 1f / b.Wall, t));
}

/// <summary>What stands halfway down a gully. Each map has its own idea of what that looks like.</summary>
public enum Landmark
{
    None,
    Arch,

    /// <summary>Several arches in a row: the best place to charge a boost.</summary>
    Gallery,

    /// <summary>A curtain of water across the flight line.</summary>
    Falls,
    Bridge,
    Lake,
    Spires,
    Village,
}

/// <summary>One way down from a station of the mountain to the next. Gullies that share an end meet there.</summary>
public sealed record Gully(int Station, float FromX, float ToX, GullyShape Shape, Landmark Landmark)
{
    public float FromZ => GullyNet.StationZ(Station);

    /// <summary>Consecutive gullies from a station and an x, each given by where it ends.</summary>
    public static IEnumerable<Gully> Run(int station, float x, params (float ToX, GullyShape Shape, Landmark Landmark)[] legs) =>
        legs.Select((leg, i) => new Gully(station + i, i == 0 ? x : legs[i - 1].ToX, leg.ToX, leg.Shape, leg.Landmark));
}
