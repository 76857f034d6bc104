namespace Varo.Core;

/// <summary>Marks where a camera belongs. It has no behaviour.</summary>
public sealed class AttachCamera : Component;

/// <summary>Marks an image that is filled from the web. It has no behaviour.</summary>
public sealed class ImageDownloader : Component;

/// <summary>Marks a rig that pauses on the minor button. It has no behaviour.</summary>
public sealed class PauseOnMinorBtn : Component;

/// <summary>Marks the object that stands for the internet connection. It has no behaviour.</summary>
public sealed class ReachabilityManager : Component;

/// <summary>Says where a frame-rate display goes. It has no behaviour.</summary>
public sealed class FPSCounter : Component
{
    public SceneObject? fpsParent;
    public string fpsCounterName = "SimpleFPS";
}
