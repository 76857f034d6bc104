/*
 * Offers only Select and Cancel, from the trigger and the start button of either hand; Menu and
 * SelectTrigger answer false.
 */
namespace Varo.Platform;

/// <summary>The buttons of the Vive's wands.</summary>
public sealed class BasicInputVive(VRHand? left, VRHand? right) : TwoHandedInput(left, right)
{
    protected override bool OnHand(VRHand hand, InputType type, InputStatus status) => type switch
    {
        InputType.Select => hand.IsTriggerEngaged(status),
        InputType.Cancel => hand.IsStartEngaged(status),
        _ => false,
    };
}
