/*
 * Culls boxes against the planes w + x, w - x, w + y and w - y, read from the matrix's columns
 * because offsets multiply it as row vectors. Depth is not compared.
 */
namespace Varo.Engine.Graphics;

/// <summary>The four side planes of a projection, facing inwards.</summary>
internal readonly struct Frustum(Vector3 origin, in Matrix4x4 offsetToClip)
{
    private readonly Matrix4x4 _columns = Matrix4x4.Transpose(offsetToClip);

    public bool Touches(in Bounds box)
    {
        var centre = new Vector4(box.Centre - origin, 1f);
        Vector3 halfSize = box.Size / 2f;
        return Reaches(_columns.W + _columns.X, centre, halfSize)
            && Reaches(_columns.W - _columns.X, centre, halfSize)
            && Reaches(_columns.W + _columns.Y, centre, halfSize)
            && Reaches(_columns.W - _columns.Y, centre, halfSize);
    }

    /// <summary>
    /// The second term is the box's reach along the plane's normal, so false means even its
    /// innermost corner lies outside.
    /// </summary>
    private static bool Reaches(Vector4 plane, Vector4 centre, Vector3 halfSize) =>
        Vector4.Dot(plane, centre) + Vector3.Dot(Vector3.Abs(plane.AsVector3()), halfSize) >= 0f;
}
