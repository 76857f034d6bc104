namespace Varo.Interaction;

/// <summary>Fades a peer's hands and arms in and out with the poses that its networked rig receives.</summary>
public sealed class SyncNubPose : Component
{
    public HandPoseAnimator? poseAnim;
    public NetworkRig? networkSender;
    public int priority = 1;

    protected override void OnFrame()
    {
        if (poseAnim.IsAlive() && networkSender.IsAlive())
        {
            poseAnim.UpdateArms((HandPose)networkSender.handLeftPose, (HandPose)networkSender.handRightPose);
        }
    }
}
