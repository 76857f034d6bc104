/*
 * Sets the ratio once, at creation, as width over height; a height of zero or less leaves the
 * camera alone.
 */
namespace Varo.World;

/// <summary>Fixes its camera's aspect ratio.</summary>
public sealed class CameraAspectControl : Component
{
    public Vector2 aspect = Vector2.One;

    protected override void OnCreate()
    {
        if (aspect.Y > 0f)
        {
            Owner.Require<Camera>().Aspect = aspect.X / aspect.Y;
        }
    }
}
