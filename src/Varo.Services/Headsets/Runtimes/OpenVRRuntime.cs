namespace Varo.Services.Headsets;

/// <summary>The runtime of the Vive and of other headsets on OpenVR, which knows its devices by index.</summary>
public static class OpenVRRuntime
{
    public const uint HEADSET_INDEX = 0;

    /// <summary>Any index above this one stands for no device.</summary>
    public const uint MAX_INDEX = 63;

    private const uint LEFT_INDEX = 1;
    private const uint RIGHT_INDEX = 2;

    private static readonly OpenVRController Left = new(LEFT_INDEX, Hardware.Left);
    private static readonly OpenVRController Right = new(RIGHT_INDEX, Hardware.Right);

    public static bool IsRunning => Headset.LoadedDevice == HeadsetProfile.OPEN_VR;

    /// <summary>The index of the controller in one hand; above <see cref="MAX_INDEX"/> when there is none.</summary>
    public static uint IndexOf(bool left) =>
        !IsRunning || !Hardware.Hand(left).IsConnected ? uint.MaxValue : left ? LEFT_INDEX : RIGHT_INDEX;

    /// <summary>The controller with that index, or null when the index is not a controller's.</summary>
    public static OpenVRController? Controller(uint index) => index switch
    {
        LEFT_INDEX => Left,
        RIGHT_INDEX => Right,
        _ => null,
    };

    /// <summary>The last pose of a device in tracking space; false when the runtime has none for it.</summary>
    public static bool TryGetPose(uint index, out Pose pose)
    {
        Pose? known = !IsRunning ? null : index == HEADSET_INDEX ? Hardware.Head : Controller(index)?.Pose;
        pose = known ?? default;
        return known != null;
    }
}
