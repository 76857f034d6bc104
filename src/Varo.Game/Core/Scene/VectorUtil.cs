/*
 * Packs a rectangle into a vector as X, Y, width, height, and reads an object's active flag.
 */
namespace Varo.Core;

/// <summary>Shorthands on engine types.</summary>
public static class VectorUtil
{
    public static Vector4 ToVector(Rect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    public static bool GetActive(this SceneObject target) => target.IsActive;
}
