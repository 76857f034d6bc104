namespace Quor.Utilities.Camera;

/// <summary>Announces its camera to the <see cref="CameraManager"/>.</summary>
public sealed class GameCamera : Component
{
    /// <summary>The rig or vehicle that the camera rides on.</summary>
    public SceneObject? _parent;

    protected override void OnEnable() => Run(AnnounceNextFrame());

    protected override void OnDisable() => CameraManager.GameCameraDisabled(Owner, _parent);

    // The wait lets the rest of a newly loaded scene subscribe first.
    private IEnumerator<Wait> AnnounceNextFrame()
    {
        yield return Wait.Frame;
        CameraManager.GameCameraEnabled(Owner, _parent);
    }
}
