/*
 * Drives a simulated headset player with mouse, keyboard and gamepad, and checks where the hands
 * point, how the head turns and what the quit screen does. A test runs inside Fresh.Run and builds
 * a Room, which steps a second of frames by itself so that the hands have taken their poses. Input
 * goes in through static devices, and frames have to be stepped before the result is read, because
 * the hands follow the hardware in a frame loop callback.
 */
using Varo.Engine.UI;

namespace Varo.Services.Tests.Headsets;

public sealed class PointingTests
{
    [Theory]
    [InlineData(0.5f, 0.5f, false)]
    [InlineData(0.05f, 0.9f, false)]
    [InlineData(0.93f, 0.1f, true)]
    public void The_beam_lands_on_what_is_under_the_cursor(float x, float y, bool leftHanded) => Fresh.Run(() =>
    {
        var room = new Room();
        room.Floor.Require<PointerCue>().leftHanded = () => leftHanded;
        // The wall is wide enough to be hit from all three cursor places, so a miss means a badly
        // aimed beam.
        room.Floor.AddChild("Wall", new Vector3(0f, 1.7f, 2f)).Add(new BoxCollider { Size = new Vector3(20f, 20f, 0.1f) });

        Mouse.Position = new Vector2(x, y);
        Frames.Seconds(1f);

        SceneObject hand = leftHanded ? room.Left : room.Right;
        Assert.True(Cast.Ray(hand.Position, hand.Forward, 50f, LayerMask.All, out CastHit hit));
        // Projects the hit back into the camera's view, where it must have the cursor's own
        // coordinates. Z is cleared because only the place on the screen is compared, not the
        // depth.
        Near.Equal(new Vector3(x, y, 0f), room.Camera.WorldToViewport(hit.Point) with { Z = 0f });
    });

    [Fact]
    public void The_beam_misses_a_button_that_the_cursor_is_just_above() => Fresh.Run(() =>
    {
        var room = new Room();
        // The top edge is at 1.48 + 0.4 / 2 = 1.68, only 0.02 below the eye height of 1.7.
        room.Floor.AddChild("Button", new Vector3(0f, 1.48f, 2f)).Add(new BoxCollider { Size = new Vector3(2f, 0.4f, 0.01f) });

        for (int frame = 0; frame < 20; frame++)
        {
            Frames.Step();
            // Checked after each frame and not just once at the end, so that a beam which dips
            // onto the button for a single frame fails too.
            Assert.False(Cast.Ray(room.Right.Position, room.Right.Forward, 50f, LayerMask.All, out _));
        }
    });

    [Fact]
    public void The_stick_moves_the_cursor_until_the_mouse_takes_it_back() => Fresh.Run(() =>
    {
        var room = new Room();
        // There is nothing to hit in this room, so a point 4.5 along the right hand's beam takes
        // the place of a hit.
        float BeamX() => room.Camera.WorldToViewport(room.Right.Position + room.Right.Forward * 4.5f).X;

        Gamepad.LeftStick = Vector2.UnitX;
        Frames.Seconds(0.5f);
        Gamepad.LeftStick = Vector2.Zero;
        // Gives the beam a second to settle after the stick is let go, before its place is
        // measured.
        Frames.Seconds(1f);
        Assert.InRange(BeamX(), 0.75f, 0.95f);
        Assert.True(Mouse.Captured);

        // A new mouse position takes over from where the stick left the cursor, and ends the
        // capture.
        Mouse.Position = new Vector2(0.2f, 0.5f);
        Frames.Seconds(1f);
        Assert.Equal(0.2f, BeamX(), tolerance: 0.02f);
        Assert.False(Mouse.Captured);
    });

    [Fact]
    public void With_the_controllers_put_down_the_mouse_turns_the_head() => Fresh.Run(() =>
    {
        _ = new Room();
        Room.Tap(Keyboard.Keys, Key.H);
        Mouse.AddMotion(new Vector2(0.5f, 0f));
        Frames.Seconds(1f);

        Assert.Equal(OculusController.Gamepad, OculusRuntime.ActiveController);
        Assert.True(Mouse.Captured);
        Assert.InRange(Hardware.Head.Rotation.Angles.Y, 25f, 45f);

        Headset.Recenter();
        Frames.Seconds(1f);
        Near.Equal(Quaternion.Identity, Hardware.Head.Rotation);
    });

    [Fact]
    public void A_camera_only_turns_while_positional_tracking_is_off() => Fresh.Run(() =>
    {
        // Set before the room is built, as the Room constructor already steps frames with the
        // camera in place.
        Headset.PositionalTracking = false;
        var room = new Room();
        Room.Tap(Keyboard.Keys, Key.D, seconds: 0.5f);

        Assert.Equal(Vector3.Zero, room.Camera.Owner.LocalPosition);
        Assert.True(room.Camera.Owner.LocalAngles.Y > 20f);

        Headset.PositionalTracking = true;
        Frames.Step();
        Near.Equal(new Vector3(0f, 1.7f, 0f), room.Camera.Owner.LocalPosition);
    });

    /// <summary>
    /// The choice starts on staying: Enter alone declines, Right then Enter quits, and Right, Left,
    /// Space is back on staying when it is confirmed.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Escape }, false)]
    [InlineData(new[] { Key.Enter }, false)]
    [InlineData(new[] { Key.Right, Key.Left, Key.Space }, false)]
    [InlineData(new[] { Key.Right, Key.Enter }, true)]
    public void The_quit_screen_can_be_declined_and_keeps_its_keys_from_the_game(Key[] keys, bool quits) => Fresh.Run(() =>
    {
        _ = new Room();
        Library.RegisterTemplate(QuitPrompt.TEMPLATE_NAME, () =>
        {
            var screen = new SceneObject("Screen") { LocalPosition = Vector3.Forward };
            UiRect button = screen.AddChild("Button").Add<UiRect>();
            return screen.With(new QuitPrompt { stayButton = button, quitButton = button, highlight = _ => { } });
        });
        bool leaked = false;
        // Gathers over all frames, since a release seen in one frame may be gone by the time of
        // the assertions.
        FrameLoop.Add(FrameStage.Pump, () => leaked |= VirtualInput.Released("Fire1") || VirtualInput.Released("Cancel"));

        OculusRuntime.ConfirmQuit();
        Assert.False(OculusRuntime.HasInputFocus);
        Array.ForEach(keys, key => Room.Tap(Keyboard.Keys, key));
        Frames.Step(3);

        Assert.Equal(quits, App.HasQuit);
        Assert.Equal(!quits, OculusRuntime.HasInputFocus);
        Assert.False(leaked);
    });

    [Fact]
    public void Vibration_becomes_rumble_only_for_a_player_who_holds_the_gamepad() => Fresh.Run(() =>
    {
        _ = new Room();
        OculusRuntime.Vibrate(OculusController.LeftTouch, frequency: 0f, amplitude: 0.6f);
        Frames.Step();
        Assert.Equal(Vector2.Zero, Gamepad.Rumble);

        // The vibration set earlier is still running, so the first use of the gamepad makes it
        // felt, with the left hand's 0.6 in X.
        Room.Tap(Gamepad.Buttons, GamepadButton.X);
        Assert.Equal(new Vector2(0.6f, 0f), Gamepad.Rumble);

        Frames.Seconds(2.1f);
        Assert.Equal(Vector2.Zero, Gamepad.Rumble);
    });
}
