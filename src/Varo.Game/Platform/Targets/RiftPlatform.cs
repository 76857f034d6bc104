/*
 * Gives DesktopPlatform the Rift's constants and adds its input objects.
 */
namespace Varo.Platform;

/// <summary>Describes the Rift.</summary>
public sealed class RiftPlatform() : DesktopPlatform(PlatformTarget.Oculus_PC, ActiveDevice.Rift, "PC", "Rift", "Oculus Rift")
{
    public override IBasicInput GetBasicInput() => new BasicInputGeneral();

    /// <summary>
    /// Builds new objects on each call, so callers should keep what they get.
    /// </summary>
    public override void GetInputs(out IVRHand? left, out IVRHand? right, out IVRHead? head) =>
        (left, right, head) = (new RiftHand(isLeft: true), new RiftHand(isLeft: false), new RiftHead());
}
