namespace Varo.World;

/// <summary>Stops a camera, its own unless one is set, from keeping a depth texture.</summary>
public sealed class CameraDepthRemover : Component
{
    public Camera? _camera;

    /// <summary>Leaves the call to a hook that only the console has.</summary>
    public bool _onlyOnPs4 = true;

    public void RemoveDepth() => (_camera ?? Owner.Require<Camera>()).KeepsDepthTexture = false;

    protected override void OnFirstFrame()
    {
        if (!_onlyOnPs4)
        {
            RemoveDepth();
        }
    }
}
