namespace Varo.Race;

/// <summary>The tube of free space around a course, from which each bot draws a line of its own.</summary>
/// <remarks>Everything here is in authored coordinates, so casts need the origin at offset zero.</remarks>
public sealed partial class SplineAIPath : Component
{
    private const float BOOST_REACH_METRES = 5f;

    /// <summary>The share of the tube that the safest bot uses, and of its scatter that the keenest keeps.</summary>
    private const float TIGHTEST_SHARE = 0.2f;

    /// <summary>The path of the course in play.</summary>
    public static SplineAIPath? activePath;

    public SplineSample[] samples = [];

    /// <summary>The depth of each checkpoint ring, then of the finish.</summary>
    public List<float> checkpointDepths = [];

    /// <summary>For each of those depths, the first sample beyond it; for the finish, the last sample.</summary>
    public List<int> checkpointSampleIndexes = [];

    /// <summary>Draws an offset inside a cross-section: near the middle for a safe bot, near the ground for a keen one.</summary>
    public static Vector3 GetOffset(SplineSample sample, BotSkill skill, out float boostGained)
    {
        float reach = sample.radius * Maths.Lerp(1f, TIGHTEST_SHARE, skill.safeness);
        float scatter = reach * Maths.Lerp(1f, TIGHTEST_SHARE, skill.boostTargeting);
        Vector3 aim = sample.boostAvailable > 0.01f ? sample.boostDir.Normalised * (reach - scatter) : Vector3.Zero;
        Vector3 local = aim + new Vector3(Rng.Shared.InUnitCircle(), 0f) * scatter;
        Vector3 offset = Quaternion.FromTo(Vector3.Forward, sample.forward) * local;
        boostGained = sample.boostAvailable > 0f
            ? Maths.InverseLerp(BOOST_REACH_METRES, 0f, Vector3.Distance(offset, sample.boostDir))
            : 0f;
        return offset;
    }

    /// <summary>The length of a line, from four chords to a segment.</summary>
    public static float GetDistance(List<WayPoint> waypoints)
    {
        const int CHORDS = 4;

        float distance = 0f;
        for (int i = 1; i < waypoints.Count; i++)
        {
            Vector3 from = waypoints[i - 1].position;
            for (int chord = 1; chord <= CHORDS; chord++)
            {
                Vector3 to = waypoints[i - 1].Towards(waypoints[i], (float)chord / CHORDS);
                distance += Vector3.Distance(from, to);
                from = to;
            }
        }

        return distance;
    }

    /// <summary>A bot's line. Peers that share the seed, the skill and the course get the same one.</summary>
    /// <param name="seed">Decides every offset.</param>
    /// <param name="skill">Decides how many waypoints there are and how far they stray.</param>
    /// <param name="precious">Also sweep the line against the ground and draw anew where it touches.</param>
    public List<WayPoint> GetWayPoints(int seed, BotSkill skill, bool precious) =>
        BotMediator.DrawSeeded(seed, () =>
        {
            List<WayPoint> line = [.. PickSamples(skill).Select(index => DrawWayPoint(index, skill))];
            BezierPoint.SetTangets(line);
            BendAroundGround(line);
            BezierPoint.SetTangets(line);
            if (precious)
            {
                CheckForCollisions(line);
            }

            return line;
        });

    protected override void OnCreate() => activePath = this;

    /// <summary>Each checkpoint's sample and evenly spaced ones between them; only one on the way to the first.</summary>
    private IEnumerable<int> PickSamples(BotSkill skill)
    {
        int perInterval = Maths.RoundToInt(
            Maths.Lerp(3f, 1f, skill.pathSimplicity) + Maths.Lerp(0f, 3f, skill.safeness) + Maths.Clamp01(skill.boostTargeting));
        int from = 0;
        for (int interval = 0; interval < checkpointSampleIndexes.Count; interval++)
        {
            int to = checkpointSampleIndexes[interval];
            int between = interval == 0 ? 1 : perInterval;
            for (int i = 0; i <= between; i++)
            {
                yield return Maths.RoundToInt(Maths.Lerp(from, to, i / (between + 1f)));
            }

            from = to;
        }

        yield return from;
    }

    private WayPoint DrawWayPoint(int sampleIndex, BotSkill skill)
    {
        Vector3 offset = GetOffset(samples[sampleIndex], skill, out float boostGained);
        return WayPointAt(sampleIndex, offset, boostGained);
    }

    private WayPoint WayPointAt(int sampleIndex, Vector3 offset, float boostGained) =>
        new(samples[sampleIndex].position + offset, samples[sampleIndex].forward, boostGained)
        {
            sampleIndex = sampleIndex,
            offset = offset,
        };
}
