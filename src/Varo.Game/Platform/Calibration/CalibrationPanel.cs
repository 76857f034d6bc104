/*
 * Leads the player from choosing a posture to a stored height and arm span. Headsets for which
 * Is3Dof holds finish at once with an assumed height when a posture is chosen. Otherwise
 * StartMeasuring arms OnFrame, which estimates the height each frame and waits for a held T-pose,
 * or for one settled frame when no hands are connected. Both ways end in Calibrate, which shows
 * the last panel and saves the result.
 */
namespace Varo.Platform;

/// <summary>The lobby panel that measures the player's height and arm span.</summary>
public sealed class CalibrationPanel : Component
{
    public const int CHOOSE = 0;
    public const int STANDING = 1;
    public const int SITTING = 2;
    public const int COMPLETE = 3;
    public const int STANDING_WARNING = 4;

    /// <summary>Seconds for which the arms must be held out.</summary>
    public const float CalibrationDuration = 2f;

    private const float HEIGHT_PER_EYE_HEIGHT = 1.05f;

    // Metres. Headsets that cannot measure get the assumed heights; a head below the last one is not being tracked.
    private const float ASSUMED_STANDING_HEIGHT = 1.85f;
    private const float ASSUMED_SITTING_ALLOWANCE = 0.05f;
    private const float LOWEST_CREDIBLE_HEIGHT = 0.1f;

    public required Image poseFillerStanding;
    public required Image poseFillerSitting;
    public required SceneObject choosePanel;
    public required SceneObject standingPanel;
    public required SceneObject sittingPanel;
    public required SceneObject completePanel;
    public required SceneObject standingWarningPanel;
    public required SceneObject backButton;
    public required LerpCanvasGroup _canvasGroup;
    public Rig? _rig;

    private readonly PoseTimer _hold = new(CalibrationDuration);
    private LobbyPanel? _mainPanel;
    private bool _calibrating;
    private bool _calibratingSitting;
    private bool _headHasSettled;
    private bool _closing;

    /// <summary>Whether the lobby opened the panel at the player's own wish.</summary>
    public bool AllowExit { get; private set; }

    public void Setup(LobbyPanel mainPanel, bool allowExit)
    {
        _mainPanel = mainPanel;
        AllowExit = allowExit;
        SetPanel(CHOOSE);
    }

    /// <summary>
    /// Shows one panel and hides the rest. Only CHOOSE clears the timer and the flags, so a new
    /// measurement has to pass through it to start from zero.
    /// </summary>
    public void SetPanel(int panel)
    {
        choosePanel.Active = panel == CHOOSE;
        standingPanel.Active = panel == STANDING;
        sittingPanel.Active = panel == SITTING;
        completePanel.Active = panel == COMPLETE;
        standingWarningPanel.Active = panel == STANDING_WARNING;
        backButton.Active = panel != STANDING_WARNING;
        if (panel == CHOOSE)
        {
            _hold.Reset();
            (_calibrating, _calibratingSitting, _headHasSettled) = (false, false, false);
        }
    }

    public void CalibrateStanding()
    {
        if (VRMapping.Is3Dof())
        {
            SetFakeHeight(sitting: false);
            Calibrate(ASSUMED_STANDING_HEIGHT);
        }
        else
        {
            CalibrateStandingFromWarning();
        }
    }

    public void CalibrateStandingFromWarning() => StartMeasuring(sitting: false);

    public void CalibrateSitting()
    {
        if (VRMapping.Is3Dof())
        {
            SetFakeHeight(sitting: true);
            // The seated height is first converted to a standing one, since that is what gets
            // stored.
            Calibrate(SittingTracker.ExtrapolateApproxStandingHeight(VRMapping.SITTING_HEIGHT) - ASSUMED_SITTING_ALLOWANCE);
        }
        else
        {
            StartMeasuring(sitting: true);
        }
    }

    /// <summary>
    /// The height is stored even when no head camera exists; one that does is told to apply it now.
    /// </summary>
    public void SetFakeHeight(bool sitting)
    {
        VRMapping.FAUX_HEIGHT = sitting ? VRMapping.SITTING_HEIGHT : VRMapping.STANDING_HEIGHT;
        VRHeadCam.Instance.IfAlive()?.UpdateHeight();
    }

    /// <summary>
    /// Keeps a rig that is still alive and otherwise looks for the player's own, so a rig that
    /// appears late or is replaced gets picked up on a later call.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(_rig))]
    public bool CheckForRig() => (_rig = _rig.IfAlive() ?? CalibrationInfo.Instance?.modelRig) is not null;

    /// <summary>
    /// The limits grow with the height: at 1.8 m the hands must be 1.26 to 2.52 m apart, and the
    /// head from 0.09 m below to 0.45 m above their midpoint. Straightness above 0.9 allows a tilt
    /// of about 25 degrees and rejects crossed hands. A height of zero or less fails the span test.
    /// </summary>
    public bool InTPose(float approxHeight)
    {
        if (!CheckForRig())
        {
            return false;
        }

        TPose pose = TPose.Of(_rig);
        return pose.Span / approxHeight is > 0.7f and < 1.4f
            && pose.Straightness > 0.9f
            && MathF.Abs(pose.ToHead.X) < 0.1f
            && pose.ToHead.Y / approxHeight is > -0.05f and < 0.25f;
    }

    /// <summary>
    /// Without a rig nothing changes, not even the panel. Without hands the height also serves as
    /// the span.
    /// </summary>
    public void Calibrate(float height)
    {
        if (!CheckForRig())
        {
            return;
        }

        Log.Info($"Calibrated, height: {height} seated: {_calibratingSitting}");
        float span = VRMapping.HandsConnected(false) ? TPose.Of(_rig).Span : height;
        SetPanel(COMPLETE);
        _calibrating = false;
        if (height >= LOWEST_CREDIBLE_HEIGHT)
        {
            VRMapping.SetPlayerCalibratedHeight(height, span, save: true);
        }
    }

    /// <summary>Gives up a measurement, or else closes the panel.</summary>
    public void Exit()
    {
        if (_calibrating)
        {
            SetPanel(CHOOSE);
        }
        else if (!_closing)
        {
            // The owner outlives this call until the fade ends, so the flag keeps a second press
            // from closing the panel again.
            _closing = true;
            _canvasGroup.SetVisible(false);
            _mainPanel.IfAlive()?.ReturnFromSkinUnlock();
            Owner.Destroy(_canvasGroup.GetLerpTime());
        }
    }

    protected override void OnFrame()
    {
        if (!_calibrating || !CheckForRig())
        {
            return;
        }

        float height = EstimateHeight(_rig);
        // The height comes first because the pose is judged against it. With hands, any break in
        // the pose restarts the count; without them, the first frame finds the flag false and the
        // second one measures.
        bool measured = VRMapping.HandsConnected(false)
            ? _hold.Advance(InTPose(height), _calibratingSitting ? poseFillerSitting : poseFillerStanding)
            : _headHasSettled;

        // Without hands there is no pose to wait for, only a frame for a new assumed height to reach the rig.
        _headHasSettled = true;
        if (measured)
        {
            Calibrate(height);
        }
    }

    private void StartMeasuring(bool sitting)
    {
        if (VRMapping.IsPSVR(true) || VRMapping.Is3Dof())
        {
            SetFakeHeight(sitting);
        }

        // These flags survive the SetPanel call below because neither panel it can show is CHOOSE.
        _calibrating = true;
        _calibratingSitting = sitting;
        SetPanel(sitting ? SITTING : STANDING);
    }

    /// <summary>
    /// Standing, eyes at 1.70 m give 1.70 * 1.05 = 1.785 m. Seated, the larger of the extrapolated
    /// height and the arm span counts, so a low seat cannot push the result below the player's
    /// span.
    /// </summary>
    private float EstimateHeight(Rig rig)
    {
        float eyes = rig.inputHead.LocalPosition.Y;
        return _calibratingSitting
            ? MathF.Max(SittingTracker.ExtrapolateApproxStandingHeight(eyes) * HEIGHT_PER_EYE_HEIGHT, TPose.Of(rig).Span)
            : eyes * HEIGHT_PER_EYE_HEIGHT;
    }
}
