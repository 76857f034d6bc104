namespace Varo.Race;

/// <summary>A bot: dives off the platform along a launch path, then follows its own seeded line to the finish.</summary>
public sealed partial class GameAISpline : Component, IGameAI
{
    private const int EASY_COURSES = 4;
    private const float LAUNCH_HANDLE_METRES = 100f;
    private const float MAX_REACTION_SECONDS = 0.15f;
    private const float JUMP_SECONDS = 0.7f;

    /// <summary>Progress along the launch path over the launch's time, both 0 to 1.</summary>
    public required Curve launchCurve;

    /// <summary>Its last two control points are moved to meet the line. Its object must be neither turned nor scaled.</summary>
    public required NormalisedSpline launchSpline;

    public required SonicBoomEffect boostEffect;
    public required CharAnimGame anim;
    public required ScoreKeeper scoreKeeper;
    public CharacterRagdoll? ragdoll;

    private User _user = new();
    private BotSkill _skill;
    private float _difficulty;
    private bool _precious;
    private bool _easyMode;
    private BotLine? _line;
    private List<float> _checkpointDepths = [];
    private float _speedMuliplier = 1f;
    private Pose _slot;
    private bool _playing;
    private bool _paused;

    /// <summary>Raised when any bot passes a checkpoint's depth; bots never miss a ring.</summary>
    public static event SplineTestA.PastCheckpoint? OnCheckpointPassed;

    /// <summary>Plans the flight. The origin must be at offset zero.</summary>
    public void SetPath(int seed, BotSkill skillLevel, float dificulty, bool precious)
    {
        (_skill, _difficulty, _precious) = (skillLevel, dificulty, precious);
        if (SplineAIPath.activePath is not { } path)
        {
            return;
        }

        var game = StateMachine.CurrentState as GameState;
        (int map, int course) = (game?.MapIndex ?? 0, game?.Course ?? 0);
        BotSkill balanced = skillLevel with
        {
            safeness = skillLevel.safeness * AiBalancing.SafenessMultiplier(map),
            boostTargeting = skillLevel.boostTargeting * AiBalancing.BoostTargetting(map, dificulty),
        };
        _easyMode = game is { MapIndex: MapIndex.Valley, Course: < EASY_COURSES };
        _speedMuliplier = balanced.speedMultiplier * AiBalancing.SpeedMultplier(map, course, dificulty);
        _checkpointDepths = path.checkpointDepths;
        _line = new BotLine(path.GetWayPoints(seed, balanced, precious), AiBalancing.BoostMultiplier(map, dificulty));
        AimLaunchAt(_line);
    }

    public void Init(User user)
    {
        _slot = Owner.Pose;
        _user = user;
        scoreKeeper.Init(user);
    }

    public void Restart(int seed)
    {
        StopRoutines();
        ClearFlight();
        Owner.Pose = _slot;
        boostEffect.Reset();
        if (ragdoll is not null)
        {
            ragdoll.Reset();
            PlayerIndicator.TransformOverride(ragdoll.body, Owner);
        }

        Owner.Active = true;
        anim.ResetCharacter();
        SetPath(seed, _skill, _difficulty, _precious);
    }

    public void StartRace() => Run(Jump());

    public void Pause(bool paused)
    {
        _paused = paused;
        scoreKeeper.PauseRecording(paused);
    }

    public SceneObject GetObj() => Owner;

    protected override void OnCreate()
    {
        // The slots stand in the lowered world, and the launch path is flown in authored coordinates.
        if (GameEventMediator.FloatingLaunch)
        {
            launchSpline.Owner.Position -= Vector3.Up * GameEventMediator.LaunchOffset;
        }

        Listen(() => FloatingOrigin.OnOriginMovedDelta += MoveWreck, () => FloatingOrigin.OnOriginMovedDelta -= MoveWreck);
    }

    protected override void OnFirstFrame() => Owner.SetParent(null);

    private void AimLaunchAt(BotLine line)
    {
        const float A_LITTLE_WAY = 0.005f;

        launchSpline.Owner.SetParent(null);
        BezierSpline spline = launchSpline.baseSpline;
        Vector3 end = line.PointAt(0f) - launchSpline.Owner.Position;
        Vector3 direction = (line.PointAt(A_LITTLE_WAY) - line.PointAt(0f)).Normalised;
        spline.SetControlPoint(spline.ControlPointCount - 1, end);
        spline.SetControlPoint(spline.ControlPointCount - 2, end - direction * LAUNCH_HANDLE_METRES);
    }

    private IEnumerator<Wait> Jump()
    {
        yield return Wait.Seconds(Rng.Shared.Range(0f, MAX_REACTION_SECONDS));
        anim.Jump();
        yield return Wait.Seconds(JUMP_SECONDS);
        _lastPos = Owner.Position - FloatingOrigin.Offset;
        _playing = true;
        scoreKeeper.StartRecording();
    }
}
