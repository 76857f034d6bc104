/*
 * Keeps a bot's line out of the ground by casting along the curve between neighbouring waypoints
 * and changing the waypoints where a cast hits. GetWayPoints first runs BendAroundGround, which
 * adds waypoints, and for precious lines then CheckForCollisions, which moves existing ones. Both
 * work on the list in place and renew tangents after each change, since the next cast follows the
 * curve those tangents shape.
 */
namespace Varo.Race;

public sealed partial class SplineAIPath
{
    /// <summary>Waypoints this few samples apart get none between them.</summary>
    private const int CLOSEST_SAMPLE_GAP = 5;

    private const float INSERTED_OFFSET_SHARE = 0.8f;
    private const float BODY_RADIUS_METRES = 1f;
    /// <summary>
    /// The count starts at 0, so redraws 0 to 5 move only the segment's end and 6 to 11 move its
    /// start too.
    /// </summary>
    private const int REDRAWS_BEFORE_MOVING_BOTH = 5;
    private const int MAX_REDRAWS = 12;

    public static LayerMask Ground => LayerMask.Of(Layers.Ground);

    public static bool IsCollisionBetweenPoints(WayPoint wp1, WayPoint wp2)
    {
        Vector3 middle = wp1.Towards(wp2, 0.5f);
        return Cast.Line(wp1.position, middle, Ground, out _) || Cast.Line(middle, wp2.position, Ground, out _);
    }

    /// <summary>Draws new offsets for every segment that comes within a metre of the ground, and gives up after twelve.</summary>
    public void CheckForCollisions(List<WayPoint> wayPoints)
    {
        for (int end = 1; end < wayPoints.Count; end++)
        {
            for (int redraws = 0; redraws < MAX_REDRAWS && GrazesGround(wayPoints[end - 1], wayPoints[end]); redraws++)
            {
                Redraw(wayPoints, end, bothEnds: redraws > REDRAWS_BEFORE_MOVING_BOTH);
            }
        }
    }

    /// <summary>
    /// The waypoint keeps its sample, so it only shifts within its cross-section. The draw uses
    /// average skill, not that of the bot whose line this is.
    /// </summary>
    public void RandomSelectOffset(WayPoint wp) =>
        wp.MoveTo(GetOffset(samples[wp.sampleIndex], BotSkill.Average(), out wp.boostGained));

    private static bool Sweep(Vector3 from, Vector3 to, float radius) =>
        Cast.Sphere(from, radius, (to - from).Normalised, Vector3.Distance(from, to), Ground, out _);

    private static bool GrazesGround(WayPoint start, WayPoint end)
    {
        Vector3 from = start.position;
        foreach (float t in (ReadOnlySpan<float>)[0.2f, 0.4f, 0.6f, 0.8f])
        {
            Vector3 to = start.Towards(end, t);
            if (Sweep(from, to, BODY_RADIUS_METRES))
            {
                return true;
            }

            from = to;
        }

        return false;
    }

    private void Redraw(List<WayPoint> line, int end, bool bothEnds)
    {
        RandomSelectOffset(line[end]);
        if (bothEnds)
        {
            RandomSelectOffset(line[end - 1]);
        }

        // SetMidTangents is only given waypoints with a neighbour on both sides, so a segment
        // touching either end of the line takes the other call.
        if (end == 1 || end == line.Count - 1)
        {
            BezierPoint.SetTangets<WayPoint>([line[end - 1], line[end]]);
        }
        else
        {
            BezierPoint.SetMidTangents(line, end - 1, end);
        }
    }

    /// <summary>Halves every segment that passes through the ground until it no longer does, or is too short to halve.</summary>
    private void BendAroundGround(List<WayPoint> line)
    {
        for (int i = 0; i < line.Count - 1; i++)
        {
            // After an insertion, line[i + 1] is the new middle, so the loop retests the first
            // half and the second waits for the next i. Each split narrows the gap, as in 20, 10,
            // 5, where it stops.
            while (line[i + 1].sampleIndex - line[i].sampleIndex > CLOSEST_SAMPLE_GAP
                && IsCollisionBetweenPoints(line[i], line[i + 1]))
            {
                InsertAfter(line, i);
            }
        }
    }

    private void InsertAfter(List<WayPoint> line, int index)
    {
        (WayPoint before, WayPoint after) = (line[index], line[index + 1]);
        int sampleIndex = Maths.RoundToInt((before.sampleIndex + after.sampleIndex) * 0.5f);
        // Offsets of 10 and 6 to the same side average 8 and become 6.4, nearer the middle of the
        // tube.
        WayPoint middle = WayPointAt(sampleIndex, (before.offset + after.offset) * 0.5f * INSERTED_OFFSET_SHARE, boostGained: 0f);
        line.Insert(index + 1, middle);
        if (index > 0 && index + 3 < line.Count)
        {
            BezierPoint.SetMidTangents(line, index, index + 1, index + 2);
        }
        else
        {
            BezierPoint.SetTangets<WayPoint>([before, middle, middle]);
        }
    }
}
