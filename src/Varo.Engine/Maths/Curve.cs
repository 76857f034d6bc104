namespace Varo.Engine;

/// <summary>A point of a curve with the slopes on its two sides.</summary>
public readonly record struct CurveKey(float Time, float Value, float SlopeIn = 0f, float SlopeOut = 0f);

/// <summary>A value over time: cubic between keys, held beyond the ends, 0 without keys.</summary>
public sealed class Curve(params IEnumerable<CurveKey> keys)
{
    private readonly CurveKey[] _keys = [.. keys.OrderBy(key => key.Time)];

    public IReadOnlyList<CurveKey> Keys => _keys;

    /// <summary>The time of the last key.</summary>
    public float EndTime => _keys.Length > 0 ? _keys[^1].Time : 0f;

    public static Curve Constant(float value) => new(new CurveKey(0f, value), new CurveKey(1f, value));

    /// <summary>Straight lines through the points.</summary>
    public static Curve Linear(params (float Time, float Value)[] points) => new(points.Select((point, i) =>
        new CurveKey(point.Time, point.Value, Slope(points, i - 1, i), Slope(points, i, i + 1))));

    /// <summary>Level at every point, so it eases out of each and into the next.</summary>
    public static Curve Eased(params (float Time, float Value)[] points) =>
        new(points.Select(point => new CurveKey(point.Time, point.Value)));

    /// <summary>Through the points without a kink: each slope is the mean of the straight ones on its two sides.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points) => new(points.Select((point, i) =>
    {
        bool isEnd = i == 0 || i == points.Length - 1;
        float slope = (Slope(points, i - 1, i) + Slope(points, i, i + 1)) * (isEnd ? 1f : 0.5f);
        return new CurveKey(point.Time, point.Value, slope, slope);
    }));

    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
        {
            return 0f;
        }

        int next = FirstKeyAfter(time);
        if (next == 0 || next == _keys.Length)
        {
            return _keys[Math.Max(next - 1, 0)].Value;
        }

        (CurveKey a, CurveKey b) = (_keys[next - 1], _keys[next]);
        float span = b.Time - a.Time;
        float t = (time - a.Time) / span;
        float rest = 1f - t;
        return Maths.SmoothStep(a.Value, b.Value, t) + span * t * rest * (a.SlopeOut * rest - b.SlopeIn * t);
    }

    private static float Slope((float Time, float Value)[] points, int from, int to) =>
        from < 0 || to >= points.Length || points[from].Time == points[to].Time
            ? 0f
            : (points[to].Value - points[from].Value) / (points[to].Time - points[from].Time);

    private int FirstKeyAfter(float time)
    {
        int low = 0;
        int high = _keys.Length;
        while (low < high)
        {
            int middle = (low + high) / 2;
            (low, high) = _keys[middle].Time <= time ? (middle + 1, high) : (low, middle);
        }

        return low;
    }
}
