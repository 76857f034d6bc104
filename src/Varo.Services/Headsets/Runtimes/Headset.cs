namespace Varo.Services.Headsets;

/// <summary>Whether somebody wears the headset.</summary>
public enum UserPresence
{
    Unsupported,
    NotPresent,
    Present,
    Unknown,
}

/// <summary>A point that the headset tracks.</summary>
public enum TrackedNode
{
    Head,
    CentreEye,
    LeftHand,
    RightHand,
}

/// <summary>What is known of a tracked point. A remote has a rotation but no position.</summary>
public readonly record struct NodeState(TrackedNode Node, Vector3? Position, Quaternion? Rotation);

/// <summary>The services that every headset has, whoever made it.</summary>
public static class Headset
{
    /// <summary>Raised when a controller is switched on.</summary>
    public static event Action<NodeState>? NodeAdded;

    /// <summary>Raised when the way the player faces is to become straight ahead.</summary>
    public static event Action? Recentered;

    public static bool IsPresent => Model.Length > 0;

    public static string Model => Hardware.Profile.Model;

    /// <summary>The name of the runtime that drives the headset, empty when there is none.</summary>
    public static string LoadedDevice { get; private set; } = "";

    /// <summary>Whether the picture goes to the headset. Only stored: a desktop always draws to its window.</summary>
    public static bool OutputEnabled { get; set; } = true;

    /// <summary>The player counts as wearing the headset while the window has the focus.</summary>
    public static UserPresence Presence =>
        !IsPresent ? UserPresence.Unsupported : App.HasFocus ? UserPresence.Present : UserPresence.NotPresent;

    /// <summary>The size of the picture that is drawn, as a share of the display's own.</summary>
    public static float EyeTextureScale
    {
        get => GraphicsSettings.RenderScale;
        set => GraphicsSettings.RenderScale = value;
    }

    /// <summary>While this is off, a <see cref="TrackedCamera"/> turns with the head but does not move with it.</summary>
    public static bool PositionalTracking { get; set; } = true;

    public static void Load(string device) => LoadedDevice = device;

    public static void Recenter() => Recentered?.Invoke();

    public static Pose PoseOf(TrackedNode node) => ControllerAt(node)?.Pose ?? Hardware.Head;

    /// <summary>Replaces the contents of <paramref name="states"/> with every point that is tracked now.</summary>
    public static void GetNodeStates(List<NodeState> states)
    {
        states.Clear();
        for (TrackedNode node = TrackedNode.Head; node <= TrackedNode.RightHand; node++)
        {
            if (ControllerAt(node)?.IsConnected ?? IsPresent)
            {
                states.Add(StateOf(node));
            }
        }
    }

    public static bool SupportsImpulses(TrackedNode node) =>
        Hardware.Profile.Controllers == ControllerKind.TrackedPair && ControllerAt(node) is { IsConnected: true };

    public static void SendImpulse(TrackedNode node, float amplitude, float seconds) =>
        ControllerAt(node)?.Motor.Vibrate(amplitude, seconds);

    internal static void Announce(TrackedNode node) => NodeAdded?.Invoke(StateOf(node));

    private static NodeState StateOf(TrackedNode node)
    {
        Pose pose = PoseOf(node);
        bool rotationOnly = Hardware.Profile.Controllers == ControllerKind.Remote && ControllerAt(node) != null;
        return new NodeState(node, rotationOnly ? null : pose.Position, pose.Rotation);
    }

    private static HandController? ControllerAt(TrackedNode node) => node switch
    {
        TrackedNode.LeftHand => Hardware.Left,
        TrackedNode.RightHand => Hardware.Right,
        _ => null,
    };
}
