namespace Varo.Race;

/// <summary>The outlines of a map's courses, for the lobby's preview.</summary>
/// <remarks>A point (x, z) is drawn at <see cref="uiOffset"/> minus (x, z) over <see cref="uiDivision"/>.</remarks>
public sealed class MapSplineContainer
{
    /// <summary>Metres to one unit of the preview, along x and along z.</summary>
    public Vector2 uiDivision = Vector2.One;

    public Vector2 uiOffset;
    public SingleSpline[] splines = [];

    /// <summary>One course's outline in authored coordinates.</summary>
    public readonly record struct SingleSpline(Vector3[] points);
}
