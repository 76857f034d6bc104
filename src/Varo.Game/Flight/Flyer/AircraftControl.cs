namespace Varo.Flight;

/// <summary>
/// The local player's flyer, on the root of the rig. It has no physical body: each frame it is moved by a glide speed along
/// its nose and a sink rate, both of which follow from the steering, the aircraft's tables and the ground nearby.
/// </summary>
public sealed partial class AircraftControl : Component
{
    /// <summary>From the start platform to the finish plane, along z.</summary>
    public const float COURSE_METRES = 7300f;

    private const float KMH_PER_METRE_PER_SECOND = 3.6f;
    private const float BELLY_METRES = 0.8f;

    public aircraftType _aircraftType = aircraftType.wingSuit;
    public required GameSplatFactory _splatFactory;
    public ProximityGroundParticles? _groundEmitters;
    public LaunchReticle? _launchReticle;

    /// <summary>The total speed over the wingsuit's top glide speed, whatever the aircraft; 0 to 1.</summary>
    public float normalizedTotalSpeed;

    /// <summary>The same, and above 1 while boosting at speed.</summary>
    public float unclampedTotalSpeed;

    /// <summary>Metres flown in the last frame. A shift of the origin is no part of it.</summary>
    public Vector3 currentDir;

    /// <summary>The last frame's climb (x) and turn (y) input, in degrees per second.</summary>
    public Vector2 currentInput;

    private FlyerParts _parts = null!;
    private bool _preLaunch = true;
    private bool _launching;
    private bool _crashed;
    private bool _goalReached;
    private bool _finished;

    public enum aircraftType
    {
        hangGlider = 0,
        racePlane = 1,
        wingSuit = 2,
    }

    /// <summary>The flyer of the loaded scene, if it has one.</summary>
    public static AircraftControl? Instance
    {
        get => field.IfAlive();
        set;
    }

    public bool HasLaunched() => !_preLaunch && !_launching;

    public bool IsLaunching() => _launching;

    /// <summary>Waiting at the start for the launch.</summary>
    public bool IsWaiting => _preLaunch;

    public bool GoalIsReached => _goalReached;

    public bool IsCrashed => _crashed;

    /// <summary>Metres per second that the engine adds, for an aircraft that has one.</summary>
    public float EngineSpeed => _engineSpeed;

    /// <summary>What the engine adds at full throttle; 0 without one.</summary>
    public float TopEngineSpeed => _MAXTHROTTLESPEED[Craft];

    /// <summary>Kilometres per hour, without boost.</summary>
    public float GetSpeed() => (_glideSpeed + _engineSpeed) * KMH_PER_METRE_PER_SECOND;

    public float GetAltitude() => Owner.Position.Y - BELLY_METRES;

    /// <summary>0 at the start and 1 at the finish.</summary>
    public float GetFlightProgress() => Maths.InverseLerp(0f, COURSE_METRES, Owner.Position.Z - FloatingOrigin.Offset.Z);

    protected override void OnFrame()
    {
        if (_crashed)
        {
            return;
        }

        Vector3 before = Owner.Position;
        if (_pauseMenuActive)
        {
            HoldGrindClock();
        }
        else if (_preLaunch)
        {
            AwaitLaunch();
        }
        else if (!_finished)
        {
            Fly();
        }

        currentDir = Owner.Position - before;
        ReadButtons();
    }

    private void Fly()
    {
        LaunchFrame launch = _launching ? AdvanceLaunch() : default;
        Steer(launch);
        float speed = UpdateSpeeds(out float forwardSpeed);
        UpdateSink(speed, launch);
        UpdateThermalLift();
        Vector3 heading = Move(forwardSpeed, launch).Normalised;
        ResistPitch(speed);

        float proximity = SenseTerrain(heading);
        TimeGrind(proximity);
        UpdateBoost(proximity);

        _parts.Streaks.Follow(_parts.View.Camera.Position, heading, speed, _WINDSTREAKSPEEDMULTIPLIER[Craft], _boostAmount);
        RestrictView();
        FadeHud();
    }
}
