namespace Varo.Content.Race;

/// <summary>Everything that the race needs to know about one map, in authored coordinates.</summary>
/// <param name="Courses">The map's 20 courses, easiest first.</param>
/// <param name="Collectables">60 places: 40 silver, then 20 gold.</param>
/// <param name="LeftEdge">The x of the map's left edge at z = 0, 2000, ... 10000.</param>
/// <param name="RightEdge">The same for the right edge.</param>
/// <param name="CircuitCentre">The middle of the parachute circuit, over open ground beyond the finish plane.</param>
/// <param name="NarrowGaps">Places so tight that flying through them plays a fly-by sound.</param>
public sealed record RaceLayout(
    CourseData[] Courses,
    Vector3[] Collectables,
    float[] LeftEdge,
    float[] RightEdge,
    Vector3 CircuitCentre,
    NarrowGap[] NarrowGaps);

/// <summary>An arch, slot or bridge span: the middle of its opening and how far that reaches, in metres.</summary>
public readonly record struct NarrowGap(Vector3 Centre, float Radius);
