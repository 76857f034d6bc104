/*
 * Moves the flyer between the states of a flight: start, goal, crash, stop and restart. The state
 * lives in a few flags that OnFrame reads, so these methods change what the next frame does and do
 * no flying themselves. GoalReached leaves the flight running, and the flag it sets turns a later
 * crash into a landing. Crashed halts the frame work, and Restart clears the flags of both and
 * returns the rig, the speeds and the view to the start.
 */
namespace Varo.Flight;

public sealed partial class AircraftControl
{
    private const float CRASH_FADE_PER_SECOND = 10f;

    /// <summary>The flight goes on until the player skips to the results or the race stops it.</summary>
    public void GoalReached()
    {
        Log.Info("GoalReached()");
        // ClearView hides the goal text as well, so it has to run before the text is shown.
        ClearView();
        _parts.Hud.GoalText.Active = true;
        // From here on the pause no longer opens, and releasing Select skips to the results.
        _goalReached = true;
        Say("VO-FINISH-GOAL");
        ResetStateAudio();
    }

    public void Crashed(Collider? collider)
    {
        // A crash counts once: later collisions, and those after StopMotion, would otherwise
        // repeat the event and the sounds.
        if (_crashed || _finished)
        {
            return;
        }

        _crashed = true;
        // The grind is dropped without reporting its time, so a pass that ends in a crash earns
        // nothing.
        _launching = _trackingGrind = false;
        ClearView();

        // Without a live collider the crash counts as one on solid ground.
        bool intoWater = collider.IsAlive() && collider.Owner.Tag == "Water";
        if (_goalReached)
        {
            LandAfterGoal(intoWater);
        }
        else
        {
            FailCourse(intoWater);
        }

        _parts.View.Blackout.FadeToBlack(delaySeconds: 0f, CRASH_FADE_PER_SECOND);
    }

    public void StopMotion()
    {
        // Besides ending the flight, this flag keeps a collision from counting as a crash and a
        // loss of focus from opening the pause.
        _finished = true;
        Owner.Active = false;
    }

    public void DQed() => ResetStateAudio();

    /// <summary>Water crashes the flyer like any ground, so it has nothing of its own to do here.</summary>
    public void Splashdown() { }

    /// <summary>Puts the flyer back on the platform, waiting for the launch.</summary>
    public void Restart()
    {
        Owner.Active = true;
        _preLaunch = true;
        _launching = _inThermal = _trackingGrind = false;
        _crashed = _finished = _goalReached = _pauseMenuActive = false;
        _launchCount = _glideSpeed = _engineAccel = _engineSpeed = 0f;
        normalizedTotalSpeed = unclampedTotalSpeed = 0f;
        _proximityBoost = _boostAmount = _accumulatedProx = 0f;
        _boostStageLastAnnounced = 0;

        _parts.Gimbal.ReturnToStart();
        LeanLaunchPivot(0f);
        // Read only after the gimbal is back, or the new flight would begin with the pitch of the
        // last one.
        _pitch = _parts.Gimbal.Pitch;
        _launchRotYaw = _launchRotPitch = _launchRotRoll = Quaternion.Identity;
        Scenes.Find<RingPathManager>()?.ResetRings();

        // Also switches off the blackout that a crash leaves behind.
        ShowStartView();
        _parts.View.Camera.Active = _parts.View.GazeCursor.Active = true;
        _parts.View.ViewRestrictor.LocalScale = Vector3.One;
        _parts.Streaks.ReturnToStart();
        _parts.SonicBoom.Reset();
        _groundEmitters?.SetIntensity(0f, 0f);
    }

    protected override void OnCreate()
    {
        _parts = new FlyerParts(Owner);
        if (Maths.Approximately(ControlScheme.Comfort, ControlScheme.LEAST_COMFORT))
        {
            _parts.View.ViewRestrictor.Active = false;
        }

        Instance = this;
    }

    protected override void OnFirstFrame()
    {
        _pitch = _parts.Gimbal.Pitch;
        _glideSpeed = _drop = 0f;
        _preLaunchPivotAngle = Gliding.Signed(_parts.LaunchPivot.LocalAngles.X);
        ShowStartView();
        _parts.Streaks.Still(windSeconds: 20f, boostSeconds: 10f);

        Listen(() => SplineTestA.OnCheckpointPassed += AwardBonusBoost, () => SplineTestA.OnCheckpointPassed -= AwardBonusBoost);
        Listen(() => FocusDetector.OnInputFocusChange += FocusChanged, () => FocusDetector.OnInputFocusChange -= FocusChanged);

        // One reading primes the smoothing of the steering.
        GetPlayerInput(out _, out _);
        SetHapticsBoost(0f, 0f);
    }

    protected override void OnDisable() => normalizedTotalSpeed = 0f;

    private static void Say(string line) => AudioManager.Instance.Play(line, new AudioOptions { type = AudioType.VO });

    private static void ResetStateAudio() => AudioManager.Instance.StateAudio.IfAlive()?.Reset();

    /// <summary>
    /// After the goal a collision only ends the flight: no crash event is sent and no crash text is
    /// shown.
    /// </summary>
    private static void LandAfterGoal(bool intoWater)
    {
        if (intoWater)
        {
            AudioManager.Instance.Play("Sound_Crash_2");
        }

        GameEventMediator.SkipToResults();
    }

    private void FailCourse(bool intoWater)
    {
        _parts.Hud.CrashedText.Active = true;
        GameEventMediator.SendCrashedEvent();
        AudioManager.Instance.Play(intoWater ? "Sound_Crash_2" : "Sound_Crash_1");
        AudioManager.Instance.Play("Sound_Crash_Glass");
        ResetStateAudio();
        Say("VO-CRASHED");
        PlayHapticCurve("Crashed");
    }
}
