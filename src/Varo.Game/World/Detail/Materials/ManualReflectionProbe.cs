namespace Varo.World;

/// <summary>Redraws a reflection probe's cube map from a camera every frame.</summary>
public sealed class ManualReflectionProbe : Component
{
    public Camera? cam;
    public CubeMap? outputMap;
    public int size = 128;
    public ReflectionProbe? probe;

    protected override void OnFirstFrame() => outputMap = new CubeMap(size);

    protected override void OnFrame()
    {
        if (cam.IsAlive() && outputMap is not null)
        {
            cam.RenderInto(outputMap);
            probe.IfAlive()?.Map ??= outputMap;
        }
    }
}
