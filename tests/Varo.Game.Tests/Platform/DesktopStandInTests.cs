/*
 * Covers the components that let keyboard and mouse take the place of a headset. EditorHand reads
 * the number row, MockCamera and MouseInputFollow turn the mouse's place in the window into a
 * direction, and EditorMouseLook is checked for its angle limit and for staying inactive. Input is
 * set on the static Keyboard and Mouse, and a frame has to pass before the components show its
 * effect.
 */
namespace Varo.Tests.Platform;

public sealed class DesktopStandInTests
{
    /// <summary>
    /// The two sides mirror each other: 1 to 4 serve the left hand and 0, 9, 8, 7 the right one in
    /// the same order. The last row gives the left hand a key of the right and expects nothing.
    /// </summary>
    [Theory]
    [InlineData(true, Key.Digit1, "trigger")]
    [InlineData(false, Key.Digit0, "trigger")]
    [InlineData(true, Key.Digit2, "grip")]
    [InlineData(false, Key.Digit9, "grip")]
    [InlineData(true, Key.Digit3, "start")]
    [InlineData(false, Key.Digit8, "start")]
    [InlineData(true, Key.Digit4, "minor")]
    [InlineData(false, Key.Digit7, "minor")]
    [InlineData(true, Key.Digit0, "")]
    public void A_keyboard_hand_takes_its_buttons_from_its_side_of_the_number_row(bool isLeft, Key key, string button) => Fresh.Run(() =>
    {
        var hand = new EditorHand(isLeft);
        // Joins the names of the engaged buttons, so a key that set off two of them would fail the
        // comparison.
        string Engaged(InputStatus status) => string.Join(' ', new (string Name, bool On)[]
        {
            ("trigger", hand.IsTriggerEngaged(status)),
            ("grip", hand.IsGripEngaged(status)),
            ("start", hand.IsStartEngaged(status)),
            ("minor", hand.IsMinorButtonEngaged(status)),
        }.Where(test => test.On).Select(test => test.Name));

        Keyboard.Keys.Set(key, true);
        Frames.Step();
        Assert.Equal(button, Engaged(InputStatus.Down));
        // Down lasts one frame; with the key still pressed, the next frame turns it into Held.
        Frames.Step();
        Assert.Equal(button, Engaged(InputStatus.Held));
        Assert.Equal((button == "trigger" ? 1f : 0f, button == "grip" ? 1f : 0f), (hand.TriggerInputRaw(), hand.GripInputRaw()));
        Keyboard.Keys.Set(key, false);
        Frames.Step();
        Assert.Equal(button, Engaged(InputStatus.Up));
        // This hand throws for its first major button instead of answering false, so callers must
        // not ask for it.
        Assert.Throws<NotImplementedException>(() => hand.IsMajorButton1Engaged(InputStatus.Down));
    });

    /// <summary>
    /// The window runs from 0 to 1 on both axes, and the rows fit 90 - 180 * value: x = 1 gives a
    /// yaw of -90, and y = 0.75 gives a pitch of -45.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0f, 0f)]
    [InlineData(0f, 0f, 90f, 90f)]
    [InlineData(1f, 0.75f, -45f, -90f)]
    public void The_mouse_camera_looks_where_the_mouse_is_in_the_window_and_keeps_its_offset(
        float x, float y, float pitch, float yaw) => Fresh.Run(() =>
    {
        var target = new SceneObject("Target") { Position = new Vector3(1f, 2f, 3f) };
        var eye = new SceneObject("Eye") { Position = new Vector3(1f, 0f, 0f) };
        eye.Add(new MockCamera { posParent = target });
        // Moving the target after the component was added tells the two possible offsets apart:
        // one measured now would be (4, 2, 3) instead of (0, 2, 3).
        target.Position = new Vector3(5f, 2f, 3f);
        Mouse.Position = new Vector2(x, y);
        Frames.Step();

        // The offset is taken from the eye to the target at creation and then added to the target.
        Near.Equal(new Vector3(5f, 2f, 3f) + new Vector3(0f, 2f, 3f), eye.Position);
        Near.Equal(Quaternion.FromAngles(pitch, yaw, 0f), eye.Rotation);
    });

    /// <summary>
    /// 720 stops at 360 because exactly one turn is allowed, where a plain remainder would give 0.
    /// Going down, -725 gains two turns and ends at -5.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f)]
    [InlineData(360f, 360f)]
    [InlineData(370f, 10f)]
    [InlineData(720f, 360f)]
    [InlineData(-725f, -5f)]
    public void A_mouse_look_angle_loses_whole_turns_beyond_one(float angle, float clamped) =>
        Assert.Equal(clamped, EditorMouseLook.ClampAngle(angle), 3);

    [Fact]
    public void A_mouse_look_never_takes_hold_in_the_game() => Fresh.Run(() =>
    {
        new SceneObject("Look").Add<EditorMouseLook>();
        Frames.Step(2);
        Assert.False(EditorMouseLook.IsActive);
    });

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0.5f)]
    [InlineData(0.1f, 0.9f)]
    public void A_mouse_follower_lies_on_the_main_camera_s_ray_through_the_mouse(float x, float y) => Fresh.Run(() =>
    {
        var eye = new SceneObject("Eye") { Tag = Camera.MAIN_TAG, Position = new Vector3(3f, 2f, 1f), Rotation = Quaternion.FromAngles(0f, 40f, 0f) };
        Camera camera = eye.Add<Camera>();
        var pointer = new SceneObject("Pointer");
        var follower = new SceneObject("Follower");
        // With _transform set, the pointer is moved and the component's own object stays put, as
        // the last assertion checks. Without it, the component moves its own object.
        follower.Add(new MouseInputFollow { _transform = pointer });
        var own = new SceneObject("Own");
        own.Add<MouseInputFollow>();
        Mouse.Position = new Vector2(x, y);
        Frames.Step();

        foreach (SceneObject moved in (SceneObject[])[pointer, own])
        {
            Near.Equal(eye.Position, moved.Position);
            // Projects a point 10 units along the object's forward back into the picture, where it
            // must land on the mouse. Depth is left out of that comparison and tested by its sign,
            // since a point behind the camera could project to the same spot.
            Vector3 seen = camera.WorldToViewport(moved.Position + (moved.Forward * 10f));
            Near.Equal(new Vector3(x, y, 0f), seen with { Z = 0f }, 0.001f);
            Assert.True(seen.Z > 0f, "The follower looks away from the picture.");
        }

        Near.Equal(Vector3.Zero, follower.Position);
    });
}
