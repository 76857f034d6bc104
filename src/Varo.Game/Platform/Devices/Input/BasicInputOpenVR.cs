namespace Varo.Platform;

/// <summary>The buttons of the Touch controllers as OpenVR reports them.</summary>
public sealed class BasicInputOpenVR(VRHand? left, VRHand? right) : TwoHandedInput(left, right)
{
    protected override bool OnHand(VRHand hand, InputType type, InputStatus status) => type switch
    {
        InputType.Select => hand.IsTriggerEngaged(status) || hand.IsMajorButton1Engaged(status),
        InputType.Cancel => hand.IsStartEngaged(status),
        _ => false,
    };
}
