namespace Varo.Flight;

/// <summary>Speeds up racers who fall far behind in an online race, so that a party stays together.</summary>
public sealed class Rubberbanding : Component
{
    private const float _SPEED_MAX = 0.2f;
    private const float _DISTANCE_UNIT = 500f;
    private const float _IGNORE_ZONE = 75f;
    private const float MAP_LENGTH = AircraftControl.COURSE_METRES;
    private const float MAP_RB_TAPER_START = 0.5f;
    private const float MAP_RB_TAPER_END = 0.65f;

    private static List<UserPair<SceneObject>> _players = [];
    private static Dictionary<int, float> _amounts = [];

    public new static bool Enabled { get; set; }

    /// <summary>The factor on a racer's speed: 1 or more.</summary>
    public static float GetRubberbanding(int id) => Enabled ? _amounts.GetValueOrDefault(id, 1f) : 1f;

    /// <summary>The factor for a racer at a distance along the course. It fades out, so that the finish is a fair one.</summary>
    public static float FactorAt(float z, float leaderZ)
    {
        float extra = Maths.Clamp((leaderZ - z - _IGNORE_ZONE) / _DISTANCE_UNIT, 0f, _SPEED_MAX);
        return 1f + Maths.Lerp(extra, 0f, Maths.InverseLerp(MAP_RB_TAPER_START, MAP_RB_TAPER_END, z / MAP_LENGTH));
    }

    protected override void OnCreate()
    {
        Enabled = PartyMediator.State == PartyState.Online && LobbyEventMediator.CatchUp;
        _players = [];
        _amounts = [];
        if (Enabled)
        {
            Listen(
                () => GameEventMediator.OnPlayerInstantiated += AddRacer,
                () => GameEventMediator.OnPlayerInstantiated -= AddRacer);
        }
    }

    protected override void OnFrame()
    {
        if (!Enabled)
        {
            return;
        }

        float leaderZ = 0f;
        foreach ((_, SceneObject racer) in _players)
        {
            if (racer.IsAlive())
            {
                leaderZ = MathF.Max(leaderZ, CourseZ(racer));
            }
        }

        foreach ((User user, SceneObject racer) in _players)
        {
            if (racer.IsAlive())
            {
                _amounts[user.id] = FactorAt(CourseZ(racer), leaderZ);
            }
        }
    }

    private static float CourseZ(SceneObject racer) => racer.Position.Z - FloatingOrigin.Offset.Z;

    private void AddRacer(User user, SceneObject racer)
    {
        _players.Add(new UserPair<SceneObject>(user, racer));
        _amounts[user.id] = 1f;
    }
}
