namespace Varo.Core;

/// <summary>Says where a frame-rate display goes. It has no behaviour.</summary>
public sealed class FPSCounter : Component
{
    public SceneObject? fpsParent;
    public string fpsCounterName = "SimpleFPS";
}
