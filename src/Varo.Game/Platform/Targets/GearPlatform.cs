namespace Varo.Platform;

/// <summary>Describes the Gear VR.</summary>
public sealed class GearPlatform() : MobilePlatform(ActiveDevice.Gear, "Galaxy");
