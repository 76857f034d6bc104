/*
 * Translates the state of keyboard, mouse and gamepad into what the player means, so that the
 * simulation asks for a meaning and not for a key. Meanings are read from the devices afresh at
 * each call; those ending in Pressed go by WasPressed, the others by what is down now. What is
 * remembered is the device used last, so NoteDeviceInUse has to run in each frame before
 * UsingGamepad is read.
 */
namespace Varo.Services.Headsets;

/// <summary>What each key, mouse button and gamepad control means.</summary>
public static class Controls
{
    private const float TRIGGER_CLICK = 0.5f;
    private const float STICK_IN_USE = 0.3f;

    private static Vector2 _lastMousePosition = Mouse.Position;

    /// <summary>The gamepad was touched more recently than the keyboard and the mouse.</summary>
    public static bool UsingGamepad { get; private set; }

    /// <summary>The letter keys, the arrows and the direction pad; each axis is -1, 0 or 1.</summary>
    internal static Vector2 Keys => new(
        Down(Key.D, Key.Right, GamepadButton.Right) - Down(Key.A, Key.Left, GamepadButton.Left),
        Down(Key.W, Key.Up, GamepadButton.Up) - Down(Key.S, Key.Down, GamepadButton.Down));

    /// <summary>Selects, boosts and fires.</summary>
    internal static bool Select =>
        Mouse.Buttons.IsDown(MouseButton.Left) || Keyboard.Keys.IsDown(Key.Space) || Keyboard.Keys.IsDown(Key.Enter)
        || Gamepad.Buttons.IsDown(GamepadButton.A) || Gamepad.RightTrigger >= TRIGGER_CLICK;

    /// <summary>Pauses and goes back.</summary>
    internal static bool Back =>
        Keyboard.Keys.IsDown(Key.Escape) || Gamepad.Buttons.IsDown(GamepadButton.Start) || Gamepad.Buttons.IsDown(GamepadButton.B);

    internal static bool DragsView => Mouse.Buttons.IsDown(MouseButton.Middle);

    internal static bool Grab => Mouse.Buttons.IsDown(MouseButton.Right) || Gamepad.Buttons.IsDown(GamepadButton.RightBumper);

    internal static bool TiltToFace => Keyboard.Keys.IsDown(Key.R) || Gamepad.Buttons.IsDown(GamepadButton.LeftBumper);

    /// <summary>
    /// Starts a pull or a wind-up in Handling; whether Grab is then still down tells a throw from a
    /// drop.
    /// </summary>
    internal static bool GrabPressed =>
        Mouse.Buttons.WasPressed(MouseButton.Right) || Gamepad.Buttons.WasPressed(GamepadButton.RightBumper);

    internal static bool OpenPressed => Pressed(Key.F, GamepadButton.X);

    internal static bool PassPressed => Pressed(Key.Q, GamepadButton.Y);

    /// <summary>Puts the controllers down, or picks them up.</summary>
    internal static bool PutDownPressed => Pressed(Key.H, GamepadButton.Back);

    internal static void NoteDeviceInUse()
    {
        bool mouseMoved = Mouse.Motion != Vector2.Zero || Mouse.Position != _lastMousePosition;
        // Stored even when the gamepad wins below, or an old movement of the mouse would count as
        // new in a later frame.
        _lastMousePosition = Mouse.Position;
        // Asked first, so the gamepad wins a frame in which both are touched. With nothing
        // touched, the last answer stands.
        if (Gamepad.Buttons.AnyPressed || Gamepad.LeftStick.Length() > STICK_IN_USE || Gamepad.RightStick.Length() > STICK_IN_USE)
        {
            UsingGamepad = true;
        }
        else if (mouseMoved || Mouse.Buttons.AnyPressed || Keyboard.Keys.AnyPressed)
        {
            UsingGamepad = false;
        }
    }

    /// <summary>
    /// Several inputs for one direction still make 1, so D with the right arrow gives 1, and D with
    /// A cancels to 0.
    /// </summary>
    private static float Down(Key letter, Key arrow, GamepadButton pad) =>
        Keyboard.Keys.IsDown(letter) || Keyboard.Keys.IsDown(arrow) || Gamepad.Buttons.IsDown(pad) ? 1f : 0f;

    private static bool Pressed(Key key, GamepadButton button) => Keyboard.Keys.WasPressed(key) || Gamepad.Buttons.WasPressed(button);
}
