/*
 * Answers for a PC headset with two tracked hands. The base class holds what the headsets share as
 * constants and takes what differs, such as the target, device and model text, from the
 * constructor call of its subclass. Each subclass adds only the objects that read input.
 */
namespace Varo.Platform;

/// <summary>What the descriptions of the headsets with two tracked hands have in common.</summary>
public abstract class DesktopPlatform(PlatformTarget target, ActiveDevice device, string titleTag, string shortString, string model)
    : IPlatformTarget
{
    public PlatformTarget GetPlatformTarget() => target;

    public ActiveDevice GetDevice() => device;

    public string GetTitleTag() => titleTag;

    public string GetTutorialTag() => "PC";

    public string GetMapTag() => "_GO";

    public string GetLobbyTag() => "GO";

    public string GetShortString() => shortString;

    /// <summary>
    /// Builds a new array at each call, so a caller that changes its copy leaves later calls alone.
    /// </summary>
    public string[] GetSceneList() =>
        ["Title", "Tutorial", "calibration", "Lobby_PC", "Wingsuit_Canyon_PC", "Wingsuit_Valley_PC", "Wingsuit_Mountain_PC"];

    public abstract IBasicInput? GetBasicInput();

    public abstract void GetInputs(out IVRHand? left, out IVRHand? right, out IVRHead? head);

    public void GetInputs(out IVRNub? nub) => nub = null;

    /// <summary>
    /// The match is by part and minds case: "HTC Vive" matches "Vive", but "VIVE" does not, and an
    /// empty name matches neither headset.
    /// </summary>
    public bool IsConnected(string deviceModel) => deviceModel.Contains(model);

    public bool UseGroupMode() => true;

    public string PlayerTag() => "PC";

    public string FriendTag() => "PC";

    public bool HandsSupported() => true;

    public bool NubSupported() => false;
}

/// <summary>Describes the Rift.</summary>
public sealed class RiftPlatform() : DesktopPlatform(PlatformTarget.Oculus_PC, ActiveDevice.Rift, "PC", "Rift", "Oculus Rift")
{
    public override IBasicInput GetBasicInput() => new BasicInputGeneral();

    public override void GetInputs(out IVRHand? left, out IVRHand? right, out IVRHead? head) =>
        (left, right, head) = (new RiftHand(isLeft: true), new RiftHand(isLeft: false), new RiftHead());
}

/// <summary>Describes the Vive.</summary>
public sealed class VivePlatform() : DesktopPlatform(PlatformTarget.Steam, ActiveDevice.Vive, "Vive", "PC", "Vive")
{
    /// <summary>
    /// Both hands are made once and given out at every call, while the head, like all three Rift
    /// inputs, is new each time.
    /// </summary>
    private readonly ViveHand _left = new(isLeft: true);
    private readonly ViveHand _right = new(isLeft: false);

    public override IBasicInput? GetBasicInput() => null;

    public override void GetInputs(out IVRHand? left, out IVRHand? right, out IVRHead? head) =>
        (left, right, head) = (_left, _right, new ViveHead());
}
