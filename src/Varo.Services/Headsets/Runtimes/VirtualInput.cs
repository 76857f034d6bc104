/*
 * Looks up the live state of the simulated controls in Hardware by string name, keeping no state
 * of its own. Held, Pressed and Released share one lookup that finds a PushButton, while Axis has
 * its own that reads a number. The two accept different names, and each throws ArgumentException
 * for a name it does not list. Neither checks which runtime is loaded or whether a controller is
 * connected.
 */
namespace Varo.Services.Headsets;

/// <summary>Buttons and axes by name, whichever device they are on.</summary>
public static class VirtualInput
{
    public const string FIRE = "Fire1";
    public const string CANCEL = "Cancel";
    public const string HORIZONTAL = "Horizontal";
    public const string VERTICAL = "Vertical";
    /// <summary>
    /// Differs from HORIZONTAL only in case. Names are matched exactly, so Axis lists both
    /// spellings.
    /// </summary>
    public const string POINTER_HORIZONTAL = "horizontal";
    public const string POINTER_VERTICAL = "vertical";
    public const string GRIP_LEFT = "Grip_Left";
    public const string GRIP_RIGHT = "Grip_Right";
    public const string TRIGGER_LEFT = "Trigger_Left";
    public const string TRIGGER_RIGHT = "Trigger_Right";
    public const string BUTTON_ONE = "Button_One";
    public const string BUTTON_TWO = "Button_Two";
    public const string THUMBSTICK_LEFT = "Thumbstick_Left";
    public const string THUMBSTICK_RIGHT = "Thumbstick_Right";
    public const string TRIGGER_PRESENCE_LEFT = "Trigger_Presence_Left";
    public const string TRIGGER_PRESENCE_RIGHT = "Trigger_Presence_Right";
    public const string THUMBSTICK_PRESENCE_LEFT = "Thumbstick_Presence_Left";
    public const string THUMBSTICK_PRESENCE_RIGHT = "Thumbstick_Presence_Right";
    /// <summary>
    /// Known to Axis only, where it reads the same pull as TRIGGER_LEFT; Held, Pressed and Released
    /// throw for it.
    /// </summary>
    public const string PS4_TRIGGER_LEFT = "PS4_Trigger_L";
    public const string PS4_TRIGGER_RIGHT = "PS4_Trigger_R";

    public static bool Held(string name) => Button(name).Held;

    /// <summary>
    /// True only in the frame in which the button went down, as PushButton compares its last change
    /// with Clock.Frame.
    /// </summary>
    public static bool Pressed(string name) => Button(name).Pressed;

    public static bool Released(string name) => Button(name).Released;

    /// <summary>
    /// A grip or trigger gives its travel here but counts as held only from 0.5 up: a pull of 0.4
    /// returns 0.4 while Held is false.
    /// </summary>
    public static float Axis(string name) => name switch
    {
        HORIZONTAL or POINTER_HORIZONTAL => Hardware.Stick.X,
        VERTICAL or POINTER_VERTICAL => Hardware.Stick.Y,
        GRIP_LEFT => Hardware.Left.Grip.Pull,
        GRIP_RIGHT => Hardware.Right.Grip.Pull,
        TRIGGER_LEFT or PS4_TRIGGER_LEFT => Hardware.Left.Trigger.Pull,
        TRIGGER_RIGHT or PS4_TRIGGER_RIGHT => Hardware.Right.Trigger.Pull,
        _ => throw new ArgumentException($"There is no axis named \"{name}\".", nameof(name)),
    };

    /// <summary>
    /// BUTTON_ONE and BUTTON_TWO read the right controller only.
    /// </summary>
    private static PushButton Button(string name) => name switch
    {
        FIRE => Hardware.Fire,
        CANCEL => Hardware.Cancel,
        GRIP_LEFT => Hardware.Left.Grip.Button,
        GRIP_RIGHT => Hardware.Right.Grip.Button,
        TRIGGER_LEFT => Hardware.Left.Trigger.Button,
        TRIGGER_RIGHT => Hardware.Right.Trigger.Button,
        BUTTON_ONE => Hardware.Right.One,
        BUTTON_TWO => Hardware.Right.Two,
        THUMBSTICK_LEFT => Hardware.Left.Thumb,
        THUMBSTICK_RIGHT => Hardware.Right.Thumb,
        TRIGGER_PRESENCE_LEFT => Hardware.Left.FingerRest,
        TRIGGER_PRESENCE_RIGHT => Hardware.Right.FingerRest,
        THUMBSTICK_PRESENCE_LEFT => Hardware.Left.ThumbRest,
        THUMBSTICK_PRESENCE_RIGHT => Hardware.Right.ThumbRest,
        _ => throw new ArgumentException($"There is no button named \"{name}\".", nameof(name)),
    };
}
