namespace Varo.Flight;

/// <summary>
/// A simple flyer that needs no race around it: it counts itself down, knows no boost or settings, and ends at the goal or
/// in the sea.
/// </summary>
public sealed partial class WingSuitControl : Component
{
    private const float TAP_SECONDS = 0.75f;
    private const float FAILED_WAIT_SECONDS = 2.05f;

    public required WorldText debugSpeed;
    public required WorldText debugAltitude;
    public required SceneObject horizonIndicator;
    public required SceneObject stallWarning;
    public required SceneObject thermalWarning;
    public required SceneObject launchPivot;
    public required WorldText countdownText;
    public required SceneObject pauseMenu;
    public required ParticleEmitter windStreaks;
    public required SceneObject lookToStartPrompt;
    public required SceneObject seaLevel;

    private Gimbal _gimbal = null!;
    private FlyerView _view = null!;
    private SceneObject _hud = null!;
    private SceneObject _goalText = null!;
    private SceneObject _splashdownText = null!;
    private SceneObject _crosshair = null!;
    private CourseCompletedManager _courseEnd = null!;
    private double _backButtonTime;
    private bool _pauseMenuActive;
    private bool _splashdown;
    private bool _goalReached;

    private float HeightOverSea => Owner.Position.Y - seaLevel.Position.Y;

    /// <summary>Kilometres per hour.</summary>
    public float ReturnSpeed() => _speed * 3.6f;

    public float ReturnAltitude() => Owner.Position.Y;

    public bool HasLaunched() => !_preLaunch && !_launching;

    /// <summary>Still in the basket, counting down while the player looks ahead.</summary>
    public bool IsWaiting => _preLaunch;

    public bool GoalIsReached => _goalReached;

    public bool IsSplashedDown => _splashdown;

    public void Splashdown()
    {
        _splashdown = true;
        End(_splashdownText);
        _courseEnd.CourseFailed(FAILED_WAIT_SECONDS);
    }

    public void GoalReached()
    {
        _goalReached = true;
        End(_goalText);
        _courseEnd.CourseCompleted();
    }

    public void Restart()
    {
        _launchCountDown = _launchCount = _speed = 0f;
        _preLaunch = true;
        _launching = _inThermal = _splashdown = _goalReached = false;
        _gimbal.ReturnToStart();
        launchPivot.LocalRotation = Quaternion.Identity;
        _pitch = _gimbal.Pitch;
        Scenes.Find<RingPathManager>()?.ResetRings();

        ClearView();
        countdownText.Text = "";
        countdownText.Owner.Active = _crosshair.Active = true;
        windStreaks.Clear();
        SetStreaks(speed: 0f, seconds: 0.01f);
        windStreaks.Play();
    }

    protected override void OnCreate()
    {
        _gimbal = new Gimbal(Owner);
        SceneObject view = _gimbal.RollAxis.Part("LaunchPivot/CameraAndHudGroup");
        _view = new FlyerView(view);
        _hud = view.Part("HUDGroup/HudGroupB");
        _goalText = view.Part("HUDGroup/Text_Goal");
        _splashdownText = view.Part("HUDGroup/Text_Splashdown");
        _crosshair = view.Part("HUDGroup/CrosshairGroup");
        _courseEnd = RigParts.InScene("CourseCompletedManager").Require<CourseCompletedManager>();
    }

    protected override void OnFirstFrame()
    {
        _speed = _drop = 0f;
        _pitch = _gimbal.Pitch;
        ClearView();
        _courseEnd.Owner.Active = false;
        (windStreaks.Speed, windStreaks.Lifetime, windStreaks.Rate) = (0f, 20f, 0f);
    }

    protected override void OnFrame()
    {
        if (!_pauseMenuActive)
        {
            Advance();
            ShowInstruments();
            // After the goal the sea only ends the glide: the course was completed.
            if (HeightOverSea - 0.9f < -0.2f && !_splashdown && !_goalReached)
            {
                Splashdown();
            }
        }

        // The back button of every device, Esc among them, so that a gamepad pauses the suit as it does the other aircraft.
        if (BackButton(InputStatus.Down))
        {
            _backButtonTime = Clock.RealTime;
        }
        else if (BackButton(InputStatus.Up) && Clock.RealTime - _backButtonTime < TAP_SECONDS)
        {
            TogglePause();
        }
    }

    /// <summary>The pause menu's way back to the flight.</summary>
    public void ClosePause()
    {
        if (_pauseMenuActive)
        {
            TogglePause();
        }
    }

    private static bool BackButton(InputStatus status) =>
        VRMapping.GetInput(InputType.Cancel, status) || VRMapping.GetInput(InputType.Menu, status);

    private void ShowInstruments()
    {
        debugSpeed.Text = Readout.TwoDecimals(ReturnSpeed());
        debugAltitude.Text = Readout.TwoDecimals(HeightOverSea - 0.1f);
        horizonIndicator.LocalAngles = new Vector3(-_gimbal.Pitch, 0f, -_gimbal.RollAxis.LocalAngles.Z);
    }

    private void TogglePause()
    {
        _pauseMenuActive = pauseMenu.Active = _view.PauseCursor.Active = !pauseMenu.Active;

        // As the other aircraft's pause does, so that the menu's restart and exit, which undo it, leave the sound playing.
        AudioManager.Instance.TogglePause(false);
        if (_pauseMenuActive)
        {
            windStreaks.Pause();
        }
        else
        {
            windStreaks.Play();
        }
    }

    private void End(SceneObject verdict)
    {
        ClearView();
        _crosshair.Active = false;
        verdict.Active = _courseEnd.Owner.Active = true;
        _view.Blackout.FadeToBlack(delaySeconds: 1f, perSecond: 1f);
    }

    private void ClearView()
    {
        _pauseMenuActive = _hud.Active = pauseMenu.Active = false;
        _goalText.Active = _splashdownText.Active = _view.Blackout.Active = false;
    }
}
