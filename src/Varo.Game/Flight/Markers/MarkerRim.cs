namespace Varo.Flight;

/// <summary>
/// On a child of the camera from which the markers measure. Stretches the circle on which they point to racers out of view,
/// so that it runs along the edges of the picture whatever the window's shape.
/// </summary>
public sealed class MarkerRim : Component
{
    public required Camera camera;

    /// <summary>How far out from the middle of the picture the rim lies; 1 is the very edge.</summary>
    public Vector2 reach = Vector2.One;

    protected override void OnFrame()
    {
        float halfHeight = PlayerIndicator.OFF_SCREEN_DEPTH_METRES * MathF.Tan(camera.FieldOfView / 2f * Maths.DEG_TO_RAD);
        Vector2 halfPicture = new Vector2(camera.Aspect, 1f) * halfHeight;
        Owner.LocalScale = new Vector3(halfPicture * reach / PlayerIndicator.OFF_SCREEN_RADIUS_METRES, 1f);
    }
}
