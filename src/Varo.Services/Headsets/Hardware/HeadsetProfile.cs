namespace Varo.Services.Headsets;

/// <summary>What the player holds.</summary>
public enum ControllerKind
{
    /// <summary>Nothing tracked: a gamepad at most.</summary>
    None,

    /// <summary>One remote that reports its rotation only.</summary>
    Remote,

    /// <summary>Two fully tracked controllers.</summary>
    TrackedPair,
}

/// <summary>How a kind of headset presents itself to the game.</summary>
/// <param name="Model">The model name, empty when there is no headset.</param>
/// <param name="LoadedDevice">The name of the runtime that drives it.</param>
/// <param name="Controllers">What comes with it.</param>
/// <param name="Frequencies">The display frequencies on offer in hertz, the default first.</param>
public sealed record HeadsetProfile(string Model, string LoadedDevice, ControllerKind Controllers, float[] Frequencies)
{
    public const string OCULUS = "Oculus";
    public const string OPEN_VR = "OpenVR";
    public const string PLAYSTATION_VR = "PlayStationVR";

    public static HeadsetProfile None { get; } = new("", "", ControllerKind.None, [60f]);

    public static HeadsetProfile Rift { get; } = new("Oculus Rift CV1", OCULUS, ControllerKind.TrackedPair, [90f]);

    public static HeadsetProfile Quest { get; } = new("Oculus Quest", OCULUS, ControllerKind.TrackedPair, [72f, 60f]);

    public static HeadsetProfile Go { get; } = new("Oculus Go", OCULUS, ControllerKind.Remote, [60f, 72f]);

    public static HeadsetProfile Gear { get; } = new("Galaxy Gear VR", OCULUS, ControllerKind.Remote, [60f]);

    public static HeadsetProfile Vive { get; } = new("Vive", OPEN_VR, ControllerKind.TrackedPair, [90f]);

    public static HeadsetProfile PlayStationVR { get; } =
        new("PlayStation VR", PLAYSTATION_VR, ControllerKind.None, [60f]) { KnowsTheFloor = false };

    /// <summary>Whether heights count from the floor. Otherwise they count from where the eyes were at the last recentring.</summary>
    public bool KnowsTheFloor { get; init; } = true;
}
