namespace Varo.Platform;

/// <summary>A camera that keeps its distance to another object and turns by where the mouse is in the window.</summary>
public sealed class MockCamera : Component
{
    private const float EDGE_DEGREES = 90f;

    public required SceneObject posParent;
    public Vector3 offset;

    protected override void OnCreate() => offset = posParent.Position - Owner.Position;

    protected override void OnFrame()
    {
        Owner.Position = posParent.Position + offset;
        Owner.Angles = new Vector3(Angle(Mouse.Position.Y), Angle(Mouse.Position.X), 0f);
    }

    private static float Angle(float share) => Maths.Lerp(EDGE_DEGREES, -EDGE_DEGREES, share);
}
