namespace Varo.Platform;

/// <summary>Marks an object that belongs in demo builds only. It has no effect.</summary>
public sealed class EnableForDemo : Component;
