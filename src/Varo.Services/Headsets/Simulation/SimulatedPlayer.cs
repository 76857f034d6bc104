/*
 * Plays the part of a person wearing the headset, by turning desk input into poses and button
 * states on Hardware. Start hooks Update into the frame loop, and each frame runs in a fixed
 * order: note the device and the situation, work out steering and cursor, pose the head, let the
 * cameras follow, then move the hands and press the buttons. Each step reads what earlier ones
 * stored, above all the situation, the current camera and Hardware.Head. Hands are posed in
 * tracking space, while cursor picks and the game's objects are in the world, so the camera's
 * Space links the two.
 */
namespace Varo.Services.Headsets;

/// <summary>Wears the headset for whoever sits at the keyboard, the mouse or the gamepad.</summary>
public sealed class SimulatedPlayer
{
    private readonly Steering _steering = new();
    private readonly Cursor _cursor = new();
    private readonly Neck _neck = new();
    private readonly Handling _handling = new();
    private readonly SimulatedHand _left = new(isLeft: true);
    private readonly SimulatedHand _right = new(isLeft: false);

    private Situation _now;
    private TrackedCamera? _eyes;
    private bool _holdsControllers = true;

    private SimulatedPlayer() { }

    /// <summary>Plugs in a headset and moves it, at the start of every frame from now on.</summary>
    public static void Start(HeadsetProfile profile)
    {
        var player = new SimulatedPlayer();
        Hardware.PlugIn(profile);
        // The event and the frame loop hold on to the player from here on, as the caller is given
        // no reference to it.
        Headset.Recentered += () => player._neck.Straighten(atOnce: false);
        FrameLoop.Add(FrameStage.Devices, player.Update);
    }

    private void Update()
    {
        Controls.NoteDeviceInUse();
        TakeStock();
        QuitPrompt.TakeInput();

        Camera? camera = _eyes?.Owner.Get<Camera>();
        _steering.Update(listening: _now is { IsFlying: true, HasInput: true });
        _cursor.Update(_now, camera);
        Hardware.Head = _neck.Update(_now, _eyes?.Space ?? Pose.Identity, _steering.Wish, _cursor.Position);
        // Space combines the camera's pose with the head's, so the two must belong together. The
        // neck was given Space while both were still last frame's; now the cameras have to catch
        // up with the new head before MoveHands asks for it again.
        TrackedCamera.FollowAll();

        MoveHands(camera);
        PressButtons();
        Mouse.Captured = _now.HasInput && (_now.IsFlying || _now.PointsByGaze || Controls.DragsView || Controls.UsingGamepad);
        Rumble();
    }

    private void TakeStock()
    {
        if (Controls.PutDownPressed && !QuitPrompt.IsOpen)
        {
            _holdsControllers = !_holdsControllers;
            Hardware.SwitchControllers(_holdsControllers);
        }

        Situation before = _now;
        _now = Situation.Now();
        bool newView = _eyes != TrackedCamera.Current;
        _eyes = TrackedCamera.Current;
        // HasInput is made equal before comparing, so losing or regaining input alone does not
        // straighten the view. A new camera is faced at once, any other change in an easy
        // movement.
        if (newView || before with { HasInput = _now.HasInput } != _now)
        {
            _neck.Straighten(atOnce: newView);
            _left.BeginTransition();
            _right.BeginTransition();
        }
    }

    private void MoveHands(Camera? camera)
    {
        (SimulatedHand main, SimulatedHand other) = _now.LeftHanded ? (_left, _right) : (_right, _left);
        Pose fromWorld = _eyes?.Space.Inverted ?? Pose.Identity;
        // Pick works in the world, so the hand is taken out of tracking space and the result
        // brought back. Home still holds last frame's stance, which keeps an errand from
        // disturbing the aim. With nothing to pick, the target lies one metre ahead of the eyes.
        Vector3 target = _now.Stance == Stance.Pointing && camera is not null && PointerCue.Current is { } pointer
            ? fromWorld * _cursor.Pick(camera, fromWorld.Inverted * main.Home, pointer.pointable)
            : Hardware.Head * Vector3.Forward;

        // Comes before the moves, which use up the errand set here and choose their pose by
        // whether the hand grips.
        Handle(main, other, fromWorld, target);
        main.Move(PoseInStance(main, fromWorld, target));
        other.Move(PoseInStance(other, fromWorld, target));
    }

    private void Handle(SimulatedHand main, SimulatedHand other, Pose fromWorld, Vector3 target)
    {
        if (!_now.HasInput)
        {
            // Grips stay as they were, so a held thing is not dropped when input stops, and a move
            // in progress waits instead of running out of time.
            return;
        }

        if (GrabCue.Current is { } touch && _now.Stance == Stance.Pointing)
        {
            _handling.Update(touch, main, other, fromWorld, target);
        }
        else
        {
            // Ends any half-done throw or pass, so that it cannot resume on the next return to
            // pointing.
            _handling.Stop();
            (main.Grips, main.Pinches, other.Grips, other.Pinches) = (Controls.Grab, false, false, false);
        }
    }

    private Pose PoseInStance(SimulatedHand hand, Pose fromWorld, Vector3 target)
    {
        Pose head = Hardware.Head;
        // The order of the cases counts. After the flying and arms-out stances, the next case
        // takes the hand that does not point, so what follows it concerns the pointing hand alone.
        return _now.Stance switch
        {
            Stance.Flying => Arms.Flying(hand.IsLeft, head, _steering.Wish, _now.Style),
            Stance.ArmsOut or Stance.ArmsOutSeated => Arms.Out(hand.IsLeft, head),
            _ when hand.IsLeft != _now.LeftHanded => hand.Grips ? Arms.Showing(hand.IsLeft, head) : Arms.Resting(hand.IsLeft, head),

            // A remote reports no position, so it is aimed from wherever the game has put it.
            _ when Hardware.Profile.Controllers == ControllerKind.Remote && PointerCue.Current is { } cue =>
                Arms.Aimed(fromWorld * cue.Hand(hand.IsLeft).Position, target),
            _ => Arms.Pointing(hand.IsLeft, head, target, full: hand.Grips, amongToys: GrabCue.Current is not null),
        };
    }

    private void PressButtons()
    {
        // Without input both are false and are still passed on, so a button that was down comes up
        // instead of sticking.
        bool select = _now.HasInput && Controls.Select;
        bool back = _now.HasInput && Controls.Back;
        Hardware.Fire.Set(select);
        Hardware.Cancel.Set(back);
        Hardware.Stick = _steering.Wish;
        PressButtons(_left, select, back, GamepadButton.LeftStick);
        PressButtons(_right, select, back, GamepadButton.RightStick);
    }

    private void PressButtons(SimulatedHand hand, bool select, bool back, GamepadButton stickClick)
    {
        HandController controller = hand.Controller;
        bool isMain = hand.IsLeft == _now.LeftHanded;

        // Boosting takes both triggers. They also come up together, or a press held into a menu would click twice.
        bool joinsIn = _now.IsFlying || controller.Trigger.Button.Held;
        // A select begun in flight pulls both triggers. On landing, the other hand's stays down
        // because it was already held, and comes up with select; the next select pulls the main
        // hand's alone.
        bool trigger = hand.Pinches || (select && (isMain || joinsIn));
        controller.Trigger.Set(trigger ? 1f : 0f);
        controller.Grip.Set(hand.Grips ? 1f : 0f);
        controller.One.Set(isMain && select);
        controller.Menu.Set(isMain && back);
        controller.Thumb.Set(_now.HasInput && Gamepad.Buttons.IsDown(stickClick));
        controller.SwipeDown.Set(isMain && _now.HasInput && Controls.Grab);
        controller.FingerRest.Set(trigger || hand.Grips);
        controller.ThumbRest.Set(_now.Stance == Stance.Pointing);
        controller.Stick = _steering.Wish;
    }

    private void Rumble()
    {
        // Nobody wants the gamepad buzzing on the desk while they play with the mouse.
        bool felt = Controls.UsingGamepad && _now.HasInput && App.HasFocus;
        Gamepad.Rumble = felt ? new Vector2(Hardware.Left.Motor.Strength, Hardware.Right.Motor.Strength) : Vector2.Zero;
        // The motors advance even when nothing is felt, so they keep pace with the clock whichever
        // device is in use.
        Hardware.Left.Motor.Advance(Clock.Delta);
        Hardware.Right.Motor.Advance(Clock.Delta);
    }
}
