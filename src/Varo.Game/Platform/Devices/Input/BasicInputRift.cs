/*
 * Maps input types to Touch buttons on either hand, then to ControlScheme if neither matches and
 * both hands exist.
 */
namespace Varo.Platform;

/// <summary>The buttons of the Touch controllers, with a gamepad to fall back on.</summary>
public sealed class BasicInputRift(VRHand? left, VRHand? right) : TwoHandedInput(left, right)
{
    protected override bool OnHand(VRHand hand, InputType type, InputStatus status) => type switch
    {
        InputType.Select => hand.IsMajorButton1Engaged(status),
        InputType.Cancel => hand.IsMajorButton2Engaged(status),
        InputType.Menu => hand.IsStartEngaged(status),
        InputType.SelectTrigger => hand.IsTriggerEngaged(status),
        _ => false,
    };

    /// <summary>
    /// One cancel control answers for both Cancel and Menu, so a caller that asks for both gets
    /// both from a single press. SelectTrigger has no substitute.
    /// </summary>
    protected override bool FallBack(InputType type, InputStatus status) => type switch
    {
        InputType.Select => ControlScheme.IsFire(status),
        InputType.Cancel or InputType.Menu => ControlScheme.IsCancel(status),
        _ => false,
    };
}
