namespace Varo.Interaction;

/// <summary>Shows on a second gun how the first one's rotation looks in the other hand.</summary>
public sealed class MirrorOffsetTest : Component
{
    public required SceneObject gun1;
    public required SceneObject gun2;

    protected override void OnFrame() => gun2.LocalPose = new Pose(gun1.LocalPosition, HandOffset.Mirror(gun1.LocalRotation));
}
