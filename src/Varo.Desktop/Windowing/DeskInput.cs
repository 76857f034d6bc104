/*
 * Translates SDL's keyboard and mouse events into the engine's Keyboard and Mouse state. Take gets
 * one event at a time, together with the window's size in the same units as the mouse coordinates.
 * Keys go through a table built once, buttons through a switch, and whatever neither knows is
 * dropped.
 */
namespace Varo.Desktop.Windowing;

/// <summary>Passes key and mouse events on to the engine.</summary>
internal static class DeskInput
{
    private static readonly Dictionary<SDL_Scancode, Key> Keys = MapKeys();

    public static void Take(in SDL_Event happening, Vector2 windowSize)
    {
        switch (happening.Type)
        {
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP
                when Keys.TryGetValue(happening.key.scancode, out Key key):
                Keyboard.Keys.Set(key, happening.key.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when ButtonOf(happening.button.Button) is { } button:
                Mouse.Buttons.Set(button, happening.button.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Move(happening.motion, windowSize);
                break;
            // Lets go of everything, so that nothing stays held while the player is in another
            // window.
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                Keyboard.Keys.ReleaseAll();
                Mouse.Buttons.ReleaseAll();
                break;
        }
    }

    private static void Move(in SDL_MouseMotionEvent motion, Vector2 windowSize)
    {
        // Both axes are divided by the height, so equal hand movements count equally whatever the
        // window's shape. SDL's y grows downwards, hence the minus: in a 1280x720 window, 72 right
        // and 36 up gives (0.1, 0.05).
        Mouse.AddMotion(new Vector2(motion.xrel, -motion.yrel) / windowSize.Y);
        // Runs from (0, 0) at the bottom left to (1, 1) at the top right: the point (320, 180) in
        // a 1280x720 window becomes (0.25, 0.75). The size must not be zero, which GameWindow
        // ensures.
        Mouse.Position = Vector2.Clamp(new Vector2(motion.x, windowSize.Y - motion.y) / windowSize, Vector2.Zero, Vector2.One);
    }

    private static MouseButton? ButtonOf(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
        _ => null,
    };

    /// <summary>
    /// Scancodes name a key's place on the keyboard, not the letter printed on it. Zero is mapped
    /// by itself because SDL puts it after 9.
    /// </summary>
    private static Dictionary<SDL_Scancode, Key> MapKeys()
    {
        Dictionary<SDL_Scancode, Key> keys = new()
        {
            [SDL_Scancode.SDL_SCANCODE_0] = Key.Digit0,
            [SDL_Scancode.SDL_SCANCODE_UP] = Key.Up,
            [SDL_Scancode.SDL_SCANCODE_DOWN] = Key.Down,
            [SDL_Scancode.SDL_SCANCODE_LEFT] = Key.Left,
            [SDL_Scancode.SDL_SCANCODE_RIGHT] = Key.Right,
            [SDL_Scancode.SDL_SCANCODE_SPACE] = Key.Space,
            [SDL_Scancode.SDL_SCANCODE_RETURN] = Key.Enter,
            [SDL_Scancode.SDL_SCANCODE_KP_ENTER] = Key.Enter,
            [SDL_Scancode.SDL_SCANCODE_ESCAPE] = Key.Escape,
            [SDL_Scancode.SDL_SCANCODE_TAB] = Key.Tab,
            [SDL_Scancode.SDL_SCANCODE_BACKSPACE] = Key.Backspace,
            [SDL_Scancode.SDL_SCANCODE_LSHIFT] = Key.LeftShift,
            [SDL_Scancode.SDL_SCANCODE_RSHIFT] = Key.RightShift,
            [SDL_Scancode.SDL_SCANCODE_LCTRL] = Key.LeftControl,
            [SDL_Scancode.SDL_SCANCODE_RCTRL] = Key.RightControl,
            [SDL_Scancode.SDL_SCANCODE_LALT] = Key.LeftAlt,
            [SDL_Scancode.SDL_SCANCODE_RALT] = Key.RightAlt,
        };
        AddRun(SDL_Scancode.SDL_SCANCODE_A, Key.A, Key.Z);
        AddRun(SDL_Scancode.SDL_SCANCODE_1, Key.Digit1, Key.Digit9);
        AddRun(SDL_Scancode.SDL_SCANCODE_F1, Key.F1, Key.F12);
        return keys;

        // Steps through both enums together, so the members from first to last must be consecutive
        // in each; a Key inserted between A and Z would shift the letters after it.
        void AddRun(SDL_Scancode code, Key first, Key last)
        {
            for (Key key = first; key <= last; key++)
            {
                keys[code++] = key;
            }
        }
    }
}
