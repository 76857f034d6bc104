namespace Varo.Content.Maps;

/// <summary>Where a gully crosses one depth of the map.</summary>
/// <param name="Drift">Metres of x for each metre of z.</param>
public readonly record struct Crossing(Gully Gully, float X, float Drift, GullyShape Shape)
{
    /// <summary>The distance from the gully's middle, square to its direction.</summary>
    public float DistanceTo(float x) => MathF.Abs(x - X) / MathF.Sqrt(1f + Drift * Drift);
}

/// <summary>The ways down a mountain: gullies that split and rejoin at eleven stations between the dive and the finish.</summary>
public sealed class GullyNet
{
    public const int LEGS = 10;
    public const float LEG_LENGTH = (MapFrame.FINISH_Z - MapFrame.DIVE_END_Z) / LEGS;

    /// <summary>The share of a gully, at each end, over which it widens into the junction there.</summary>
    private const float MOUTH = 0.24f;

    private readonly Gully[][] _byStation;
    private readonly Dictionary<(int Station, float X), float> _junctionDrifts = [];
    private readonly GullyShape _junction;

    public GullyNet(GullyShape junction, params IEnumerable<Gully>[] runs)
    {
        _junction = junction;
        Gullies = [.. runs.SelectMany(run => run)];
        _byStation = [.. Enumerable.Range(0, LEGS).Select(station => Gullies.Where(gully => gully.Station == station).ToArray())];
        foreach (Gully leaving in Gullies.Where(gully => gully.Station > 0))
        {
            float from = _byStation[leaving.Station - 1].Where(gully => gully.ToX == leaving.FromX).Average(gully => gully.FromX);
            float to = Leaving(leaving.Station, leaving.FromX).Average(gully => gully.ToX);
            _junctionDrifts[(leaving.Station, leaving.FromX)] = (to - from) / (2f * LEG_LENGTH);
        }
    }

    public IReadOnlyList<Gully> Gullies { get; }

    public static float StationZ(int station) => MapFrame.DIVE_END_Z + station * LEG_LENGTH;

    public static int StationAt(float z) => Maths.Clamp(Maths.FloorToInt((z - MapFrame.DIVE_END_Z) / LEG_LENGTH), 0, LEGS - 1);

    /// <summary>Every way from the dive to the finish.</summary>
    public List<Gully[]> Routes() => [.. RoutesFrom(0, 0f).Select(route => route.ToArray())];

    /// <summary>Above the first station and below the last, the gullies run on straight.</summary>
    public Crossing[] Crossings(float z) => Array.ConvertAll(_byStation[StationAt(z)], gully => Cross(gully, z));

    public Crossing Cross(Gully gully, float z)
    {
        float t = Maths.Clamp01((z - gully.FromZ) / LEG_LENGTH);
        float rest = 1f - t;
        float leave = _junctionDrifts.GetValueOrDefault((gully.Station, gully.FromX));
        float arrive = _junctionDrifts.GetValueOrDefault((gully.Station + 1, gully.ToX));
        float x = Maths.SmoothStep(gully.FromX, gully.ToX, t) + LEG_LENGTH * t * rest * (leave * rest - arrive * t);
        float drift = 6f * t * rest * (gully.ToX - gully.FromX) / LEG_LENGTH + leave * rest * (1f - 3f * t) + arrive * t * (3f * t - 2f);
        float own = Maths.SmoothStep(0f, 1f, MathF.Min(t, rest) / MOUTH);
        return new Crossing(gully, x, drift, GullyShape.Lerp(_junction, gully.Shape, own));
    }

    /// <summary>A place on a gully's flight line, 0 to 1 along it, upright and facing downhill.</summary>
    public Pose PoseOn(Gully gully, float share)
    {
        float z = gully.FromZ + share * LEG_LENGTH;
        Crossing crossing = Cross(gully, z);
        return new Pose(new Vector3(crossing.X, MapFrame.LineHeight(z), z), Quaternion.Facing(new Vector3(crossing.Drift, 0f, 1f)));
    }

    /// <summary>The level distance to the middle of the nearest gully.</summary>
    public float DistanceToGully(float x, float z)
    {
        float nearest = float.MaxValue;
        foreach (Gully gully in _byStation[StationAt(z)])
        {
            nearest = MathF.Min(nearest, Cross(gully, z).DistanceTo(x));
        }

        return nearest;
    }

    private IEnumerable<Gully> Leaving(int station, float x) => _byStation[station].Where(gully => gully.FromX == x);

    private IEnumerable<IEnumerable<Gully>> RoutesFrom(int station, float x) => station == LEGS
        ? [[]]
        : Leaving(station, x).SelectMany(gully => RoutesFrom(station + 1, gully.ToX).Select(rest => rest.Prepend(gully)));
}
