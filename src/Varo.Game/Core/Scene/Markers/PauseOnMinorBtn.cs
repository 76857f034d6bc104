namespace Varo.Core;

/// <summary>Marks a rig that pauses on the minor button. It has no behaviour.</summary>
public sealed class PauseOnMinorBtn : Component;
