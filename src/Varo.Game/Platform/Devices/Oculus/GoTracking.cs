namespace Varo.Platform;

/// <summary>Marks a rig made for the Go. It has no effect.</summary>
public sealed class GoTracking : Component;
