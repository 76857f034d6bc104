/*
 * Answers whether the fire or cancel button was pressed, released or is held, with every query
 * passing through one switch over the wanted status.
 */
namespace Varo.Flight;

public static partial class ControlScheme
{
    public static bool IsFire(InputStatus status) => Is(VirtualInput.FIRE, status);

    public static bool IsFireDown() => IsFire(InputStatus.Down);

    public static bool IsFireUp() => IsFire(InputStatus.Up);

    public static bool IsFireHeld() => IsFire(InputStatus.Held);

    public static bool IsCancel(InputStatus status) => Is(VirtualInput.CANCEL, status);

    public static bool IsCancelDown() => IsCancel(InputStatus.Down);

    public static bool IsCancelUp() => IsCancel(InputStatus.Up);

    public static bool IsCancelHeld() => IsCancel(InputStatus.Held);

    /// <summary>
    /// A status other than Up or Down falls to the last arm and is answered as Held.
    /// </summary>
    private static bool Is(string button, InputStatus status) => status switch
    {
        InputStatus.Up => VirtualInput.Released(button),
        InputStatus.Down => VirtualInput.Pressed(button),
        _ => VirtualInput.Held(button),
    };
}
