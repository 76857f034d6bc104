/*
 * Answers Select and Cancel from named virtual buttons. Menu and SelectTrigger have none here and
 * are refused without a log entry, so polling them stays quiet; a warning is logged only for other
 * values.
 */
namespace Varo.Platform;

/// <summary>The buttons of a player without tracked hands.</summary>
public sealed class BasicInputGeneral : IBasicInput
{
    public bool GetInput(InputType type, InputStatus status)
    {
        switch (type)
        {
            case InputType.Select:
                return status.Matches(VirtualInput.FIRE);
            case InputType.Cancel:
                return status.Matches(VirtualInput.CANCEL);
            case InputType.Menu or InputType.SelectTrigger:
                return false;
            default:
                Log.Warning($"Input wrapper does not support {type}");
                return false;
        }
    }
}
