namespace Varo.Platform;

/// <summary>The objects that receive the tracked poses, and those at a fixed offset from them that a body reaches for.</summary>
public class Rig : Component
{
    public required SceneObject inputHead;
    public required SceneObject inputHandLeft;
    public required SceneObject inputHandRight;
    public required SceneObject outputHead;
    public required SceneObject outputHandLeft;
    public required SceneObject outputHandRight;
    public RigOffset? predefinedOffset;

    public void SetOffsets(RigOffset? offset)
    {
        predefinedOffset = offset;
        if (offset is not null)
        {
            outputHead.LocalPose = new Pose(offset.headPosOffset, offset.headRotOffset);
            outputHandLeft.LocalPose = new Pose(offset.handLeftPosOffset, offset.handLeftRotOffset);
            outputHandRight.LocalPose = new Pose(offset.handRightPosOffset, offset.handRightRotOffset);
        }
    }

    protected override void OnFirstFrame() => SetOffsets(predefinedOffset);
}
