/*
 * Copies hand state one way each frame, as isClient decides: Send writes the animator's poses into
 * the NetworkRig, and Receive plays the rig's values back through the animator's setters. Poses
 * travel as ints and are cast back to HandPose, so both ends must number that enum alike. Nothing
 * is copied while the animator's owner is inactive.
 */
namespace Varo.Interaction;

/// <summary>Carries hand poses and fingers from the own avatar into its networked rig, or from a peer's rig onto its avatar.</summary>
public sealed class SyncHandPose : Component
{
    public required HandAnimator handAnim;
    public required NetworkRig networkSender;

    /// <summary>This is the local player's avatar.</summary>
    public bool isClient = true;
    /// <summary>
    /// Goes with each received pose; HandPoseAnimator passes 0 to the same setters.
    /// </summary>
    public int priority = 1;

    protected override void OnFrame()
    {
        if (!handAnim.Owner.IsActive)
        {
            return;
        }

        if (isClient)
        {
            Send();
        }
        else
        {
            Receive();
        }
    }

    private void Send()
    {
        networkSender.handLeftPose = (int)handAnim.LeftPose;
        networkSender.handRightPose = (int)handAnim.RightPose;
        // Without tracking the rig keeps its last finger values, and Receive tests the same flag
        // before it applies them.
        if (networkSender.trackFingers)
        {
            networkSender.leftFingerSync = handAnim.leftFingerSync;
            networkSender.rightFingerSync = handAnim.rightFingerSync;
        }
    }

    private void Receive()
    {
        handAnim.SetLeftHandPose((HandPose)networkSender.handLeftPose, priority);
        handAnim.SetRightHandPose((HandPose)networkSender.handRightPose, priority);
        if (networkSender.trackFingers)
        {
            (FingerSyncInfo left, FingerSyncInfo right) = (networkSender.leftFingerSync, networkSender.rightFingerSync);
            handAnim.SetLeftFingers(left.flex, left.pinch, left.thumbOff, left.indexOff);
            handAnim.SetLeftGesture(left.gesture.X, left.gesture.Y);
            handAnim.SetRightFingers(right.flex, right.pinch, right.thumbOff, right.indexOff);
            handAnim.SetRightGesture(right.gesture.X, right.gesture.Y);
        }
    }
}
