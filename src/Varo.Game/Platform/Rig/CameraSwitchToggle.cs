namespace Varo.Platform;

/// <summary>Flips its last child on or off when a game camera with a certain name comes or goes.</summary>
public sealed class CameraSwitchToggle : Component
{
    // Fragments of the name of a camera or of its parent.
    public string cameraTransformToEnable = "";
    public string cameraTransformToDisable = "";

    public bool disableOnStart;

    private SceneObject? _child;

    public void Enable(SceneObject camera, SceneObject? parent) => FlipOnMatch(cameraTransformToEnable, camera, parent);

    public void Disable(SceneObject camera, SceneObject? parent) => FlipOnMatch(cameraTransformToDisable, camera, parent);

    protected override void OnCreate()
    {
        Listen(() => CameraManager.OnGameCameraEnable += Enable, () => CameraManager.OnGameCameraEnable -= Enable);
        Listen(() => CameraManager.OnGameCameraDisable += Disable, () => CameraManager.OnGameCameraDisable -= Disable);
    }

    protected override void OnFirstFrame()
    {
        _child = Owner.Branch().Last(candidate => candidate.IsActive);
        _child.Active = !disableOnStart;
    }

    private void FlipOnMatch(string fragment, SceneObject camera, SceneObject? parent)
    {
        if (fragment.Length > 0 && _child.IsAlive() && (camera.Name.Contains(fragment) || parent?.Name.Contains(fragment) == true))
        {
            _child.Active = !_child.Active;
        }
    }
}
