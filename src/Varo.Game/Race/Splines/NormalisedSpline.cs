namespace Varo.Race;

/// <summary>A spline addressed by the share of its length, so that movers advance at an even speed.</summary>
public sealed class NormalisedSpline : Component
{
    public required BezierSpline baseSpline;

    /// <summary>The measured length in metres.</summary>
    public float totalDistance;

    /// <summary>From the share of the length to the spline's parameter.</summary>
    public Curve normalisedSpeedCurve = new();

    public int samples = 100;

    /// <summary>Measures a path at even steps of its parameter: the length up to each step, the first being 0.</summary>
    public static float[] Measure(Func<float, Vector3> path, int steps)
    {
        float[] lengths = new float[steps];
        Vector3 previous = path(0f);
        for (int i = 1; i < steps; i++)
        {
            Vector3 point = path((float)i / steps);
            lengths[i] = lengths[i - 1] + Vector3.Distance(previous, point);
            previous = point;
        }

        return lengths;
    }

    /// <summary>Measures the spline. Done once when it is authored; later edits stretch the result.</summary>
    public void CreateNormaliseCurve()
    {
        float[] lengths = Measure(GetRawPosAtPoint, samples);
        totalDistance = lengths[^1];
        normalisedSpeedCurve = Curve.Smooth([.. lengths.Select((length, i) => (length / totalDistance, i / (samples - 1f)))]);
    }

    public Vector3 GetRawPosAtPoint(float point) => baseSpline.GetPoint(point);

    public Vector3 GetPosAtPoint(float normPoint) => baseSpline.GetPoint(normalisedSpeedCurve.Evaluate(normPoint));
}
