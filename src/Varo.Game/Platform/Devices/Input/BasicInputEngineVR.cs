/*
 * Maps each input type to a button on either of two controllers. With only one controller present
 * nothing is reported, not even the ControlScheme fire button that otherwise also counts as
 * Select.
 */
namespace Varo.Platform;

/// <summary>The buttons of controllers that have no runtime of their own.</summary>
public sealed class BasicInputEngineVR(IVRHand? left, IVRHand? right) : IBasicInput
{
    public bool GetInput(InputType type, InputStatus status)
    {
        if (left is null || right is null)
        {
            return false;
        }

        switch (type)
        {
            case InputType.Select:
                return left.IsMajorButton1Engaged(status) || right.IsMajorButton1Engaged(status) || ControlScheme.IsFire(status);
            case InputType.Cancel:
                return left.IsMajorButton2Engaged(status) || right.IsMajorButton2Engaged(status);
            case InputType.Menu:
                return left.IsStartEngaged(status) || right.IsStartEngaged(status);
            // The guard sends an unengaged trigger to the default case, so the log line is written
            // only when the answer is true.
            case InputType.SelectTrigger when left.IsTriggerEngaged(status) || right.IsTriggerEngaged(status):
                Log.Warning("SelectTrigger");
                return true;
            default:
                return false;
        }
    }
}
