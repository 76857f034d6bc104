namespace Varo.Platform;

/// <summary>The headset of the Vive.</summary>
public sealed class ViveHead : OpenVRHead;
