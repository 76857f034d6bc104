namespace Varo.Race;

/// <summary>The hub of one race: turns the party into racers, keeps their state and announces every step.</summary>
/// <remarks>There is one race at a time, so nearly all of this is static.</remarks>
public sealed partial class GameEventMediator : Component
{
    /// <summary>How far the world is lowered so that the launch platform lies at the origin.</summary>
    public const float LaunchOffset = -5501.25f;

    public const string ERROR_MSG = "Disconnected\nLost Connection with the server";

    private static readonly List<IGameAI> _bots = [];
    private static readonly Dictionary<int, Player> _players = [];
    private static readonly Dictionary<int, GameFriend> _friends = [];
    private static GameEventMediator? _instance;
    private static AircraftControl? _player;
    private static VRCameraFade? _playerFade;
    private static CourseCompletedManager? _completeManager;

    /// <summary>Start positions, by place in the party; children of this object.</summary>
    public required SceneObject[] playerSlots;

    /// <summary>The start positions for a party of more than four.</summary>
    public required SceneObject[] groupPlayerSlots;

    public required Template ghostTemplate;
    public required Template botTemplate;

    /// <summary>The local racer's score keeper.</summary>
    public required ScoreKeeper scoreKeeper;

    /// <summary>Bots leave one by one during the countdown.</summary>
    public bool _rallyMode;

    public bool _ignoreMissedRings;

    private bool _groupMode;
    private bool _returning;
    private bool _isAdventureMode;
    private bool _useGhosts;

    /// <summary>Takes the seconds that are left of the start countdown.</summary>
    public delegate void ReportCountdown(float secondsLeft);

    /// <summary>One entry for each human in party order, then one for each bot.</summary>
    public static List<UserReadyPair> PlayersReady { get; private set; } = [];

    public static List<UserPair<bool>> PlayersPaused { get; private set; } = [];

    public static List<UserPair<PostGameSelection>> PostGameSelections { get; private set; } = [];

    /// <summary>The results of this run, in order of arrival.</summary>
    public static List<ScoreData> Scores { get; private set; } = [];

    /// <summary>Humans, bots and ghosts in this scene.</summary>
    public static int PlayersInRace { get; private set; }

    /// <summary>A race scene has been entered, so the platform stands at the launch offset.</summary>
    public static bool FloatingLaunch { get; private set; }

    public static int CheckpointAmount => PathSelector.CheckpointAmount;

    private static GameState? Game => StateMachine.CurrentState as GameState;

    private static bool IsOnline => PartyMediator.State == PartyState.Online;

    private static bool IsOffline => PartyMediator.State == PartyState.Offline;

    private static GameEventMediator Instance =>
        _instance ?? throw new InvalidOperationException("No race is running.");

    protected override void OnCreate()
    {
        if (Game is not { } game || !PartyMediator.Initialised)
        {
            _returning = true;
            return;
        }

        EnterMode(game);
        if (!PartyMediator.CheckConnection())
        {
            ReturnToLobbyOffline();
        }

        Owner.Position = new Vector3(0f, LaunchOffset, 0f);
        FloatingLaunch = true;
        _instance = this;
        _groupMode = PartyMediator.UseGroupMode;
        _ignoreMissedRings |= game.LaunchedFromScene;

        EnrolParty();
        Setup();
        SubscribeToParty();

        _completeManager = Scenes.Find<CourseCompletedManager>();
        _completeManager?.Owner.Active = false;
        FloatingOrigin.MoveToPlatform();
    }

    protected override void OnFirstFrame()
    {
        if (_returning)
        {
            return;
        }

        scoreKeeper.Init(PartyMediator.Me);
        PartyMediator.SendPlayerLoadedEvent();
    }

    protected override void OnDestroy()
    {
        FloatingOrigin.MoveToPlatform();
        PlayersInRace = 0;
        ForgetRacers();
        VRMapping.ReducePhysicsStep(false);
    }

    private static void ReturnToLobbyOffline()
    {
        RoomMediator.LeaveRoom();
        PartyMediator.SetupOffline(() =>
        {
            Log.Info("Loaded into offline mode since we lost connection during load");
            LoadLobby(ERROR_MSG, skipFadeOut: false);
        });
    }

    private static void ForgetRacers()
    {
        _bots.Clear();
        _players.Clear();
        _friends.Clear();
        _player = null;
        _playerFade = null;
    }

    private void EnterMode(GameState game)
    {
        _isAdventureMode = game.IsAdventureMode;
        _useGhosts = GhostMediator.UseGhosts(game.Mode);
        Log.Info($"Entering game mode: {game.Mode}");

        // A race is flown on the clock too, so its best flight serves time attack as a ghost.
        int ghostMode = game.Mode == (int)GameMode.Race ? (int)GameMode.TimeAttack : game.Mode;
        GhostMediator.Init(ghostMode, game.MapIndex, game.Course);
    }

    private void EnrolParty()
    {
        List<User> humans = PartyMediator.Users.FindAll(user => !user.isBot);
        PlayersReady = humans.ConvertAll(user => new UserReadyPair(user, ReadyState.Unready));
        PlayersPaused = humans.ConvertAll(user => new UserPair<bool>(user, false));
        PostGameSelections = humans.ConvertAll(user => new UserPair<PostGameSelection>(user, PostGameSelection.Unset));
        _playersToLoad = humans.Count;
    }

    /// <summary>Clears everything that belongs to one run, for the first and for every retry.</summary>
    private void Setup()
    {
        ClearStart();
        ClearRun();
        ClearVote();
        VRMapping.ReducePhysicsStep(true);
    }
}
