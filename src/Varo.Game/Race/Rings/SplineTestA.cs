namespace Varo.Race;

/// <summary>One course: a track through the map with rings along it, which the local racer must cross in order.</summary>
public sealed partial class SplineTestA : Component
{
    public required Vector3[] points;

    /// <summary>For each point, the offset of its inner control point.</summary>
    public required Vector3[] tangents;

    /// <summary>The length of the track up to each point; see <see cref="TrackCurve.MeasureDistances"/>.</summary>
    public required float[] distances;

    public float length;

    /// <summary>How far along the track each ring or sign stands, rising. The next four arrays run beside it.</summary>
    public float[] checkpoints = [];

    public RingType[] types = [];

    /// <summary>Signs stand 24 m times this from the track.</summary>
    public float[] sizes = [];

    /// <summary>Signs: sideways stretch. Spinning rings: the phase of the spin in degrees.</summary>
    public float[] aspects = [];

    /// <summary>Signs: degrees round the track. Spinning rings: their roll.</summary>
    public float[] rotations = [];

    private readonly List<SceneObject> _checkPoints = [];
    private readonly List<RingType> _checkPointTypes = [];
    private RingKit? _kit;
    private PlaceMarkers? _placeMarkers;

    /// <summary>The rings that must be crossed, in order, with the finish last.</summary>
    public IReadOnlyList<SceneObject> Rings => _checkPoints;

    private RingKit Kit => _kit ??= new RingKit((StateMachine.CurrentState as GameState)?.MapIndex ?? 0);

    private PlaceMarkers Markers => _placeMarkers ??= new PlaceMarkers(PartyMediator.MaxPlayers, this);

    /// <summary>The rings that count: score rings in score challenge, otherwise checkpoints and the finish.</summary>
    public int GetCheckpointAmount(bool scoreMode) =>
        _checkPointTypes.Count(type => scoreMode ? type.IsScoreRing() : type is RingType.Checkpoint or RingType.Finish);

    public void LoadRingResources() => _ = (Kit, Markers);

    public void SetPathLights(bool on) => Kit.SetLights(on);

    protected override void OnCreate()
    {
        LoadRingResources();
        Listen(
            () => GameEventMediator.OnPlayerInstantiated += CachePlayer,
            () => GameEventMediator.OnPlayerInstantiated -= CachePlayer);
        Listen(() => GameEventMediator.OnGameReset += Reset, () => GameEventMediator.OnGameReset -= Reset);
        Listen(
            () => GameEventMediator.OnCheckpointTimesUpdated += CheckpointHit,
            () => GameEventMediator.OnCheckpointTimesUpdated -= CheckpointHit);
        Listen(
            () => GameEventMediator.OnBasecampSwitch += OnBasecampSwitch,
            () => GameEventMediator.OnBasecampSwitch -= OnBasecampSwitch);
        Listen(
            () => FloatingOrigin.OnOriginMovedDelta += Markers.Shift,
            () => FloatingOrigin.OnOriginMovedDelta -= Markers.Shift);
    }

    private void CachePlayer(User user, SceneObject playerTransform)
    {
        Markers.Register(user, playerTransform);
        if (user.IsMe())
        {
            _player = playerTransform;
            _playerId = user.id;
            _lastPlayerPos = playerTransform.Position;
        }
    }

    private void Reset()
    {
        _checkpointsPassed = 0;
        SetPathLights(true);
    }

    private void OnBasecampSwitch() => SetPathLights(false);

    private void CheckpointHit(int position, List<UserPair<float>> userPairs)
    {
        if (userPairs.Count > 0)
        {
            float radius = position >= 0 && position < _checkPointTypes.Count ? RadiusOf(_checkPointTypes[position]) : 0f;
            Markers.Show(userPairs.Count - 1, userPairs[^1].user, _checkPoints.ElementAtOrDefault(position), radius);
        }
    }
}
