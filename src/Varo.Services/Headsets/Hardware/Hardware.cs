namespace Varo.Services.Headsets;

/// <summary>
/// What the headset and its controllers measure. The <see cref="SimulatedPlayer"/> writes it once a frame, and each
/// runtime reports it to the game in its own terms.
/// </summary>
public static class Hardware
{
    /// <summary>The kind of headset that is plugged in.</summary>
    public static HeadsetProfile Profile { get; private set; } = HeadsetProfile.None;

    /// <summary>The pose of the eyes in tracking space.</summary>
    public static Pose Head { get; set; } = Pose.Identity;

    public static HandController Left { get; } = new();

    public static HandController Right { get; } = new();

    /// <summary>The main button of whatever the player holds, tracked or not.</summary>
    public static PushButton Fire { get; } = new();

    /// <summary>The back button of whatever the player holds, tracked or not.</summary>
    public static PushButton Cancel { get; } = new();

    /// <summary>The stick of an untracked gamepad, each axis from -1 to 1.</summary>
    public static Vector2 Stick { get; set; }

    public static HandController Hand(bool left) => left ? Left : Right;

    public static void PlugIn(HeadsetProfile profile)
    {
        Profile = profile;
        Headset.Load(profile.LoadedDevice);
        OculusRuntime.DisplayFrequency = profile.Frequencies[0];
        SwitchControllers(on: true);
    }

    /// <summary>Switches on the controllers that come with the headset, or all of them off.</summary>
    public static void SwitchControllers(bool on)
    {
        Connect(Left, TrackedNode.LeftHand, on && Profile.Controllers == ControllerKind.TrackedPair);
        Connect(Right, TrackedNode.RightHand, on && Profile.Controllers != ControllerKind.None);
    }

    private static void Connect(HandController controller, TrackedNode node, bool connected)
    {
        bool arrived = connected && !controller.IsConnected;
        controller.IsConnected = connected;
        if (arrived)
        {
            Headset.Announce(node);
        }
    }
}
