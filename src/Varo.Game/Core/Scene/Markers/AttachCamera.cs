namespace Varo.Core;

/// <summary>Marks where a camera belongs. It has no behaviour.</summary>
public sealed class AttachCamera : Component;
