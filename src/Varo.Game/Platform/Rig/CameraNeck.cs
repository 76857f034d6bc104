namespace Varo.Platform;

/// <summary>Swings a camera that only turns as if it sat on a neck.</summary>
public sealed class CameraNeck : Component
{
    public required SceneObject camera;

    // How far the eyes travel along each axis, in metres.
    public float xDist = 0.075f;
    public float yDist = 0.035f;
    public float zDist = 0.09f;

    protected override void OnFrame()
    {
        Vector3 forward = camera.LocalRotation * Vector3.Forward;
        Vector3 up = camera.LocalRotation * Vector3.Up;
        Vector3 swing = (forward with { Y = forward.Y * forward.Y * forward.Y }).Normalised;
        camera.LocalPosition = new Vector3(swing.X * xDist, -yDist * Maths.Clamp01(-forward.Y), -forward.Y * up.Z * zDist);
    }
}
