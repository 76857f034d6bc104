/*
 * Takes the flyer from the platform into free flight. AwaitLaunch brings up the start circle and
 * reports whether the start may begin; Launch then only switches the state. From there
 * AdvanceLaunch describes, frame by frame, what a scripted dive would do, and the flight code
 * mixes that LaunchFrame with its own result. Steering feeds back through BendLaunch, whose
 * rotations shape the path of the next frame. SkipLaunch leaves out the dive.
 */
namespace Varo.Flight;

public sealed partial class AircraftControl
{
    private const float START_CIRCLE_DELAY_SECONDS = 2.2f;
    private const float EARLIEST_READY_SECONDS = 3f;
    private const float START_CIRCLE_REACH_METRES = 5f;

    /// <summary>How much of the steering bends the launch's own path.</summary>
    private const float LAUNCH_STEERING_SHARE = 0.1f;

    private const float LAUNCH_SINK_BLEND_SECONDS = 5f;

    /// <summary>
    /// Seconds flown since Launch. It drives the lean, the gain in speed and the blend into free
    /// flight.
    /// </summary>
    private float _launchCount;
    private float _preLaunchPivotAngle;
    /// <summary>
    /// Yaw gathers over the launch, whereas BendLaunch sets pitch and roll afresh each time.
    /// </summary>
    private Quaternion _launchRotYaw = Quaternion.Identity;
    private Quaternion _launchRotPitch = Quaternion.Identity;
    private Quaternion _launchRotRoll = Quaternion.Identity;

    /// <summary>Headsets without positional tracking get a shorter, shallower dive in which the view tips too.</summary>
    private static bool IsShortLaunch => VRMapping.IsGo(true) || VRMapping.IsGear(true);

    private static float LaunchSeconds => IsShortLaunch ? 5f : 10f;

    private float LaunchProgress => _launchCount / LaunchSeconds;

    public void Launch()
    {
        _preLaunch = false;
        _launching = true;
        _parts.Hud.ShowGo();
    }

    /// <summary>Starts in mid-air at top speed.</summary>
    public void SkipLaunch()
    {
        _preLaunch = false;
        // _launching stays unset, so nothing blends this speed with a launch path.
        _glideSpeed = _MAXSPEED[Craft];
        _parts.Hud.ShowGo();
    }

    private void AwaitLaunch()
    {
        bool inTutorial = TutorialMediator.TutorialInProgress;
        if (_parts.Hud.StartCircle is { } circle)
        {
            // Spawning and activating fall in separate calls: a circle spawned here is activated
            // from a later call on, and again in each call while it waits.
            if (circle.IsSpawned())
            {
                circle.Activate();
            }
            else if (!inTutorial && Clock.SinceSceneLoad > START_CIRCLE_DELAY_SECONDS)
            {
                circle.Spawn();
            }
        }

        // Reported in each call, whether true or false, so looking away withdraws the readiness. A
        // missing primary fade counts as not fading.
        GameEventMediator.ReadyToStart(
            RaceUiInRangeChecker.inRange
            && VRCameraFade.Primary is not { IsFading: true }
            && LooksAtStartCircle()
            && !inTutorial
            && Clock.SinceSceneLoad > EARLIEST_READY_SECONDS);
    }

    private bool LooksAtStartCircle()
    {
        SceneObject eyes = _parts.View.Camera;
        // Only the first hit on the menu layer counts, so another menu in front of the circle
        // blocks it.
        return Cast.Ray(eyes.Position, eyes.Forward, START_CIRCLE_REACH_METRES, LayerMask.Of(Layers.Menus), out CastHit hit)
            && hit.Collider.Owner.Get<GameStartCircle>() is not null;
    }

    private LaunchFrame AdvanceLaunch()
    {
        _launchCount += Clock.Delta;
        float lean = Gliding.LaunchLean(_launchCount);
        float gain = Maths.Clamp01(_launchCount * Gliding.LAUNCH_GAIN_PER_SECOND);
        (float pitch, float sink) = (_pitch, 0f);
        // Speeds are set from the launch time, not added up. A craft without a case below gets no
        // glide speed or sink, and keeps its pitch.
        _glideSpeed = _engineSpeed = 0f;
        switch (_aircraftType)
        {
            case aircraftType.hangGlider:
                LeanLaunchPivot(lean);
                _glideSpeed = (_MINSINKSPEED[Craft] + 1f) * gain;
                sink = (_MINSINKDROP[Craft] + 0.025f) * gain;
                // Takes off a share of the pitch that grows with speed, easing the glider toward
                // level.
                pitch -= Clock.Delta * pitch * _glideSpeed * _PITCHRESISTANCE[Craft];
                break;
            case aircraftType.wingSuit:
                LeanLaunchPivot(lean);
                // The suit works up to its top speed and the sink that belongs to it, while the
                // lean tips it into the dive.
                _glideSpeed = _MAXSPEED[Craft] * gain;
                sink = _MAXDROP[Craft] * gain;
                pitch = (IsShortLaunch ? 60f : 80f) * lean;
                break;
        }

        if (_launchCount > LaunchSeconds)
        {
            // The last _glideSpeed remains, so free flight goes on from the speed the launch
            // reached. With the flag cleared, Move no longer uses the launch's step.
            _launching = false;
            _parts.Hud.ShowInstruments();
        }

        return new LaunchFrame(pitch, sink, LaunchVelocity(sink) * Clock.Delta);
    }

    private Vector3 LaunchVelocity(float sink)
    {
        const float LEAST_DESCENT = 0.3f;
        const float LONG_LAUNCH_SINK = 1.2f;

        if (IsShortLaunch)
        {
            return _parts.Gimbal.PitchAxis.Forward * _glideSpeed + Vector3.Down * (sink - FeltThermalLift);
        }

        Vector3 direction = _launchRotYaw * _launchRotPitch * _launchRotRoll * Vector3.Forward;
        // Forces a descent even when the path points level or up: level forward becomes (0, -0.3,
        // 1) and, normalised, about (0, -0.29, 0.96). At a speed of 20 that is nearly 6 downward,
        // before the sink is added.
        direction = (direction with { Y = MathF.Min(direction.Y, -LEAST_DESCENT) }).Normalised;
        return direction * _glideSpeed + Vector3.Down * ((sink - FeltThermalLift) * LONG_LAUNCH_SINK);
    }

    private void BendLaunch(float launchPitch, float steeredPitch, float turn)
    {
        // Turning 30 degrees a second for 2 seconds bends the path by 6 degrees.
        _launchRotYaw *= Quaternion.AroundAxis(Vector3.Up, turn * Clock.Delta * LAUNCH_STEERING_SHARE);
        // With a launch pitch of 80 and a steered pitch of 30, the path gets 75.
        _launchRotPitch = Quaternion.AroundAxis(Vector3.Right, Maths.Lerp(launchPitch, steeredPitch, LAUNCH_STEERING_SHARE));
        _launchRotRoll = Quaternion.AroundAxis(Vector3.Forward, -turn * LAUNCH_STEERING_SHARE);
    }

    private void LeanLaunchPivot(float lean) =>
        _parts.LaunchPivot.LocalAngles = new Vector3(Maths.Lerp(_preLaunchPivotAngle, 0f, lean), 0f, 0f);

    /// <summary>What the launch alone would do in this frame; free flight takes over from it by degrees.</summary>
    private readonly record struct LaunchFrame(float Pitch, float Sink, Vector3 Move);
}
