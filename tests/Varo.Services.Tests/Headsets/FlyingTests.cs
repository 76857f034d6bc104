/*
 * Drives simulated head and hand hardware through static input state and checks where hands, head
 * and camera end up. A test puts up a stance cue, sets keys, stick or mouse, lets time pass
 * through Frames or Room.Travel, then reads the poses. Where a second passes before the input, the
 * stance has settled first, so later readings show the input alone.
 */
namespace Varo.Services.Tests.Headsets;

public sealed class FlyingTests
{
    /// <summary>
    /// Positive when the right hand is the lower one: level hands stand 90 degrees from up, and a
    /// reading of 125 gives a tilt of 35.
    /// </summary>
    private static float BarTilt => Vector3.Angle(Vector3.Up, Hardware.Right.Pose.Position - Hardware.Left.Pose.Position) - 90f;

    /// <summary>
    /// Mean hand height measured from a point 0.3 below the head, so zero is the resting height.
    /// </summary>
    private static float BarLift =>
        (Hardware.Left.Pose.Position.Y + Hardware.Right.Pose.Position.Y) / 2f - (Hardware.Head.Position.Y - 0.3f);

    [Theory]
    [InlineData(Key.D, 35f, 0f)]
    [InlineData(Key.Left, -35f, 0f)]
    [InlineData(Key.W, 0f, 0.4f)]
    [InlineData(Key.Down, 0f, -0.4f)]
    public void A_key_eases_the_bar_over_and_back(Key key, float tilt, float lift) => Fresh.Run(() =>
    {
        new Room().Stand(Stance.Flying);
        Frames.Seconds(1f);

        Keyboard.Keys.Set(key, true);
        Frames.Seconds(0.05f);
        // Each row moves one axis, so the sum is the fraction of full travel covered: a tilt of
        // 3.5 gives 0.1. The bounds reject both no movement and a jump.
        Assert.InRange(MathF.Abs(BarTilt / 35f) + MathF.Abs(BarLift / 0.4f), 0.01f, 0.3f);

        Frames.Seconds(1.5f);
        Assert.Equal(tilt, BarTilt, tolerance: 0.1f);
        Assert.Equal(lift, BarLift, tolerance: 0.002f);

        Keyboard.Keys.Set(key, false);
        Frames.Seconds(1f);
        Assert.Equal(0f, MathF.Abs(BarTilt) + MathF.Abs(BarLift), tolerance: 0.01f);
    });

    [Fact]
    public void A_resting_stick_does_not_steer_and_the_mouse_drifts_back() => Fresh.Run(() =>
    {
        new Room().Stand(Stance.Flying);
        Gamepad.LeftStick = new Vector2(0.08f, -0.08f);
        Frames.Seconds(1f);
        Assert.Equal(0f, BarTilt, tolerance: 0.001f);
        Assert.True(Mouse.Captured);

        Mouse.AddMotion(new Vector2(3f, 0f));
        Frames.Step();
        Assert.Equal(35f, BarTilt, tolerance: 0.1f);

        Frames.Seconds(3f);
        Assert.Equal(0f, BarTilt, tolerance: 0.1f);
    });

    [Fact]
    public void The_eyes_leave_the_focus_for_the_path_and_ignore_a_shift_of_the_world() => Fresh.Run(() =>
    {
        var room = new Room();
        room.Stand(Stance.Flying).focus = room.Floor.AddChild("Circle", new Vector3(0f, 0.7f, 1f));
        Frames.Seconds(1f);
        // Looking down 45 degrees fits eyes 1.7 above the floor: the circle is 1 lower and 1
        // ahead.
        Assert.Equal(45f, room.Camera.Owner.Angles.X, tolerance: 0.1f);

        Vector3 glide = room.Floor.Rotation * Quaternion.FromAngles(30f, 0f, 0f) * Vector3.Forward * 70f;
        room.Travel(glide, seconds: 3f);
        Near.Equal(Quaternion.FromAngles(20f, 50f, 0f), room.Camera.Owner.Rotation, degrees: 0.2f);

        // This shift is 100 long; read as motion over the next 0.1 seconds it would be 1000 a
        // second and swamp the glide of 70.
        room.Floor.Position += new Vector3(0f, 60f, -80f);
        room.Travel(glide, seconds: 0.1f);
        Near.Equal(Quaternion.FromAngles(20f, 50f, 0f), room.Camera.Owner.Rotation, degrees: 0.2f);
    });

    [Theory]
    [InlineData(SteeringStyle.Look, true, false)]
    [InlineData(SteeringStyle.HeadTilt, false, true)]
    public void Steering_moves_the_head_when_the_flyer_listens_to_it(SteeringStyle style, bool turns, bool rolls) => Fresh.Run(() =>
    {
        var room = new Room(HeadsetProfile.PlayStationVR);
        room.Stand(Stance.Flying, style);
        Gamepad.LeftStick = Vector2.UnitX;
        room.Travel(room.Floor.Forward * 60f, seconds: 3f);

        Vector3 angles = Hardware.Head.Rotation.Angles;
        // Comparing with a flag also checks that the other style leaves this axis alone.
        // DeltaAngle gives signed angles, so 330 counts as -30.
        Assert.Equal(turns, Maths.DeltaAngle(0f, angles.Y) > 20f);
        Assert.Equal(rolls, Maths.DeltaAngle(0f, angles.Z) < -20f);
        Assert.Equal(1f, VirtualInput.Axis("Horizontal"));
    });

    [Fact]
    public void The_latest_cue_wins_and_the_hands_blend_into_its_stance() => Fresh.Run(() =>
    {
        const float HANDS_ON_THE_BAR_METRES = 0.62f;
        var room = new Room();
        room.Stand(Stance.Flying);
        Frames.Seconds(1f);
        static float Span() => Vector3.Distance(Hardware.Left.Pose.Position, Hardware.Right.Pose.Position);

        StanceCue measuring = room.Stand(Stance.ArmsOut);
        Frames.Step(3);
        // Three frames in, under a tenth of the way from 0.62 to 1.7 may be covered, which rules
        // out a snap.
        Assert.InRange(Span(), HANDS_ON_THE_BAR_METRES, HANDS_ON_THE_BAR_METRES + 0.1f);
        Frames.Seconds(1f);
        Assert.Equal(1.7f, Span(), tolerance: 0.01f);

        // The flying cue is still standing, so it takes over again.
        measuring.Owner.Active = false;
        Frames.Seconds(1f);
        Assert.Equal(HANDS_ON_THE_BAR_METRES, Span(), tolerance: 0.01f);
    });
}
