namespace Varo.Playtest;

internal sealed partial class PlayedGame
{
    /// <summary>Longer than the 0.3 s within which buttons ignore a second click.</summary>
    private const float AFTER_PRESS_SECONDS = 0.35f;

    /// <summary>The head leans toward the cursor, which moves the target in the picture for about this long.</summary>
    private const int AIMING_FRAMES = 30;

    /// <summary>Degrees off the middle of the view at which a target counts as looked at.</summary>
    private const float LOOKED_AT_DEGREES = 3f;

    /// <summary>The miss at which the head turns at full speed while pointing.</summary>
    private const float FULL_TURN_DEGREES = 30f;

    /// <summary>Share of the miss, in glance travel, that the stick moves by in a frame of flight.</summary>
    private const float GLANCE_GAIN = 0.001f;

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

    /// <summary>Turns the head toward a point in the world, takes a picture and lets the stick go.</summary>
    public void ShotToward(Func<Vector3> target, string name, bool inFlight)
    {
        TurnHead(target, inFlight);
        Shot(name);
        Gamepad.RightStick = Vector2.Zero;
    }

    /// <summary>Turns the head with the right stick until a point is in the middle of the view, or as near as it goes.</summary>
    public void TurnHead(Func<Vector3> target, bool inFlight, float limitSeconds = 3f)
    {
        TryUntil(AimHead(target, inFlight), limitSeconds);
        if (!inFlight)
        {
            Gamepad.RightStick = Vector2.Zero;
        }
    }

    /// <summary>
    /// Moves the right stick once a frame toward a point in the world, and tells whether the view is on it. In flight the stick
    /// holds a glance away from the path, which springs back when it is let go; elsewhere it turns the head.
    /// </summary>
    public Func<bool> AimHead(Func<Vector3> target, bool inFlight)
    {
        Gamepad.Connected = true;
        Vector2 stick = Vector2.Zero;
        return () =>
        {
            if (Camera.Main is not { } camera)
            {
                return false;
            }

            Vector3 view = camera.Owner.Angles;
            Vector3 wanted = Quaternion.Facing(target() - camera.Owner.Position).Angles;
            var miss = new Vector2(Maths.DeltaAngle(view.Y, wanted.Y), -Maths.DeltaAngle(view.X, wanted.X));
            stick = inFlight
                ? Vector2.Clamp(stick + miss * GLANCE_GAIN, -Vector2.One, Vector2.One)
                : miss.Normalised * Maths.Lerp(Steering.DEAD_ZONE, 1f, Maths.Clamp01(miss.Length() / FULL_TURN_DEGREES));
            Gamepad.RightStick = stick;
            return miss.Length() < LOOKED_AT_DEGREES;
        };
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
