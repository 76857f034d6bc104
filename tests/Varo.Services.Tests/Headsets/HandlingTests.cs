/*
 * Checks grabbing, holding, throwing and passing a thing between simulated hands, using a Can that
 * reacts to the grips and triggers. Input taps move the hands through the room's GrabCue, whose
 * senses ask the Can what a hand holds; Can.Update reads the resulting grip state from the frame
 * loop and sets Holder. Tests therefore have to let frames run before they read the Can.
 */
namespace Varo.Services.Tests.Headsets;

public sealed class HandlingTests
{
    [Fact]
    public void A_grab_at_nothing_opens_the_hand_again() => Fresh.Run(() =>
    {
        // Out of reach, the right grip press never sets Holder, so the hand's sense keeps
        // reporting nothing held.
        var can = new Can(new Room()) { IsInReach = false };
        Room.Tap(Mouse.Buttons, MouseButton.Right);
        Frames.Seconds(0.5f);
        Assert.Equal(1f, Hardware.Right.Grip.Pull);

        Frames.Seconds(0.5f);
        Assert.Equal(0f, Hardware.Right.Grip.Pull);
        Assert.Null(can.Holder);
    });

    [Fact]
    public void One_click_holds_a_thing_and_the_next_drops_it() => Fresh.Run(() =>
    {
        var room = new Room();
        Can can = Can.PickedUp(room);
        // The button is long released by now, so this shows that the hold outlasts the click.
        Frames.Seconds(3f);
        Assert.Same(room.Right, can.Holder);

        Room.Tap(Mouse.Buttons, MouseButton.Right);
        Assert.Null(can.Holder);
        Assert.True(can.ReleaseVelocity.Length() < 0.1f);
    });

    [Theory]
    [InlineData(0.4f, 3f)]
    [InlineData(0.4f, 6f)]
    [InlineData(1.2f, 3f)]
    public void A_throw_comes_down_on_what_is_under_the_cursor(float windUpSeconds, float metres) => Fresh.Run(() =>
    {
        var room = new Room();
        SceneObject target = room.Floor.AddChild("Target", new Vector3(0f, 1.7f, metres));
        target.Add(new BoxCollider { Size = new Vector3(1f, 1f, 0.01f) });
        Can can = Can.PickedUp(room);

        Room.Tap(Mouse.Buttons, MouseButton.Right, windUpSeconds);
        Frames.Until(() => can.Holder is null, limitSeconds: 1f);

        // Update stops moving the can once it is released, so its position is the launch point.
        // The arc p + vt + gt²/2 is sampled every 0.005 seconds up to 1.995, and the closest
        // sample counts as the miss.
        float miss = Enumerable.Range(0, 400).Select(step => step / 200f)
            .Min(t => Vector3.Distance(target.Position, can.Thing.Position + can.ReleaseVelocity * t + Simulation.Gravity * (t * t / 2f)));
        Assert.InRange(miss, 0f, 0.12f);
    });

    [Fact]
    public void The_other_hand_opens_a_can_and_takes_it_over() => Fresh.Run(() =>
    {
        var room = new Room();
        Can can = Can.PickedUp(room);

        Room.Tap(Keyboard.Keys, Key.F);
        Frames.Until(() => can.IsOpen, limitSeconds: 1f);
        Frames.Seconds(0.5f);
        Assert.False(Hardware.Left.Trigger.Button.Held);

        Room.Tap(Gamepad.Buttons, GamepadButton.Y);
        Frames.Seconds(2f);
        Assert.Same(room.Left, can.Holder);
        // The left hand is closed and the right one open, so the can has changed hands rather than
        // being held by both.
        Assert.Equal((1f, 0f), (Hardware.Left.Grip.Pull, Hardware.Right.Grip.Pull));
    });

    /// <summary>Behaves as the game's toys do: pulled in by the right hand, taken by a near one, thrown at the mean of five samples.</summary>
    private sealed class Can
    {
        /// <summary>
        /// Velocities, one for each frame in which the can is held.
        /// </summary>
        private readonly Queue<Vector3> _samples = new();
        private readonly SceneObject _lid;
        private readonly SceneObject _fingertip;
        private readonly Room _room;

        public Can(Room room)
        {
            _room = room;
            _lid = Thing.AddChild("Lid", Vector3.Up * 0.07f);
            _fingertip = room.Left.AddChild("Tip", new Vector3(0.01f, 0.04f, 0.1f));
            room.Floor.Add(new GrabCue { left = Sense(room.Left, _fingertip), right = Sense(room.Right, room.Right) });
            // Update runs only from later frames, so an IsInReach set in the object initializer is
            // already in place.
            FrameLoop.Add(FrameStage.Animation, Update);
        }

        public SceneObject Thing { get; } = new("Can");

        public SceneObject? Holder { get; private set; }

        public bool IsInReach { get; init; } = true;

        public bool IsOpen { get; private set; }

        public Vector3 ReleaseVelocity { get; private set; }

        public static Can PickedUp(Room room)
        {
            var can = new Can(room);
            Room.Tap(Mouse.Buttons, MouseButton.Right);
            Frames.Seconds(1f);
            return can;
        }

        /// <summary>
        /// Both answers are looked up when asked, so they follow Holder and IsOpen. The lid is
        /// offered only through the hand that holds a closed can.
        /// </summary>
        private HandSense Sense(SceneObject hand, SceneObject fingertip) =>
            new(hand, fingertip, () => Holder == hand ? Thing : null, () => Holder == hand && !IsOpen ? _lid : null);

        private void Update()
        {
            // Once open, the can stays open, even after the trigger is let go.
            IsOpen |= Hardware.Left.Trigger.Button.Held && Vector3.Distance(_fingertip.Position, _lid.Position) < 0.05f;
            // Presses are tested before release. When the left hand takes over, Holder changes
            // first, so from then on the left grip is the one that must stay held and the right
            // can open without dropping the can.
            if (Hardware.Right.Grip.Button.Pressed && IsInReach)
            {
                Holder = _room.Right;
            }
            else if (Hardware.Left.Grip.Button.Pressed && Vector3.Distance(_room.Left.Position, Thing.Position) < 0.05f)
            {
                Holder = _room.Left;
            }
            else if (Holder is not null && !Hardware.Hand(Holder == _room.Left).Grip.Button.Held)
            {
                // Never empty here, since the frame that sets Holder also adds a sample.
                ReleaseVelocity = _samples.TakeLast(5).Aggregate(Vector3.Add) / 5f;
                Holder = null;
            }

            if (Holder is not null)
            {
                // Must come before the pose is copied, while Thing is still where the last frame
                // left it: a move of 0.02 in 0.01 seconds gives a speed of 2.
                _samples.Enqueue((Holder.Position - Thing.Position) / Clock.Delta);
                Thing.Pose = Holder.Pose;
            }
        }
    }
}
