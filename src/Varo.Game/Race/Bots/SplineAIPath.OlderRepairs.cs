namespace Varo.Race;

// Two older ways to clear a line of the ground. They walk the whole line at even steps instead of segment by segment.
public sealed partial class SplineAIPath
{
    public static void ReduceWPOffset(WayPoint wp, float radiusScale) => wp.MoveTo(wp.offset * radiusScale);

    /// <summary>
    /// Pulls the line towards the middle of the tube wherever it passes through the ground; gives the number of hits.
    /// </summary>
    public static int CheckForCollisions2(List<WayPoint> wayPoints)
    {
        const int STEPS = 200;
        const float SHRINK = 0.7f;

        int hits = 0;
        for (int step = 1; step < STEPS - 1; step++)
        {
            if (Cast.Line(PointAtStep(wayPoints, step - 1, STEPS), PointAtStep(wayPoints, step, STEPS), Ground, out _))
            {
                int end = SegmentEndAtStep(wayPoints, step, STEPS);
                ReduceWPOffset(wayPoints[end - 1], SHRINK);
                ReduceWPOffset(wayPoints[end], SHRINK);
                hits++;
            }
        }

        return hits;
    }

    /// <summary>Draws new offsets wherever the line comes within five metres of the ground.</summary>
    public void CheckForCollisions1(List<WayPoint> wayPoints)
    {
        const int STEPS = 150;
        const int REDRAWS = 10;
        const int REDRAWS_OF_ONE_END = 4;
        const float CLEARANCE_METRES = 5f;

        for (int step = 1; step < STEPS - 1; step++)
        {
            for (int redraws = 0; redraws < REDRAWS && IsBlocked(step); redraws++)
            {
                Redraw(wayPoints, SegmentEndAtStep(wayPoints, step, STEPS), bothEnds: redraws >= REDRAWS_OF_ONE_END);
            }
        }

        bool IsBlocked(int step) =>
            Sweep(PointAtStep(wayPoints, step - 1, STEPS), PointAtStep(wayPoints, step, STEPS), CLEARANCE_METRES);
    }

    private static Vector3 PointAtStep(List<WayPoint> line, int step, int steps) =>
        BezierPoint.GetPointAtNormPos((float)step / steps, line);

    private static int SegmentEndAtStep(List<WayPoint> line, int step, int steps) => (line.Count - 1) * step / steps + 1;
}
