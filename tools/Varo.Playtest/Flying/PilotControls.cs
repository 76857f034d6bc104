namespace Varo.Playtest;

/// <summary>What a pilot steers with.</summary>
internal enum PilotDevice
{
    Gamepad,
    Keys,
    Mouse,
}

/// <summary>Works one of a player's devices. A wish is x to turn right and y to climb, each from -1 to 1.</summary>
internal sealed class PilotControls(PilotDevice device)
{
    private const float KEY_SLACK = 0.06f;
    private const float MOUSE_HEIGHTS_PER_SECOND = 4f;

    /// <param name="felt">The wish that the flyer acts on at present. Keys and mouse only nudge it.</param>
    public void Steer(Vector2 wish, Vector2 felt)
    {
        Vector2 lacking = wish - felt;
        switch (device)
        {
            case PilotDevice.Gamepad:
                Gamepad.Connected = true;
                Gamepad.LeftStick = wish.Normalised * StickTravel(MathF.Min(wish.Length(), 1f));
                break;
            case PilotDevice.Keys:
                Keyboard.Keys.Set(Key.D, wish.X > 0f && lacking.X > KEY_SLACK);
                Keyboard.Keys.Set(Key.A, wish.X < 0f && lacking.X < -KEY_SLACK);
                Keyboard.Keys.Set(Key.W, wish.Y > 0f && lacking.Y > KEY_SLACK);
                Keyboard.Keys.Set(Key.S, wish.Y < 0f && lacking.Y < -KEY_SLACK);
                break;
            case PilotDevice.Mouse:
                Mouse.AddMotion(lacking * (MOUSE_HEIGHTS_PER_SECOND * PlayedGame.FRAME));
                break;
        }
    }

    public void HoldBoost(bool down)
    {
        switch (device)
        {
            case PilotDevice.Gamepad:
                Gamepad.Buttons.Set(GamepadButton.A, down);
                break;
            case PilotDevice.Keys:
                Keyboard.Keys.Set(Key.Space, down);
                break;
            case PilotDevice.Mouse:
                Mouse.Buttons.Set(MouseButton.Left, down);
                break;
        }
    }

    public void LetGo()
    {
        Steer(Vector2.Zero, Vector2.Zero);
        HoldBoost(false);
    }

    /// <summary>Undoes the stick's dead zone and response curve.</summary>
    private static float StickTravel(float strength)
    {
        const float LINEAR = Steering.LINEAR_SHARE;
        const float SQUARED = 1f - LINEAR;
        float travel = (MathF.Sqrt(LINEAR * LINEAR + 4f * SQUARED * strength) - LINEAR) / (2f * SQUARED);
        return Maths.Lerp(Steering.DEAD_ZONE, 1f, travel);
    }
}
