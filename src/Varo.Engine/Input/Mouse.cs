namespace Varo.Engine;

/// <summary>A button of the mouse.</summary>
public enum MouseButton
{
    Left,
    Right,
    Middle,
}

/// <summary>The mouse in the present frame.</summary>
public static class Mouse
{
    private static Vector2 _pendingMotion;

    public static ButtonSet<MouseButton> Buttons { get; } = new();

    /// <summary>The cursor, from (0, 0) at the window's bottom left to (1, 1) at its top right. The host writes it.</summary>
    public static Vector2 Position { get; set; } = new(0.5f, 0.5f);

    /// <summary>The motion since the last frame in window heights, y up; it goes on while the mouse is captured.</summary>
    public static Vector2 Motion { get; private set; }

    /// <summary>Asks the host to hide the cursor and keep it in the window.</summary>
    public static bool Captured { get; set; }

    /// <summary>For the host.</summary>
    public static void AddMotion(Vector2 motion) => _pendingMotion += motion;

    internal static void Advance()
    {
        Buttons.Advance();
        (Motion, _pendingMotion) = (_pendingMotion, Vector2.Zero);
    }
}
