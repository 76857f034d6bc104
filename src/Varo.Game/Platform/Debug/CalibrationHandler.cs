/*
 * Switches between two states through Show: asking for the pose, and complete. While asking, each
 * frame feeds the result of InTPose to a PoseTimer, and a finished hold moves on to complete.
 */
namespace Varo.Platform;

/// <summary>The prompt of the developers' calibration scene. It tries out the pose and stores nothing.</summary>
public sealed class CalibrationHandler : Component
{
    public const float CalibrationDuration = CalibrationPanel.CalibrationDuration;

    /// <summary>With the arms a little behind, the head lies above and before the hands.</summary>
    private static readonly Vector3 HeadDirection = new(0f, 0.7f, 0.7f);

    public Rig? _rig;
    public required Image poseFiller;
    public required Label feedbackText;
    public required SceneObject recalibrateBtn;
    public required SceneObject sitBtn;
    public VRModelSizer? sizer;
    public ModelArmScaler? armSizer;
    public float fogDensity;
    public Colour fogColor;

    private readonly PoseTimer _hold = new(CalibrationDuration);
    private bool _calibrated;

    public void Recalibrate() => Show(calibrated: false);

    /// <summary>
    /// Sitting counts as complete, so the pose is no longer checked until Recalibrate is called.
    /// </summary>
    public void IdRatherSit() => Show(calibrated: true);

    public void Exit() => CalibrationAccessor.Instance?.ExitCalibration();

    protected override void OnFirstFrame() => Recalibrate();

    protected override void OnFrame()
    {
        if (_rig.IsAlive() && !_calibrated && _hold.Advance(InTPose(_rig), poseFiller))
        {
            Show(calibrated: true);
        }
    }

    protected override void OnLateFrame()
    {
        // Written again every late frame, so fog set earlier in the same frame is overridden.
        Atmosphere.FogDensity = fogDensity;
        Atmosphere.FogColour = fogColor;
    }

    private static bool InTPose(Rig rig)
    {
        TPose pose = TPose.Of(rig);
        // The arm span must be near the head's height: 1.6 over 1.7 is 0.94 and passes, 1.3 over
        // 1.7 is 0.76 and fails. A head at height zero fails as well, as the quotient is then
        // infinite or not a number. HeadDirection is about 0.99 long, so the 0.85 below allows the
        // head some 31 degrees off it.
        return pose.Span / rig.inputHead.LocalPosition.Y is > 0.8f and < 1.2f
            && pose.Straightness > 0.92f
            && Vector3.Dot(pose.ToHead.Normalised, HeadDirection) > 0.85f
            && rig.inputHead.LocalPose.Forward.Z > 0.8f
            && MathF.Abs(pose.ToHead.X) < 0.08f;
    }

    private void Show(bool calibrated)
    {
        _calibrated = calibrated;
        _hold.Reset();
        feedbackText.Text = calibrated ? "Calibration Complete!" : "Please form and hold a T pose";
        recalibrateBtn.Active = calibrated;
        sitBtn.Active = !calibrated;
    }
}
