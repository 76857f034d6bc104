namespace Varo.Platform;

/// <summary>Describes the Go.</summary>
public sealed class GoPlatform() : MobilePlatform(ActiveDevice.Go, "Oculus Go");
