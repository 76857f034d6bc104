namespace Adventure;

/// <summary>Lets a designer roam a map: the left stick turns, the right one moves along the camera's axes.</summary>
public sealed class ThumbstickMover : Component
{
    public required SceneObject camera;

    /// <summary>Degrees per second.</summary>
    public float turnSpeed = 10f;

    /// <summary>Metres per second.</summary>
    public float speed = 1f;

    protected override void OnFrame()
    {
        float turn = OculusRuntime.Thumbstick(OculusController.LeftTouch).X;
        Vector2 move = OculusRuntime.Thumbstick(OculusController.RightTouch);
        Owner.TurnAround(Owner.Position, Vector3.Up, turn * turnSpeed * Clock.Delta);
        Owner.Position += (camera.Forward * move.Y + camera.Right * move.X) * (speed * Clock.Delta);
    }
}
