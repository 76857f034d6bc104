namespace Varo.Platform;

/// <summary>Marks an object that does not belong in demo builds. It has no effect.</summary>
public sealed class DisableForDemo : Component;
