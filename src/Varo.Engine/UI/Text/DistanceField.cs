/*
 * Flattens an outline into straight segments once, on construction, and answers each distance
 * query by scanning the whole list. After that the list is only read, which lets GlyphAtlas.Stamp
 * query one instance from several threads at once.
 */
namespace Varo.Engine.UI;

/// <summary>The distance from any point to the outline of a shape.</summary>
internal sealed class DistanceField
{
    private const int SEGMENTS_PER_CURVE = 6;

    private readonly List<(Vector2 From, Vector2 To)> _segments = [];

    public DistanceField(SKPath shape)
    {
        // Fonts build letters from overlapping strokes, whose hidden edges would show as seams.
        using SKPath? merged = shape.Simplify();
        using SKPath.Iterator edges = (merged ?? shape).CreateIterator(forceClose: true);
        var points = new SKPoint[4];
        for (SKPathVerb verb = edges.Next(points); verb != SKPathVerb.Done; verb = edges.Next(points))
        {
            // Moves and closes give an empty span and so no segment. The closing line arrives as
            // an ordinary line because the iterator is told to force contours closed.
            AddEdge(verb switch
            {
                SKPathVerb.Line => points.AsSpan(0, 2),
                SKPathVerb.Quad or SKPathVerb.Conic => points.AsSpan(0, 3),
                SKPathVerb.Cubic => points,
                _ => [],
            });
        }
    }

    /// <summary>Positive inside the shape and negative outside.</summary>
    public float At(Vector2 point)
    {
        float nearestSquared = float.MaxValue;
        bool inside = false;
        foreach ((Vector2 from, Vector2 to) in _segments)
        {
            Vector2 edge = to - from;
            Vector2 offset = point - from;
            float along = Math.Clamp(Vector2.Dot(offset, edge) / edge.LengthSquared(), 0f, 1f);
            nearestSquared = Math.Min(nearestSquared, (offset - edge * along).LengthSquared());
            // Flips for each edge that a ray from the point towards +x crosses, so an odd count
            // means inside. Counting only one end of the edge as above keeps a shared corner from
            // being counted twice, and rules out horizontal edges before the division by edge.Y.
            inside ^= (from.Y > point.Y) != (to.Y > point.Y) && offset.X < edge.X * offset.Y / edge.Y;
        }

        return inside ? MathF.Sqrt(nearestSquared) : -MathF.Sqrt(nearestSquared);
    }

    private void AddEdge(ReadOnlySpan<SKPoint> controls)
    {
        // Two points give 2 / 2 = 1 step, none give 0, and a curve's three or four give six.
        int steps = controls.Length > 2 ? SEGMENTS_PER_CURVE : controls.Length / 2;
        for (int i = 0; i < steps; i++)
        {
            Vector2 from = PointOn(controls, (float)i / steps);
            Vector2 to = PointOn(controls, (float)(i + 1) / steps);
            // A segment of no length would make At divide by zero.
            if (from != to)
            {
                _segments.Add((from, to));
            }
        }
    }

    private static Vector2 PointOn(ReadOnlySpan<SKPoint> controls, float t) =>
        controls.Length == 1
            ? new Vector2(controls[0].X, controls[0].Y)
            : PointOn(controls[..^1], t) * (1f - t) + PointOn(controls[1..], t) * t;
}
