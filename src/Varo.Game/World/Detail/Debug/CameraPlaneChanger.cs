/*
 * Looks up the object named Main Camera once, at creation, and while enabled writes the four
 * public fields to it after any camera has drawn, so they hold until something else sets them.
 */
namespace Varo.World;

/// <summary>Changes the main camera's clip planes after every picture, to try out their effect.</summary>
public sealed class CameraPlaneChanger : Component
{
    public float nearPlane = 0.5f;
    public float farPlane = 1500f;
    public CameraBackground clearFlags = CameraBackground.Sky;
    public LayerMask cullingMask = LayerMask.All;

    private Camera? _cam;

    protected override void OnCreate() => _cam = Scenes.Find("Main Camera")?.Get<Camera>();

    protected override void OnEnable() =>
        ListenWhileEnabled(() => Drawing.AfterAnyCamera += Change, () => Drawing.AfterAnyCamera -= Change);

    private void Change(Camera drawn)
    {
        // With no main camera found at creation, or once it is destroyed, nothing is changed.
        if (_cam.IsAlive())
        {
            (_cam.Background, _cam.CullingMask, _cam.NearClip, _cam.FarClip) = (clearFlags, cullingMask, nearPlane, farPlane);
        }
    }
}
