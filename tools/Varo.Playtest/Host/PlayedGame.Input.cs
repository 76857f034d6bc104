namespace Varo.Playtest;

internal sealed partial class PlayedGame
{
    /// <summary>Longer than the 0.3 s within which buttons ignore a second click.</summary>
    private const float AFTER_PRESS_SECONDS = 0.35f;

    /// <summary>The head leans toward the cursor, which moves the target in the picture for about this long.</summary>
    private const int AIMING_FRAMES = 30;

    public void Tap(Key key) => Tap(Keyboard.Keys, key);

    public void Tap(MouseButton button) => Tap(Mouse.Buttons, button);

    public void Tap(GamepadButton button)
    {
        Gamepad.Connected = true;
        Tap(Gamepad.Buttons, button);
    }

    /// <summary>Brings the mouse cursor onto a point in the world and keeps it there until the view has settled.</summary>
    public void PointAt(Func<Vector3> target)
    {
        for (int i = 0; i < AIMING_FRAMES; i++)
        {
            if (Camera.Main is { } camera)
            {
                Vector2 cursor = Vector2.Clamp(camera.WorldToViewport(target()).XY, Vector2.Zero, Vector2.One);
                Mouse.AddMotion(cursor - Mouse.Position);
                Mouse.Position = cursor;
            }

            Step();
        }
    }

    /// <summary>Points at the middle of an object's collider with the mouse, and clicks.</summary>
    public void Click(SceneObject target)
    {
        Collider? collider = target.GetInChildren<Collider>();
        PointAt(() => collider?.Bounds.Centre ?? target.Position);
        Tap(MouseButton.Left);
    }

    private void Tap<TButton>(ButtonSet<TButton> buttons, TButton button) where TButton : struct, Enum
    {
        buttons.Set(button, true);
        Step(4);
        buttons.Set(button, false);
        Wait(AFTER_PRESS_SECONDS);
    }
}
