/*
 * Exercises the hands, input mappers and grip latches by changing the simulated Hardware and
 * reading what the game would see. Most cases follow one pattern: put on or plug in a headset
 * profile, change a control, let a frame pass, then ask for Down, Held or Up. VRMapping picks the
 * hands and the mapper from the profile, while some cases build a hand or mapper directly to test
 * it alone. Order matters, because button edges last a single frame, and positions are relative to
 * the head until positional tracking is switched on.
 */
namespace Varo.Tests.Platform;

public sealed class DeviceTests
{
    [Fact]
    public void A_hand_is_placed_from_the_head_without_positional_tracking_and_outlasts_a_dropout() => Fresh.Run(() =>
    {
        Wearing.Headset();
        Hardware.Head = Wearing.At(0f, 1.6f, 0f);
        Hardware.Right.MoveTo(Wearing.At(0.2f, 1.1f, 0.3f));
        // Without positional tracking the head's height is taken off: 1.1 - 1.6 = -0.5.
        Near.Equal(new Vector3(0.2f, -0.5f, 0.3f), VRMapping.rightHand!.GetLocalPosition());

        VRMapping.SetPositionTracking(true);
        // An identity pose counts as a dropout, so the hand keeps its last reading. That reading
        // now shows as 1.1, because positions are no longer relative to the head.
        Hardware.Right.MoveTo(Pose.Identity);
        Near.Equal(new Vector3(0.2f, 1.1f, 0.3f), VRMapping.rightHand.GetLocalPosition());
    });

    /// <summary>
    /// Meanings are listed in the order of the enum's values, since the test collects them in that
    /// order. A button may have several, as cancel does for the Rift, or none, as fire does for the
    /// Vive.
    /// </summary>
    [Theory]
    [InlineData("Rift", "trigger", InputType.SelectTrigger)]
    [InlineData("Rift", "one", InputType.Select)]
    [InlineData("Rift", "menu", InputType.Menu)]
    [InlineData("Rift", "cancel", InputType.Cancel, InputType.Menu)]
    [InlineData("Rift on OpenVR", "trigger", InputType.Select)]
    [InlineData("Rift on OpenVR", "one", InputType.Select)]
    [InlineData("Vive", "trigger", InputType.Select)]
    [InlineData("Vive", "menu", InputType.Cancel)]
    [InlineData("Vive", "fire")]
    [InlineData("None", "fire", InputType.Select)]
    [InlineData("None", "cancel", InputType.Cancel)]
    public void A_button_means_what_its_family_says(string family, string button, params InputType[] meanings) => Fresh.Run(() =>
    {
        // The OpenVR row changes just the loaded device of the same headset, and its trigger turns
        // from SelectTrigger into Select. The mapping therefore depends on the runtime as well as
        // on the headset.
        Wearing.Headset(PlatformTarget.Standard, family switch
        {
            "Rift" => HeadsetProfile.Rift,
            "Rift on OpenVR" => HeadsetProfile.Rift with { LoadedDevice = HeadsetProfile.OPEN_VR },
            "Vive" => HeadsetProfile.Vive,
            _ => HeadsetProfile.None,
        });
        PushButton pressed = button switch
        {
            "trigger" => Hardware.Left.Trigger.Button,
            "one" => Hardware.Left.One,
            "menu" => Hardware.Right.Menu,
            "fire" => Hardware.Fire,
            _ => Hardware.Cancel,
        };
        // Asks for each input type in turn, so an unexpected extra meaning fails the test as
        // surely as a missing one.
        static InputType[] In(InputStatus status) => [.. Enum.GetValues<InputType>().Where(type => VRMapping.GetInput(type, status))];

        Wearing.Frame(() => pressed.Set(true));
        Assert.Equal(meanings, In(InputStatus.Down));
        // A further frame with the button still pressed must end Down and leave Held.
        Frames.Step();
        Assert.Empty(In(InputStatus.Down));
        Assert.Equal(meanings, In(InputStatus.Held));
        Wearing.Frame(() => pressed.Set(false));
        Assert.Equal(meanings, In(InputStatus.Up));
    });

    /// <summary>
    /// Here cancel means Menu and the second button means Cancel, unlike the Rift row above, where
    /// cancel means both. The grip has no meaning at all.
    /// </summary>
    [Theory]
    [InlineData("one", InputType.Select)]
    [InlineData("two", InputType.Cancel)]
    [InlineData("cancel", InputType.Menu)]
    [InlineData("fire", InputType.Select)]
    [InlineData("trigger", InputType.SelectTrigger)]
    [InlineData("grip")]
    public void A_controller_without_a_runtime_of_its_own_means_what_its_named_buttons_say(string button, params InputType[] meanings) =>
        Fresh.Run(() =>
        {
            Wearing.Headset();
            var mapper = new BasicInputEngineVR(new EngineVRHand(isLeft: true), new EngineVRHand(isLeft: false));
            // A row names either a button or a lever, so one of these two variables is null and
            // the null-conditional calls below skip it.
            PushButton? pressed = button switch
            {
                "one" => Hardware.Right.One,
                "two" => Hardware.Right.Two,
                "cancel" => Hardware.Cancel,
                "fire" => Hardware.Fire,
                _ => null,
            };
            Lever? pulled = button switch
            {
                "trigger" => Hardware.Right.Trigger,
                "grip" => Hardware.Right.Grip,
                _ => null,
            };
            InputType[] In(InputStatus status) => [.. Enum.GetValues<InputType>().Where(type => mapper.GetInput(type, status))];

            Wearing.Frame(() =>
            {
                pressed?.Set(true);
                pulled?.Set(1f);
            });
            Assert.Equal(meanings, In(InputStatus.Down));
            Frames.Step();
            Assert.Equal(meanings, In(InputStatus.Held));
            Wearing.Frame(() =>
            {
                pressed?.Set(false);
                pulled?.Set(0f);
            });
            Assert.Equal(meanings, In(InputStatus.Up));
        });

    [Fact]
    public void A_controller_without_a_runtime_of_its_own_answers_nothing_without_both_hands() => Fresh.Run(() =>
    {
        Wearing.Headset();
        // The right hand is missing. Fire gives Select when both hands exist, so a false answer
        // here comes from the missing hand.
        var mapper = new BasicInputEngineVR(new EngineVRHand(isLeft: true), null);
        Wearing.Frame(() => Hardware.Fire.Set(true));
        Assert.False(mapper.GetInput(InputType.Select, InputStatus.Down));
    });

    /// <summary>Each letter is what the game sees at a press or a release: Down, Up, Held only, or nothing.</summary>
    [Theory]
    [InlineData(GripMode.Hybrid, 0.1f, "DHHU")]
    [InlineData(GripMode.Hybrid, 0.5f, "DUDU")]
    [InlineData(GripMode.Toggle, 0.5f, "DHHU")]
    [InlineData(GripMode.Hold, 0.1f, "DUDU")]
    public void A_wands_grip_latches_by_its_mode(GripMode mode, float pressSeconds, string expected) => Fresh.Run(() =>
    {
        // Hybrid latches after a short press: at 0.1 s the first release still reads as held and
        // the second one lets go, giving DHHU. At 0.5 s it acts like Hold and gives DUDU. Toggle
        // latches even after 0.5 s, and Hold does not latch even after 0.1 s.
        Wearing.Headset(PlatformTarget.Steam);
        ControlScheme.GripMode = (int)mode;
        VRHand hand = VRMapping.rightHand!;
        string seen = "";
        foreach (float pull in (float[])[1f, 0f, 1f, 0f])
        {
            Wearing.Frame(() => Hardware.Right.Grip.Set(pull));
            // Down and Up are asked before the raw pull, because the pull is above 0 in the frame
            // of a press too and would hide the D.
            seen += hand.IsGripEngaged(InputStatus.Down) ? "D" : hand.IsGripEngaged(InputStatus.Up) ? "U" : hand.GripInputRaw() > 0f ? "H" : "-";
            // A press lasts the row's time, but a release always lasts 2 s, so the two presses are
            // well apart.
            Frames.Seconds(pull > 0f ? pressSeconds : 2f);
        }

        Assert.Equal(expected, seen);
        Assert.Equal(0f, hand.GripInputRaw());
    });

    [Fact]
    public void An_overlay_latches_any_hands_grip_by_a_mode_of_its_own_even_while_nobody_asks() => Fresh.Run(() =>
    {
        Hardware.PlugIn(HeadsetProfile.Vive);
        // The overlay's Toggle differs from the shared mode, which the assertion below shows to be
        // Hybrid. After half a second's press Hybrid would let go, so a pull of 1 proves that the
        // overlay uses its own mode.
        var overlay = new HandSmartGripOverlay(new ViveHand(isLeft: false), GripMode.Toggle);

        // Nothing queries the overlay between press and release, so it has to follow the grip
        // frame by frame by itself.
        Wearing.Frame(() => Hardware.Right.Grip.Set(1f));
        Frames.Seconds(0.5f);
        Wearing.Frame(() => Hardware.Right.Grip.Set(0f));
        Frames.Step();
        Assert.Equal((GripMode.Hybrid, 1f), (VRHandSmartGrip.Mode, overlay.GripInputRaw()));

        // Changing to Hold drops the latch at once, with no frame in between, because the real
        // grip is already open.
        overlay.SetMode(GripMode.Hold);
        Assert.Equal(0f, overlay.GripInputRaw());
    });

    [Fact]
    public void A_remote_hangs_from_an_elbow_and_gives_way_to_the_virtual_hand() => Fresh.Run(() =>
    {
        Wearing.Headset(PlatformTarget.Oculus_Mobile);
        Hardware.Head = Pose.Identity;
        (VRHand left, VRHand right) = (VRMapping.leftHand!, VRMapping.rightHand!);
        Assert.Equal((false, true), (left.IsTracking(), right.IsTracking()));
        // The remote reports no position of its own, so this one is worked out from the head: to
        // the right of it, below it and in front.
        Near.Equal(new Vector3(0.33f, -0.45f, 0.275f), right.GetLocalPosition());

        // Mirroring makes the left hand track as a reflection of the right: the pitch of 10 stays
        // and the yaw of 30 turns into -30.
        VRHand3Dof.Mirror = true;
        Hardware.Right.MoveTo(new Pose(Vector3.Zero, Quaternion.FromAngles(10f, 30f, 0f)));
        Assert.True(left.IsTracking());
        Near.Equal(Quaternion.FromAngles(10f, -30f, 0f), left.GetLocalRotation());

        // While something is grabbed the mirrored left hand stops tracking, and the right hand
        // moves to another place, 0.35 below the head: 1.75 - 0.35 = 1.4.
        VRHand3Dof.NotifyGrab(true);
        Hardware.Head = new Pose(new Vector3(0f, 1.75f, 0f), Quaternion.FromAngles(0f, 90f, 0f));
        Assert.Equal((false, true), (left.IsTracking(), right.IsTracking()));
        Near.Equal(new Vector3(0.45f, 1.4f, -0.35f), right.GetLocalPosition());
    });

    /// <summary>
    /// The first row lies about 0.36 from the middle and only rests, the second about 0.42 and
    /// steers. Exactly 0, 0 counts as no thumb at all, so it does neither.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.2f, false, true)]
    [InlineData(0.3f, 0.3f, true, false)]
    [InlineData(0f, 0f, false, false)]
    public void A_thumb_near_the_middle_of_the_touchpad_only_rests(float x, float y, bool steers, bool rests) => Fresh.Run(() =>
    {
        Hardware.PlugIn(HeadsetProfile.Go);
        Hardware.Right.Stick = new Vector2(x, y);
        var hand = new GoHand(isLeft: false);
        Assert.Equal((steers, rests), (hand.GetAxis2D() != Vector2.Zero, hand.IsNearThumbBtns()));
    });

    [Fact]
    public void An_OpenVR_hand_looks_for_its_controller_until_it_is_found_and_then_keeps_it() => Fresh.Run(() =>
    {
        Hardware.PlugIn(HeadsetProfile.Vive);
        // The controllers have to be off before the hand is created, so that its first search
        // finds nothing.
        Hardware.SwitchControllers(on: false);
        var touch = new OpenVRHand(isLeft: true);
        Assert.False(touch.IsTracking());
        Assert.Equal(Quaternion.Identity, touch.GetLocalRotation());

        Hardware.SwitchControllers(on: true);
        // The hand finds its controller when asked, without a frame passing. For the same
        // controller OpenVRHand adds a pitch of 30 degrees, which ViveHand does not.
        Near.Equal(Quaternion.FromAngles(30f, 0f, 0f), touch.GetLocalRotation());
        Near.Equal(Quaternion.Identity, new ViveHand(isLeft: true).GetLocalRotation());

        Hardware.SwitchControllers(on: false);
        // Once found, the controller is kept, so switching it off does not turn tracking back to
        // false.
        Assert.True(touch.IsTracking());
    });

    /// <summary>
    /// The finger leaves the trigger only when the grip is closed and the trigger is open. The
    /// thumb counts as near when both are pulled.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.2f, true, true)]
    [InlineData(1f, 0f, false, false)]
    [InlineData(0f, 0f, true, false)]
    public void A_wands_finger_is_near_its_trigger_unless_it_grips_with_the_trigger_let_go(
        float grip, float trigger, bool nearTrigger, bool nearThumb) => Fresh.Run(() =>
    {
        Hardware.PlugIn(HeadsetProfile.Vive);
        Assert.Equal((nearTrigger, nearThumb), Senses(new ViveHand(isLeft: false), grip, trigger));
    });

    /// <summary>
    /// The rule matches the wand's, and the last row adds that a pulled trigger without a grip does
    /// not bring the thumb near.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true, false)]
    [InlineData(1f, 0f, false, false)]
    [InlineData(1f, 0.5f, true, true)]
    [InlineData(0f, 0.5f, true, false)]
    public void A_touch_hand_guesses_a_finger_on_its_trigger_unless_it_only_grips(
        float grip, float trigger, bool nearTrigger, bool nearThumb) => Fresh.Run(() =>
    {
        Hardware.PlugIn(HeadsetProfile.Quest);
        Assert.Equal((nearTrigger, nearThumb), Senses(new QuestHand(isLeft: false), grip, trigger));
    });

    [Fact]
    public void The_snapshot_of_nodes_is_taken_once_a_frame_for_a_node_that_is_not_there() => Fresh.Run(() =>
    {
        Wearing.Headset();
        Hardware.Left.IsConnected = false;
        // The expected height of -0.5 is 1.2 less a head height of 1.7, as positional tracking is
        // off here.
        Hardware.Right.MoveTo(Wearing.At(0.3f, 1.2f, 0.4f));

        // The first call returns false, so the second one runs too. A single log line then shows
        // that an absent node does not cause another snapshot in the same frame.
        Assert.False(EngineTracking.HasNode(NodeType.HandLeft) || EngineTracking.HasNode(NodeType.HandLeft));
        Near.Equal(new Vector3(0.3f, -0.5f, 0.4f), EngineTracking.GetPos(NodeType.HandRight));
        Assert.Single(Logged.Infos, info => info.StartsWith("getting states"));
    });

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.5f, false)]
    public void Only_a_short_press_of_the_consoles_menu_button_counts(float seconds, bool counts) => Fresh.Run(() =>
    {
        var mapper = new BasicInputPs4Move(new VRHandBasic(new RiftHand(true)), new VRHandBasic(new RiftHand(false)));
        bool released = false;
        // Up is true for a single frame, so it is asked for in each frame and remembered. The
        // mapper also gets to see the press from its start, which it needs to judge its length.
        FrameLoop.Add(FrameStage.Pump, () => released |= mapper.GetInput(InputType.Menu, InputStatus.Up));

        Frames.Seconds(1f);
        Gamepad.Buttons.Set(GamepadButton.Start, true);
        Frames.Seconds(seconds);
        Gamepad.Buttons.Set(GamepadButton.Start, false);
        Frames.Step();
        Assert.Equal(counts, released);
    });

    [Fact]
    public void Key_focus_clicks_only_what_is_shown_and_was_pressed() => Fresh.Run(() =>
    {
        new SceneObject("Eye") { Tag = Camera.MAIN_TAG }.Add<Camera>();
        new SceneObject("Keys").Add<GamepadUiControl>();
        List<string> events = [];
        // Places an item 2 in front of the camera and records its clicks by name; a double click
        // is recorded as its own event.
        VRInteractiveItem Item(string name, float x)
        {
            VRInteractiveItem item = new SceneObject(name) { Position = new Vector3(x, 0f, 2f) }.Add<VRInteractiveItem>();
            item.OnClick += () => events.Add(name);
            item.OnDoubleClick += () => events.Add(name + " twice");
            return item;
        }

        // Presses the keys in order and then releases them in the same order, with a frame after
        // each step. Press(Space, D) therefore lets go of Space while D is still down.
        static void Press(params Key[] keys)
        {
            foreach (bool down in (bool[])[true, false])
            {
                foreach (Key key in keys)
                {
                    Keyboard.Keys.Set(key, down);
                    Frames.Step();
                }
            }
        }

        Item("first", 0f);
        VRInteractiveItem second = Item("second", 1f);
        Press(Key.Space);
        // The quick second press is recorded as a double click and not as another click. The waits
        // of a second further down keep later presses from pairing up like this.
        Press(Key.Space);
        Frames.Seconds(1f);
        // D moves the focus to the second item while Space is down, so Space is released over an
        // item that was not pressed, and neither is clicked.
        Press(Key.Space, Key.D);
        Frames.Seconds(1f);
        Press(Key.Space);
        // Hiding the focused item sends the focus back to the first, which takes the last click.
        second.Owner.Active = false;
        Frames.Seconds(1f);
        Press(Key.Space);

        Assert.Equal(["first", "first twice", "second", "first"], events);
    });

    /// <summary>Whether a right hand senses a finger near its trigger and near its thumb buttons, with its grip and trigger held so far.</summary>
    private static (bool NearTrigger, bool NearThumb) Senses(IVRHand hand, float grip, float trigger)
    {
        // Both levers change within one frame, so the hand does not pass through a state with the
        // grip alone pulled.
        Wearing.Frame(() =>
        {
            Hardware.Right.Grip.Set(grip);
            Hardware.Right.Trigger.Set(trigger);
        });

        return (hand.IsNearTrigger(), hand.IsNearThumbBtns());
    }
}
