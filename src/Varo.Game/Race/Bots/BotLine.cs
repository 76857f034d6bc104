/*
 * Turns waypoints into two curves at construction: one from share of length to spline parameter,
 * the other for boost charge along the line. The order in the constructor matters, because placing
 * the boost samples already reads the waypoints and the first curve.
 */
namespace Varo.Race;

/// <summary>A bot's waypoints, measured so that it can fly them at an even speed and knows where they charge boost.</summary>
public sealed class BotLine
{
    private const int LENGTH_SAMPLES = 1000;
    private const int BoostSampleAmount = 100;
    private const int RAYS = 8;
    private const float BOOST_RANGE_METRES = 12f;
    private const float BOOST_PER_RAY = 4f;

    private readonly List<WayPoint> _wayPoints;
    private readonly Curve _normalisedSpeedCurve;
    private readonly Curve _boostSamples;

    /// <summary>Casts against the ground, so the origin must be at offset zero.</summary>
    public BotLine(List<WayPoint> wayPoints, float boostFactor)
    {
        _wayPoints = wayPoints;
        Length = SplineAIPath.GetDistance(wayPoints);

        float[] lengths = NormalisedSpline.Measure(PointAt, LENGTH_SAMPLES);
        // Swaps the axes, so that length looks up the parameter: if sample 250 of 1000 lies at 40%
        // of the total length, ParameterAt(0.4) gives 0.25.
        _normalisedSpeedCurve =
            Curve.Smooth([.. lengths.Select((length, i) => (length / lengths[^1], (float)i / LENGTH_SAMPLES))]);

        // Starts at 1 because the point at share 0 is the line's start, from which no forward
        // direction can be formed; its value is set to zero by hand.
        IEnumerable<float> shares = Enumerable.Range(1, BoostSampleAmount - 1).Select(i => (float)i / BoostSampleAmount);
        _boostSamples = Curve.Eased([(0f, 0f), .. shares.Select(share => (share, EnclosureAt(share) * boostFactor))]);
    }

    /// <summary>In metres.</summary>
    public float Length { get; }

    public float ParameterAt(float shareOfLength) => _normalisedSpeedCurve.Evaluate(shareOfLength);

    public Vector3 PointAt(float parameter) => BezierPoint.GetPointAtNormPos(parameter, _wayPoints);

    /// <summary>How fast boost charges there, 0 to 32.</summary>
    public float BoostAt(float parameter) => _boostSamples.Evaluate(parameter);

    private float EnclosureAt(float shareOfLength)
    {
        Vector3 position = PointAt(ParameterAt(shareOfLength));
        Vector3 forward = (position - PointAt(0f)).Normalised;
        Vector3 up = Quaternion.Facing(forward) * Vector3.Up;
        float enclosure = 0f;
        for (int i = 0; i < RAYS; i++)
        {
            Vector3 direction = Quaternion.AroundAxis(forward, i * 360f / RAYS) * up;
            if (Cast.Ray(position, direction, BOOST_RANGE_METRES, SplineAIPath.Ground, out CastHit hit))
            {
                float nearness = 1f - hit.Distance / BOOST_RANGE_METRES;
                // Squaring favours close ground: a hit at 3 m adds 4 * 0.75 * 0.75 = 2.25, one at
                // 6 m only 1.
                enclosure += BOOST_PER_RAY * nearness * nearness;
            }
        }

        return enclosure;
    }
}
