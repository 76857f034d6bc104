namespace Varo.Flight;

/// <summary>
/// Keeps the HUD, a sibling of the camera, at the eyes. In flight it turns with the view, which follows the dive where the
/// aircraft's nose does not. On the platform it stays as it was built, so that the start circle can be looked at and away from.
/// </summary>
public sealed class HudMount : Component
{
    public required AircraftControl flyer;
    public required SceneObject eye;

    private Quaternion _onPlatform;

    protected override void OnCreate() => _onPlatform = Owner.LocalRotation;

    protected override void OnLateFrame()
    {
        bool airborne = flyer.IsLaunching() || flyer.HasLaunched();
        Owner.LocalPose = new Pose(eye.LocalPosition, airborne ? eye.LocalRotation : _onPlatform);
    }
}
