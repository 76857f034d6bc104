namespace Varo.Core;

/// <summary>Marks the object that stands for the internet connection. It has no behaviour.</summary>
public sealed class ReachabilityManager : Component;
