namespace Varo.Race;

/// <summary>Points and derivatives of quadratic and cubic Bezier curves. The parameter is clamped to 0..1.</summary>
public static class Bezier
{
    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, float t) =>
        Maths.Lerp(Maths.Lerp(p0, p1, t), Maths.Lerp(p1, p2, t), t);

    public static Vector3 GetFirstDerivative(Vector3 p0, Vector3 p1, Vector3 p2, float t) => 2f * Maths.Lerp(p1 - p0, p2 - p1, t);

    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        GetPoint(Maths.Lerp(p0, p1, t), Maths.Lerp(p1, p2, t), Maths.Lerp(p2, p3, t), t);

    public static Vector3 GetFirstDerivative(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        3f * GetPoint(p1 - p0, p2 - p1, p3 - p2, t);
}
