namespace Varo.Engine;

/// <summary>A button of the gamepad; A is the bottom one of the four.</summary>
public enum GamepadButton
{
    A, B, X, Y,
    LeftBumper, RightBumper, LeftStick, RightStick,
    Back, Start,
    Up, Down, Left, Right,
}

/// <summary>The gamepad in the present frame. The host writes the raw sticks (y up) and triggers, and plays the rumble.</summary>
public static class Gamepad
{
    public static ButtonSet<GamepadButton> Buttons { get; } = new();

    /// <summary>Unplugging lets go of everything.</summary>
    public static bool Connected
    {
        get;
        set
        {
            field = value;
            if (!value)
            {
                Buttons.ReleaseAll();
                (LeftStick, RightStick, LeftTrigger, RightTrigger) = (Vector2.Zero, Vector2.Zero, 0f, 0f);
            }
        }
    }

    public static Vector2 LeftStick { get; set; }

    public static Vector2 RightStick { get; set; }

    public static float LeftTrigger { get; set; }

    public static float RightTrigger { get; set; }

    /// <summary>The strength of the left (x) and right (y) motor, 0 to 1.</summary>
    public static Vector2 Rumble { get; set; }
}
