namespace Varo.Interaction;

/// <summary>Lets each arm of the local body follow its controller only while that is tracking.</summary>
public sealed class IkInputToggler : Component
{
    public required BodyIK bodyIk;

    private bool? _trackingLeftHand;
    private bool? _trackingRightHand;

    protected override void OnFrame()
    {
        Follow(VRMapping.leftHand, isLeft: true, ref _trackingLeftHand);
        Follow(VRMapping.rightHand, isLeft: false, ref _trackingRightHand);
    }

    private void Follow(VRHand? hand, bool isLeft, ref bool? wasTracking)
    {
        bool tracking = hand?.IsTracking() ?? false;
        if (tracking != wasTracking)
        {
            bodyIk.SetHandTracking(isLeft, tracking);
            wasTracking = tracking;
        }
    }
}
