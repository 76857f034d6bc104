/*
 * Evaluates the first four points as one cubic in local space, then converts positions and
 * derivatives to world space separately.
 */
namespace Varo.Race;

/// <summary>A single cubic curve in its object's local space.</summary>
public sealed class BezierCurve : Component
{
    public Vector3[] points = DefaultPoints;

    /// <summary>
    /// Builds a new array at each read, so editing one curve's points leaves other curves alone.
    /// </summary>
    private static Vector3[] DefaultPoints => [new(1f, 0f, 0f), new(2f, 0f, 0f), new(3f, 0f, 0f), new(4f, 0f, 0f)];

    public Vector3 GetPoint(float t) => Owner.ToWorldPoint(Bezier.GetPoint(points[0], points[1], points[2], points[3], t));

    public Vector3 GetVelocity(float t) =>
        Owner.ToWorldVector(Bezier.GetFirstDerivative(points[0], points[1], points[2], points[3], t));

    public Vector3 GetDirection(float t) => GetVelocity(t).Normalised;

    public void Reset() => points = DefaultPoints;
}
