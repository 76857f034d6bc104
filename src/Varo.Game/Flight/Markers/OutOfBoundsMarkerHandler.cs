/*
 * Reads the course's side edges once, as five straight stretches a side, and each frame places the
 * sign on the stretch 20 m ahead of the flyer. The floating origin's offset is taken off every
 * position read and added back to the one written, so the stored edges stay valid when the origin
 * moves.
 */
namespace Varo.Flight;

/// <summary>On the flyer: keeps a warning sign just ahead of it on the nearer side edge of the course.</summary>
public sealed class OutOfBoundsMarkerHandler : Component
{
    private const int SEGMENTS = 5;
    private const float SEGMENT_METRES = 2000f;
    private const float AHEAD_METRES = 20f;
    private const float BELOW_METRES = 5f;

    private SceneObject _marker = null!;
    private Edge[] _leftBoundary = [];
    private Edge[] _rightBoundary = [];

    protected override void OnCreate()
    {
        _marker = RigParts.InScene("HUD_BoundaryWarning");
        _leftBoundary = ReadEdges("Left");
        _rightBoundary = ReadEdges("Right");
    }

    protected override void OnFrame()
    {
        Vector3 onCourse = Owner.Position - FloatingOrigin.Offset;
        float z = onCourse.Z + AHEAD_METRES;
        // A z of 4000 gives index 2. Before the start or past 10000 m the clamp keeps the first or
        // last stretch, whose line is simply extended.
        int segment = Maths.Clamp(Maths.FloorToInt(z / SEGMENT_METRES), 0, SEGMENTS - 1);
        Edge edge = (onCourse.X > 0f ? _rightBoundary : _leftBoundary)[segment];
        _marker.Position = new Vector3(edge.XAt(z), onCourse.Y - BELOW_METRES, z) + FloatingOrigin.Offset;
        _marker.Forward = -edge.Forward;
    }

    /// <summary>
    /// The numbers must follow the course, since number 1 becomes index 0. Each line's right axis
    /// runs along the edge, and its Z must not be zero, as the slope divides by it.
    /// </summary>
    private static Edge[] ReadEdges(string side) =>
    [
        .. from number in Enumerable.Range(1, SEGMENTS)
           let line = RigParts.InScene($"Boundary_{side}_{number}")
           select new Edge(line.Position - FloatingOrigin.Offset, line.Right.X / line.Right.Z, line.Forward),
    ];

    /// <summary>A straight stretch of the edge, in course coordinates.</summary>
    private readonly record struct Edge(Vector3 Point, float Slope, Vector3 Forward)
    {
        /// <summary>
        /// With a point at X 100, Z 1000 and a slope of 0.1, z 1500 gives 150.
        /// </summary>
        public float XAt(float z) => Point.X + (z - Point.Z) * Slope;
    }
}
