namespace Varo.Interaction;

/// <summary>Lets each arm of another player's body follow its target only while that player's hand is in use.</summary>
public sealed class TrackFriendArmIK : Component
{
    public required BodyIK bodyIk;
    public required NetworkRig netRig;

    private bool _useHandIkL = true;
    private bool _useHandIkR = true;

    protected override void OnFrame()
    {
        Follow(netRig.handLeftPose > 0, isLeft: true, ref _useHandIkL);
        Follow(netRig.handRightPose > 0, isLeft: false, ref _useHandIkR);
    }

    private void Follow(bool inUse, bool isLeft, ref bool wasInUse)
    {
        if (inUse != wasInUse)
        {
            bodyIk.SetHandTracking(isLeft, inUse);
            wasInUse = inUse;
        }
    }
}
