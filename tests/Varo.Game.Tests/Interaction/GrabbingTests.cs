/*
 * Checks how a tracked hand takes, holds, passes on and throws things within its reach. The usual
 * course is to create TestHands, place a Ball near the right hand, drive the grip with one or more
 * pulls and compare what the hand and the thing say about each other. Hands are moved by hand
 * between frames, so speeds come from the distance per frame. Two tests call the snap calculations
 * directly, and the last feeds a contact to a knocker without any physics step.
 */
using static Varo.Tests.Interaction.TestHands;

namespace Varo.Tests.Interaction;

public sealed class GrabbingTests
{
    private static Vector3 Nearby => new(0f, 0f, 0.2f);

    /// <summary>
    /// A pull of 0.4 closes the hand. Falling to 0.85 opens it, but only after a strong squeeze:
    /// 0.6 then 0 keeps hold, while 0.9 then 0.5 lets go. The earlier weak squeeze in the last row
    /// does not change that.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.39f }, false)]
    [InlineData(new[] { 0.4f }, true)]
    [InlineData(new[] { 0.6f, 0f }, true)]
    [InlineData(new[] { 1f, 0.86f }, true)]
    [InlineData(new[] { 1f, 0.85f }, false)]
    [InlineData(new[] { 0.6f, 0f, 0.9f, 0.5f }, false)]
    public void The_grip_closes_early_and_lets_go_only_from_a_full_squeeze(float[] pulls, bool holds) => Fresh.Run(() =>
    {
        var hands = new TestHands();
        VRGrabbable ball = Ball(Nearby);
        Grip(hands.Right, pulls);
        Assert.Equal(holds, ball.IsGrabbed);
        Assert.Equal(holds, hands.Right.GrabbedObject == ball);
    });

    [Fact]
    public void The_nearest_thing_that_may_be_taken_is_grabbed_by_its_grip_point() => Fresh.Run(() =>
    {
        var hands = new TestHands();
        // Neither of these two may win: the first is unlocked but farther away at 0.35 m, and the
        // second is nearest at 0.1 m but locked.
        Ball(Vector3.Up * 0.35f);
        Ball(Vector3.Down * 0.1f).Locked = true;
        VRGrabbable wanted = Ball(Nearby, new VRGrabbable { pose = HandPose.Fist, attachTransition = AttachTransition.Instant });
        // The offset was made for the left hand and the right one grabs, so its x is mirrored from
        // 0.1 to -0.1. The grip point's pose likewise takes the place of the thing's own Fist.
        var offset = new HandOffset { _posOffset = new Vector3(0.1f, 0.2f, 0f), _createdOnLeft = true };
        wanted.Owner.Add(new VRGripPoint
        {
            pose = HandPose.Can,
            attachInfo = new AttachInfo { attachMethod = AttachMethod.Snap, snapPosition = true, snapOffset = offset },
        });

        Grip(hands.Right, 1f);
        Assert.Same(wanted, hands.Right.GrabbedObject);
        Assert.Equal(HandPose.Can, hands.Right.Pose);
        Near.Equal(new Vector3(-0.1f, 0.2f, 0f), wanted.Owner.Position);
    });

    /// <summary>
    /// The hand moves at 3 m/s. On the PC target the ball leaves at that speed, whichever way it is
    /// updated; on the standalone target it leaves 1.75 times as fast, at 5.25 m/s.
    /// </summary>
    [Theory]
    [InlineData(PlatformTarget.Oculus_PC, UpdateMethod.PerFrame, 3f)]
    [InlineData(PlatformTarget.Oculus_PC, UpdateMethod.FixedStep, 3f)]
    [InlineData(PlatformTarget.Oculus_PC, UpdateMethod.FixedStepFollow, 3f)]
    [InlineData(PlatformTarget.Oculus_Standalone, UpdateMethod.PerFrame, 5.25f)]
    public void A_held_thing_follows_the_hand_and_leaves_at_its_speed(PlatformTarget target, UpdateMethod method, float speed) =>
        Fresh.Run(() =>
        {
            var hands = new TestHands(target);
            // With a physics step as long as a frame, the two fixed-step methods can keep pace
            // with the hand and meet the same tolerance as the per-frame one.
            Clock.PhysicsStep = Frames.LENGTH;
            VRGrabbable ball = Ball(Nearby, new VRGrabbable { updateMethod = method });
            Grip(hands.Right, 1f);
            // Gives the ball time to settle in the hand, so that the attaching movement does not
            // disturb the comparison.
            Frames.Seconds(0.3f);
            for (int i = 0; i < 20; i++)
            {
                hands.Right.Owner.Position += Vector3.Up * (3f * Frames.LENGTH);
                Frames.Step();
            }

            Near.Equal(hands.Right.Owner.Position + Nearby, ball.Owner.Position, 0.01f);
            // The hand goes on moving in the frame of the release; standing still there would
            // lower the speed it throws with.
            hands.Right.Owner.Position += Vector3.Up * (3f * Frames.LENGTH);
            Grip(hands.Right, 0f);
            Near.Equal(Vector3.Up * speed, ball.GetRigidbody().Velocity, 0.02f);
            Assert.True(ball.GetRigidbody() is { IsKinematic: false, UseGravity: true });

            // The palm's collider stays off for a moment after a release, and is back within 0.15
            // s.
            Assert.False(hands.Right._palmCollider.Enabled);
            Frames.Seconds(0.15f);
            Assert.True(hands.Right._palmCollider.Enabled);
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_other_hand_takes_over_only_where_that_is_allowed(bool allowed) => Fresh.Run(() =>
    {
        var hands = new TestHands();
        VRGrabbable ball = Ball(Nearby, new VRGrabbable { allowOffhandGrab = allowed });
        Grip(hands.Right, 1f);
        // This puts the left hand 0.2 m beyond the ball, as far from it as the right hand is on
        // the other side.
        hands.Left.Owner.Position = 2f * Nearby;
        Frames.Step(4);
        Grip(hands.Left, 1f);
        Frames.Step(4);
        Assert.Same(allowed ? hands.Left : hands.Right, ball.grabbedBy);
        Assert.False(hands.Right.InRange);

        // The right hand stayed squeezed even where it lost the ball, and reported nothing in
        // range. It must open before it can see the ball again.
        Grip(hands.Right, 0f);
        Frames.Step(4);
        Assert.True(hands.Right.InRange);
    });

    [Fact]
    public void Destroying_what_is_held_frees_the_hand_at_once() => Fresh.Run(() =>
    {
        var hands = new TestHands();
        VRGrabbable ball = Ball(Nearby, new VRGrabbable { pose = HandPose.Fist });
        Grip(hands.Right, 1f);
        ball.Owner.DestroyNow();
        Assert.True(hands.Right is { GrabbedObject: null, Pose: HandPose.Open, _palmCollider.Enabled: true });
        // Runs the hand once more with the ball gone, so that a reference left behind would show
        // up here.
        Frames.Step();
    });

    [Theory]
    [InlineData(true, -1f)]
    [InlineData(false, 1f)]
    public void An_axis_is_laid_along_the_palm_and_keeps_only_its_slide(bool eitherDirection, float up) => Fresh.Run(() =>
    {
        var hands = new TestHands();
        VRGrabbable stick = Ball(new Vector3(0.1f, 0.2f, 0.3f));
        // At 160 degrees the stick points mostly downward. If either direction will do, the
        // shorter turn leaves it upside down along the palm; if not, it is turned all the way up.
        stick.Owner.Angles = new Vector3(0f, 0f, 160f);
        var info = new AttachInfo { eitherDirection = eitherDirection, snapDistFromPalm = 0.05f };
        hands.Right.FindSnapOffsetAxis(stick, info, stick.Owner, out Vector3 position, out Quaternion rotation);
        // The sideways 0.1 is dropped, the slide of 0.2 along the axis stays, and the distance
        // from the palm becomes the given 0.05.
        Near.Equal(new Vector3(0f, 0.2f, 0.05f), position);
        Near.Equal(Vector3.Up * up, rotation * Vector3.Up);
    });

    [Fact]
    public void The_closest_point_comes_to_the_palm_turned_half_way_to_the_aim() => Fresh.Run(() =>
    {
        var hands = new TestHands();
        VRGrabbable ball = Ball(Nearby);
        hands.Right.FindClosestPointOffset(ball, ball.Owner.Require<Collider>(), out Vector3 position, out Quaternion rotation);
        // The same half turn applies to the position, which is 0.05 m forward, rotated by 22.5
        // degrees.
        Near.Equal(Quaternion.FromAngles(0f, 22.5f, 0f), rotation, 0.1f);
        Near.Equal(Quaternion.FromAngles(0f, 22.5f, 0f) * Vector3.Forward * 0.05f, position);
    });

    [Theory]
    [InlineData(0.01f, 0f, 0f)]
    [InlineData(0.01f, 2f, 6f)]
    [InlineData(2f, 2f, 0.6f)]
    public void A_hand_knocks_with_its_own_swing_and_not_with_its_distance_from_the_origin(float mass, float swing, float gained) =>
        Fresh.Run(() =>
        {
            _ = new TestHands();
            // The hand starts far from the origin, so a speed taken from its position instead of
            // its movement would be huge. The row with no swing would catch that.
            VRKnocker hand = new SceneObject("Hand") { Position = new Vector3(0f, 240f, 50f) }.Add(new VRKnocker());
            Frames.Step();
            // The condition also skips the loop for a swing of zero, which leaves the hand where
            // it was.
            for (int i = 0; swing > 0f && i < 5; i++)
            {
                hand.Owner.Position += Vector3.Right * (swing * Frames.LENGTH);
                Frames.Step();
            }

            // The gain does not simply follow the mass: for the same swing of 2 m/s, 0.01 kg gets
            // 6 m/s and 2 kg, 200 times as heavy, still gets a tenth of that.
            SceneObject can = new SceneObject("Can").With(new Body { Mass = mass });
            hand.OnContactBegin(new Contact(can.Add(new SphereCollider()), [], Vector3.Zero));
            Near.Equal(Vector3.Right * gained, can.Require<Body>().Velocity, 0.01f);
        });
}
