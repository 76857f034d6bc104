namespace Varo.Playtest;

/// <summary>What a player has in their hands at the desk, and the headset that it stands for.</summary>
internal enum ToyInput
{
    Mouse,
    Gamepad,

    /// <summary>The mouse, moving the single pointer remote of a Go.</summary>
    Remote,
}

/// <summary>Plays with the base camp's toys through one kind of input.</summary>
internal sealed class ToyControls(PlayedGame game, ToyInput input, HandObjectTracker hands)
{
    private const float LOB_SECONDS = 0.4f;
    private const float HURL_SECONDS = 1.1f;
    private const float AIM_SECONDS = 3f;
    private const float STICK_GAIN = 9f;
    private const float PAST_THE_HAND_METRES = 0.6f;
    private const float BEAM_METRES = 200f;

    public SceneObject? Held => hands.PrimaryHeld?.Owner;

    public bool HasTwoHands => input != ToyInput.Remote;

    public void PointAt(Func<Vector3> target)
    {
        if (input != ToyInput.Gamepad)
        {
            game.PointAt(target);
            game.PointAt(target);
            return;
        }

        Gamepad.Connected = true;
        for (float seconds = 0f; seconds < AIM_SECONDS; seconds += PlayedGame.FRAME)
        {
            Vector2 miss = BeamMiss(target());
            Gamepad.LeftStick = miss.Normalised * MathF.Min(Steering.DEAD_ZONE + STICK_GAIN * miss.Length(), 1f);
            game.Step();
        }

        Gamepad.LeftStick = Vector2.Zero;
    }

    /// <summary>Pulls a toy in with the beam; false when the hand ends up with something else or nothing.</summary>
    public bool Take(SceneObject toy)
    {
        Collider shape = toy.Require<Collider>();
        PointAt(() => shape.Bounds.Centre);
        Press(MouseButton.Right, GamepadButton.RightBumper);
        game.Wait(0.8f);
        return Held == toy;
    }

    public void Drop() => Press(MouseButton.Right, GamepadButton.RightBumper);

    public void Lob(Vector3 target) => Throw(target, LOB_SECONDS);

    public void Hurl(Vector3 target) => Throw(target, HURL_SECONDS);

    public void Fire(float seconds = 0.08f) => Press(MouseButton.Left, GamepadButton.A, seconds);

    public void Open() => Press(Key.F, GamepadButton.X);

    public void Pass() => Press(Key.Q, GamepadButton.Y);

    public void TiltToFace(float seconds) => Press(Key.R, GamepadButton.LeftBumper, seconds);

    private void Throw(Vector3 target, float windUpSeconds)
    {
        PointAt(() => target);
        Press(MouseButton.Right, GamepadButton.RightBumper, windUpSeconds);
    }

    // In the picture, from the cursor, which is where the hand points, to the target.
    private Vector2 BeamMiss(Vector3 target)
    {
        SceneObject hand = hands.PrimaryGrabber.Palm.Parent!;
        var beam = new Ray(hand.Position + hand.Forward * PAST_THE_HAND_METRES, hand.Forward);
        Vector3 cursor = Cast.Ray(beam.Origin, beam.Direction, BEAM_METRES, LayerMask.All, out CastHit hit)
            ? hit.Point
            : beam.At(Vector3.Distance(beam.Origin, target));
        return (Camera.Main!.WorldToViewport(target) - Camera.Main.WorldToViewport(cursor)).XY;
    }

    private void Press(MouseButton button, GamepadButton onPad, float seconds = 0.05f) => Press(Mouse.Buttons, button, onPad, seconds);

    private void Press(Key key, GamepadButton onPad, float seconds = 0.05f) => Press(Keyboard.Keys, key, onPad, seconds);

    private void Press<TButton>(ButtonSet<TButton> buttons, TButton button, GamepadButton onPad, float seconds)
        where TButton : struct, Enum
    {
        Set(down: true);
        game.Wait(seconds);
        Set(down: false);
        game.Wait(0.05f);

        void Set(bool down)
        {
            if (input == ToyInput.Gamepad)
            {
                Gamepad.Buttons.Set(onPad, down);
            }
            else
            {
                buttons.Set(button, down);
            }
        }
    }
}
