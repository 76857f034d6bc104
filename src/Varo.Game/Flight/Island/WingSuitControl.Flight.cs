/*
 * Moves the flyer through three phases: a countdown, a launch dive on a fixed timetable, and
 * steered flight. OnFrame calls Advance only while the pause menu is closed, so a pause freezes
 * the timers as well as the motion. The flags _preLaunch and _launching choose the phase, and
 * Restart sets them back to the countdown. Dive and Fly both set _speed, _drop and the gimbal's
 * pitch before Move turns them into a step.
 */
namespace Varo.Flight;

// Speeds and sink rates are in m/s, and angles in degrees.
public sealed partial class WingSuitControl
{
    private const float _STALLSPEED = 8f;
    private const float _STALLDROP = 18f;
    private const float _MINSINKSPEED = 18f;
    private const float _MINSINKDROP = 5.7f;
    private const float _MAXSPEED = 42f;
    private const float _MAXDROP = 15.5f;
    private const float _MAXDOWNWARDACCELERATION = 5f;
    private const float _MAXUPWARDDECELERATION = 4f;
    private const float _DEADZONE = 2f;
    private const float _ROTSPEED_MAX = 70f;
    private const float _joystickSensitivity = 0.4f;
    private const float GAZE_TURN_SENSITIVITY = 0.4f;
    private const float STALL_WARNING_SPEED = 9f;
    private const float THERMAL_SHARE = 0.1f;
    private const float PITCH_RESISTANCE = 0.005f;
    private const float LAUNCH_PITCH = 60f;
    private const float START_GLANCE = 2f;
    private const float COUNTDOWN_SECONDS = 3f;
    private const float LAUNCH_SECONDS = 5f;
    private const float STREAK_METRES = 20f;

    /// <summary>Steers with the thumbstick and not the gaze.</summary>
    public bool _controllerEnabled;

    private float _speed = 10f;
    private float _drop = 1f;
    private float _pitch;
    private bool _preLaunch = true;
    private bool _launching;
    private float _launchCount;
    private float _launchCountDown;
    private bool _inThermal;
    private float _thermalLift;

    public void SetInThermal(bool inThermal) => _inThermal = inThermal;

    /// <summary>
    /// Takes the dead zone off the angle instead of just ignoring small ones, so steering starts
    /// from zero at its edge: 1.5 gives 0, 10 gives 8, -10 gives -8, and 80 gives 70 after the
    /// clamp.
    /// </summary>
    private static float BeyondDeadZone(float degrees) =>
        Maths.Clamp(Maths.MoveTowards(degrees, 0f, _DEADZONE), -_ROTSPEED_MAX, _ROTSPEED_MAX);

    private void Advance()
    {
        if (_preLaunch)
        {
            CountDown();
        }
        else if (_launching)
        {
            Dive();
        }
        else
        {
            Fly();
        }
    }

    private void CountDown()
    {
        bool looking = _view.Glance <= START_GLANCE;
        lookToStartPrompt.Active = !looking;
        // A glance away sets the count back to zero, so the three seconds must be unbroken.
        _launchCountDown = looking ? _launchCountDown + Clock.Delta : 0f;
        // Rounded up, so the text reads 3 at 0.5 seconds and 1 at 2.1. In the frame that reaches 3
        // seconds it is replaced by GO! below.
        countdownText.Text = looking ? MathF.Ceiling(COUNTDOWN_SECONDS - _launchCountDown).ToString("F0") : "";
        if (_launchCountDown >= COUNTDOWN_SECONDS)
        {
            (_preLaunch, _launching) = (false, true);
            countdownText.Text = "GO!";
        }
    }

    private void Dive()
    {
        _launchCount += Clock.Delta;
        float gain = Maths.Clamp01(_launchCount * Gliding.LAUNCH_GAIN_PER_SECOND);
        (_speed, _drop) = (_MAXSPEED * gain, _MAXDROP * gain);
        launchPivot.LocalRotation = Quaternion.Identity;
        _gimbal.Pitch = _pitch = LAUNCH_PITCH * Gliding.LaunchLean(_launchCount);
        Move(_drop);
        // Lifetime is distance over speed, so a streak covers 20 m at any speed; at 42 m/s it runs
        // at 84 for about 0.24 seconds.
        SetStreaks(_speed * 2f, STREAK_METRES / (_speed * 2f));
        if (_launchCount > LAUNCH_SECONDS)
        {
            _launching = countdownText.Owner.Active = false;
            _hud.Active = true;
        }
    }

    private void Fly()
    {
        (float climb, float turn) = ReadSteering();
        // The climb rate is scaled by the frame time here, while the turn is handed to the gimbal
        // as a rate.
        _gimbal.Pitch = _pitch = _gimbal.PitchAfterClimb(climb * Clock.Delta);
        _gimbal.Turn(turn);
        _view.ViewRestrictor.LocalScale = new Vector3(Maths.Clamp(1f - _view.Glance * 0.012f - _speed * 0.0025f, 0.5f, 1f));

        _speed += Gliding.SlopeAcceleration(_pitch, _MAXDOWNWARDACCELERATION, _MAXUPWARDDECELERATION) * Clock.Delta;
        // Pulls the speed toward 18 m/s from either side, by a share of the difference, against
        // what the slope has just added or taken.
        _speed += (_MINSINKSPEED - _speed) * Gliding.RECOVERY_PER_SECOND * Clock.Delta;
        // The lower limit also keeps the division by _speed for the streaks finite.
        _speed = Maths.Clamp(_speed, _STALLSPEED, _MAXSPEED);
        stallWarning.Active = _speed < STALL_WARNING_SPEED;

        (float, float) curveEnd = _speed < _MINSINKSPEED ? (_STALLSPEED, _STALLDROP) : (_MAXSPEED, _MAXDROP);
        // The sink curve has two sides that part at 18 m/s: at 12 m/s the stall point (8, 18) is
        // its far end, at 30 m/s the top speed point (42, 15.5).
        _drop = Gliding.Sink(_speed, (_MINSINKSPEED, _MINSINKDROP), curveEnd);
        _thermalLift = Gliding.ThermalLift(_thermalLift, _inThermal);
        thermalWarning.Active = _inThermal;
        // Sink counts downward, so a lift share greater than the drop makes the flyer rise.
        Move(_drop - THERMAL_SHARE * _thermalLift);

        _gimbal.Pitch = _pitch = Gliding.Levelled(_pitch, _speed, PITCH_RESISTANCE);
        _pitch = Maths.Clamp(_pitch, -Gliding.STEEPEST_PITCH, Gliding.STEEPEST_PITCH);
        SetStreaks(_speed, STREAK_METRES / _speed);
    }

    private (float Climb, float Turn) ReadSteering()
    {
        if (_controllerEnabled)
        {
            // Full deflection gives 70 * 0.4 = 28 degrees per second on either axis.
            Vector2 rates = OculusRuntime.Thumbstick(OculusRuntime.ActiveController) * (_ROTSPEED_MAX * _joystickSensitivity);
            return (rates.Y, rates.X);
        }

        Vector3 gaze = _gimbal.PitchAxis.ToLocalDirection(_view.Gaze.Forward);
        // Angles are measured from the pitch axis, so a steady gaze off the nose keeps steering.
        // Only the turn is scaled down: 12 degrees off gives a climb rate of 10 but a turn rate of
        // 4.
        return (BeyondDeadZone(Gliding.Elevation(gaze)), BeyondDeadZone(Gliding.Bearing(gaze)) * GAZE_TURN_SENSITIVITY);
    }

    private void Move(float sink) => Owner.Position += (_gimbal.PitchAxis.Forward * _speed + Vector3.Down * sink) * Clock.Delta;

    /// <summary>
    /// The rate comes from the field _speed, not the parameter, so the doubled speed of the dive
    /// does not double the number of streaks. Set _speed before calling.
    /// </summary>
    private void SetStreaks(float speed, float seconds)
    {
        (windStreaks.Speed, windStreaks.Lifetime, windStreaks.Rate) = (speed, seconds, _speed);
        windStreaks.Owner.LocalPosition = new Vector3(0f, -0.925f, _speed * 0.4f + 4f);
    }
}
