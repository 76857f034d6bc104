/*
 * Passes when the distance between two vectors, or the angle in degrees between two rotations, is
 * at most the tolerance; a failure prints both values, rotations as angles.
 */
namespace Varo.Testing;

/// <summary>Assertions on vectors and rotations that allow for rounding.</summary>
public static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected} but got {actual}.");

    public static void Equal(Quaternion expected, Quaternion actual, float degrees = 0.01f) =>
        Assert.True(Quaternion.Angle(expected, actual) <= degrees, $"Expected {expected.Angles} but got {actual.Angles}.");
}
