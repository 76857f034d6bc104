/*
 * Gives DesktopPlatform the Vive's constants; it has no basic input, so callers must accept null.
 */
namespace Varo.Platform;

/// <summary>Describes the Vive.</summary>
public sealed class VivePlatform() : DesktopPlatform(PlatformTarget.Steam, ActiveDevice.Vive, "Vive", "PC", "Vive")
{
    private readonly ViveHand _left = new(isLeft: true);
    private readonly ViveHand _right = new(isLeft: false);

    public override IBasicInput? GetBasicInput() => null;

    /// <summary>
    /// Hands out the same two hands every time, but a new head.
    /// </summary>
    public override void GetInputs(out IVRHand? left, out IVRHand? right, out IVRHead? head) =>
        (left, right, head) = (_left, _right, new ViveHead());
}
