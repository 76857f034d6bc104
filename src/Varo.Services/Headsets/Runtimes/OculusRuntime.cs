namespace Varo.Services.Headsets;

/// <summary>A controller of the Oculus headsets.</summary>
public enum OculusController
{
    None,
    LeftTouch,
    RightTouch,
    LeftRemote,
    RightRemote,
    Gamepad,
}

/// <summary>A button on an <see cref="OculusController"/>.</summary>
public enum OculusButton
{
    Trigger,
    Grip,
    Start,
    One,
    Two,
    Thumbstick,
    Touchpad,
    SwipeDown,
}

/// <summary>The runtime of the Oculus headsets: their controllers, focus, display and system screens.</summary>
public static class OculusRuntime
{
    /// <summary>A vibration that nobody renews ends by itself after this long.</summary>
    private const float VIBRATION_SECONDS = 2f;

    /// <summary>Answers for controllers that are not there: nothing on it ever moves.</summary>
    private static readonly HandController Absent = new();

    public static bool IsRunning => Headset.LoadedDevice == HeadsetProfile.OCULUS;

    /// <summary>The game has the player's input: its window has the focus and no system screen is up.</summary>
    public static bool HasInputFocus => App.HasFocus && !QuitPrompt.IsOpen;

    /// <summary>The game is the program being shown, which a window always is.</summary>
    public static bool HasVrFocus => true;

    /// <summary>Only stored: a desktop manages its own clock rates.</summary>
    public static int CpuLevel { get; set; }

    /// <summary>Only stored: a desktop manages its own clock rates.</summary>
    public static int GpuLevel { get; set; }

    /// <summary>From 0 (off) to 3. Only stored: a monitor has no lens whose rim could be drawn coarsely.</summary>
    public static int Foveation { get; set; }

    /// <summary>In hertz. Only stored: a window runs at its monitor's rate.</summary>
    public static float DisplayFrequency { get; set; }

    public static IReadOnlyList<float> AvailableFrequencies => Hardware.Profile.Frequencies;

    /// <summary>Whether heights count from the floor instead of from the eyes. Only stored: the simulated player stands still.</summary>
    public static bool TracksFromFloor { get; set; } = true;

    public static bool PositionTracking
    {
        get => Headset.PositionalTracking;
        set => Headset.PositionalTracking = value;
    }

    public static Pose HeadPose => Hardware.Head;

    /// <summary>The controller that the player is using.</summary>
    public static OculusController ActiveController =>
        !IsRunning ? OculusController.None
        : IsConnected(OculusController.RightTouch) ? OculusController.RightTouch
        : IsConnected(OculusController.LeftTouch) ? OculusController.LeftTouch
        : IsConnected(OculusController.RightRemote) ? OculusController.RightRemote
        : IsConnected(OculusController.LeftRemote) ? OculusController.LeftRemote
        : OculusController.Gamepad;

    /// <summary>Shows the system screen that asks whether to quit.</summary>
    public static void ConfirmQuit() => QuitPrompt.Open();

    public static bool IsConnected(OculusController controller) => Find(controller).IsConnected;

    public static bool Held(OculusButton button, OculusController controller) => Find(button, controller).Held;

    public static bool Pressed(OculusButton button, OculusController controller) => Find(button, controller).Pressed;

    public static bool Released(OculusButton button, OculusController controller) => Find(button, controller).Released;

    public static float TriggerPull(OculusController controller) => Find(controller).Trigger.Pull;

    public static float GripPull(OculusController controller) => Find(controller).Grip.Pull;

    /// <summary>The position of the thumbstick, or of the thumb on a remote's touchpad.</summary>
    public static Vector2 Thumbstick(OculusController controller) =>
        controller == OculusController.Gamepad ? Hardware.Stick : Find(controller).Stick;

    public static bool IsFingerNearTrigger(OculusController controller) => Find(controller).FingerRest.Held;

    public static bool IsThumbNearButtons(OculusController controller) => Find(controller).ThumbRest.Held;

    public static Pose PoseOf(OculusController controller) => Find(controller).Pose;

    public static Vector3 VelocityOf(OculusController controller) => Find(controller).Velocity;

    public static Vector3 AngularVelocityOf(OculusController controller) => Find(controller).AngularVelocity;

    /// <summary>Sets a controller vibrating. A gamepad's motors have one pitch, so a high frequency is felt as a lighter buzz.</summary>
    public static void Vibrate(OculusController controller, float frequency, float amplitude) =>
        Find(controller).Motor.Vibrate(amplitude * Maths.Lerp(1f, 0.8f, frequency), VIBRATION_SECONDS);

    /// <summary>Adds samples, at <see cref="Motor.SAMPLES_PER_SECOND"/>, to the end of what the controller plays.</summary>
    public static void QueueClip(OculusController controller, ReadOnlySpan<byte> samples) =>
        Find(controller).Motor.Enqueue(samples);

    public static void ClearClips(OculusController controller) => Find(controller).Motor.ClearQueue();

    private static HandController Find(OculusController controller) =>
        (IsRunning, Hardware.Profile.Controllers, controller) switch
        {
            (true, ControllerKind.TrackedPair, OculusController.LeftTouch) => Hardware.Left,
            (true, ControllerKind.TrackedPair, OculusController.RightTouch) => Hardware.Right,
            (true, ControllerKind.Remote, OculusController.LeftRemote) => Hardware.Left,
            (true, ControllerKind.Remote, OculusController.RightRemote) => Hardware.Right,
            _ => Absent,
        };

    private static PushButton Find(OculusButton button, OculusController controller)
    {
        HandController hand = Find(controller);
        return button switch
        {
            OculusButton.Trigger => hand.Trigger.Button,
            OculusButton.Grip => hand.Grip.Button,
            OculusButton.Start => hand.Menu,
            OculusButton.One => hand.One,
            OculusButton.Two => hand.Two,
            OculusButton.SwipeDown => hand.SwipeDown,

            // A remote has no grip: its touchpad is what one presses to hold something.
            OculusButton.Touchpad when Hardware.Profile.Controllers == ControllerKind.Remote => hand.Grip.Button,
            _ => hand.Thumb,
        };
    }
}
