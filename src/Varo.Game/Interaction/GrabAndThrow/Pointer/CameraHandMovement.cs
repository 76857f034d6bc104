namespace Varo.Interaction;

/// <summary>Carries a hand along with the camera while the remote is not tracking.</summary>
public sealed class CameraHandMovement : Component
{
    // The further the hand is from its place at rest, the nearer the camera it is held, so that the arm can reach.
    private const float EASY_REACH_METRES = 0.4f;
    private const float FULL_STRETCH_METRES = 1f;
    private const float AIM_METRES = 20f;
    private const float AIM_TOLERANCE_DEGREES = 0.1f;

    public required SceneObject handTarget;
    public VREyeRaycaster? rayCaster;
    public required SceneObject cam;
    public required HandOffset offset;

    private SceneObject? _handParent;
    private Vector3 _initLocalPos;
    private Vector3 _initCamRelPos;
    private Quaternion _initCamRelRot;
    private bool _wasUsingCamMovement;
    private RayGrabbable? _pickup;

    public bool UseCamMovement { get; set; }

    public void RegisterPickup(RayGrabbable pickup) => _pickup = pickup;

    /// <summary>Turns the hand so that what it holds points at whatever the camera looks at.</summary>
    public void RotateHandToCenter()
    {
        if (_pickup.IfAlive()?.rayParent is not { } muzzle
            || !Cast.Ray(cam.Position, cam.Forward, AIM_METRES, LayerMask.All, out CastHit hit))
        {
            return;
        }

        Vector3 wanted = (hit.Point - muzzle.Position).Normalised;
        if (Vector3.Angle(muzzle.Forward, wanted) >= AIM_TOLERANCE_DEGREES)
        {
            handTarget.Rotation = Quaternion.FromTo(muzzle.Forward, wanted) * handTarget.Rotation;
        }
    }

    protected override void OnFirstFrame()
    {
        _initLocalPos = handTarget.LocalPosition;
        (_initCamRelPos, _initCamRelRot) = HandOffset.PoseOf(offset, false);
        _handParent = handTarget.Parent;
    }

    protected override void OnLateFrame()
    {
        if (UseCamMovement)
        {
            float away = Vector3.Distance(handTarget.LocalPosition, _initLocalPos);
            float stretch = Maths.InverseLerp(EASY_REACH_METRES, FULL_STRETCH_METRES, away);
            handTarget.Position = cam.ToWorldPoint(Maths.Lerp(_initCamRelPos, _initCamRelPos / 2f, stretch));
            handTarget.Rotation = cam.Rotation * _initCamRelRot;
        }
        else if (_wasUsingCamMovement)
        {
            handTarget.SetParent(_handParent);
            handTarget.LocalPosition = _initLocalPos;
        }

        _wasUsingCamMovement = UseCamMovement;
    }
}
