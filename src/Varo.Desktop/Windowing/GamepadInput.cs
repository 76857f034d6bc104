/*
 * Feeds one gamepad at a time into the engine's Gamepad state. Take follows plugging, unplugging
 * and buttons as events and so decides which pad is current; Update then reads that pad's sticks
 * and triggers and sends it the rumble. Both share _pad, which is null while no pad is in use, so
 * call Update after the frame's events.
 */
using static SDL.SDL3;

namespace Varo.Desktop.Windowing;

/// <summary>Passes on the gamepad that was plugged in or pressed last, and plays the rumble on it.</summary>
internal sealed unsafe class GamepadInput : IDisposable
{
    /// <summary>Renewed every frame, so the motors stop by themselves if the game stalls.</summary>
    private const uint RUMBLE_MS = 150;

    private SDL_Gamepad* _pad;
    /// <summary>
    /// The strengths last sent, in motor units from 0 to 65535.
    /// </summary>
    private Vector2 _rumble;

    public GamepadInput()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD))
        {
            Log.Warning($"Gamepads are unavailable: {SDL_GetError()}");
        }
    }

    public void Take(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                // SDL reports buttons only for opened pads, so each one is opened on arrival, and
                // the newest becomes current.
                Use(SDL_OpenGamepad(happening.gdevice.which));
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                Unplug(SDL_GetGamepadFromID(happening.gdevice.which));
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP
                when ButtonOf(happening.gbutton.Button) is { } button:
                Use(SDL_GetGamepadFromID(happening.gbutton.which));
                Gamepad.Buttons.Set(button, happening.gbutton.down);
                break;
        }
    }

    public void Update()
    {
        if (_pad is null)
        {
            return;
        }

        // SDL's stick y grows downwards, so it is negated to make up positive.
        Gamepad.LeftStick = new(Axis(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX), -Axis(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY));
        Gamepad.RightStick = new(Axis(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTX), -Axis(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTY));
        Gamepad.LeftTrigger = Axis(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFT_TRIGGER);
        Gamepad.RightTrigger = Axis(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHT_TRIGGER);

        Vector2 rumble = Vector2.Clamp(Gamepad.Rumble, Vector2.Zero, Vector2.One) * ushort.MaxValue;
        // A rumble above zero is sent again each frame, before RUMBLE_MS runs out. On falling to
        // zero it is sent once more, which stops the motors at once, and then the calls cease.
        if (rumble != Vector2.Zero || _rumble != Vector2.Zero)
        {
            // The first strength drives the low-frequency motor and the second the high-frequency
            // one; 0.5 becomes 32767.
            SDL_RumbleGamepad(_pad, (ushort)rumble.X, (ushort)rumble.Y, RUMBLE_MS);
            _rumble = rumble;
        }
    }

    public void Dispose() => SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

    /// <summary>
    /// Goes by the button's place, not its label: the lowest of the four is A even on a pad that
    /// marks it otherwise. Buttons without a counterpart give null and are ignored.
    /// </summary>
    private static GamepadButton? ButtonOf(SDL_GamepadButton button) => button switch
    {
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH => GamepadButton.A,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST => GamepadButton.B,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_WEST => GamepadButton.X,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_NORTH => GamepadButton.Y,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => GamepadButton.LeftBumper,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => GamepadButton.RightBumper,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_STICK => GamepadButton.LeftStick,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_STICK => GamepadButton.RightStick,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_BACK => GamepadButton.Back,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_START => GamepadButton.Start,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_UP => GamepadButton.Up,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_DOWN => GamepadButton.Down,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_LEFT => GamepadButton.Left,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT => GamepadButton.Right,
        _ => null,
    };

    /// <summary>
    /// A short reaches -32768, which divided by 32767 falls just below -1, hence the limit.
    /// Triggers run from 0 to 1.
    /// </summary>
    private float Axis(SDL_GamepadAxis axis) => Math.Max(-1f, SDL_GetGamepadAxis(_pad, axis) / (float)short.MaxValue);

    private void Use(SDL_Gamepad* pad)
    {
        _pad = pad;
        Gamepad.Connected = pad is not null;
    }

    private void Unplug(SDL_Gamepad* pad)
    {
        // Only the current pad is forgotten, and before it is closed, since the pointer is invalid
        // afterwards. Unplugging another pad leaves the current one in use.
        if (pad == _pad)
        {
            Use(null);
        }

        SDL_CloseGamepad(pad);
    }
}
