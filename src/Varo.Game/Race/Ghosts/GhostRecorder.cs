/*
 * Samples the owner's pose about ten times a second during a race, notes boosts and rings, and
 * hands the finished flight to GhostMediator as bytes. Race events drive it: the start adds the
 * first key, the finish saves, and a reset empties the lists. StartRecording appends without
 * clearing, so a reset must come between two flights. Unless the party is offline, nothing is
 * subscribed and no race event starts a recording.
 */
namespace Varo.Race;

/// <summary>Records the local racer's flight in an offline party, and offers it as the new ghost at the finish.</summary>
public sealed class GhostRecorder : Component
{
    private const int _FPS = 10;
    private const float INTERVAL_SECONDS = 1f / _FPS;
    private const float UNMOVED_SQUARE_METRES = 1e-10f;

    /// <summary>Room for three minutes of keys, so that an ordinary flight allocates nothing.</summary>
    private const int EXPECTED_KEYS = 180 * _FPS;

    public static GhostRecorder? instance;

    private FlightRecording _flight = new(new(EXPECTED_KEYS), new(EXPECTED_KEYS), new(EXPECTED_KEYS), [], [], 0f);
    private SceneObject? _boostShockwave;
    private bool _scoreIsPoints;
    private bool _recording;
    private bool _paused;
    private bool _boostActive;
    private float _runningTime;
    private float _lastFrameTime;

    /// <summary>
    /// Taking the offset off makes the keys independent of where the scene's origin has moved;
    /// GameAIPlayback adds the current offset back.
    /// </summary>
    private Vector3 AuthoredPosition => Owner.Position - FloatingOrigin.Offset;

    public static bool GetIsGhost() => StateMachine.CurrentState is GameState game && GhostMediator.UseGhosts(game.Mode);

    public void StartRecording()
    {
        _recording = true;
        _runningTime = 0f;
        // Makes the first sample due after 0.2 s and the next after 0.3 s.
        _lastFrameTime = INTERVAL_SECONDS;
        AddKey();
    }

    public byte[] SaveRecording() => GhostRecord.Write(_flight, _scoreIsPoints);

    protected override void OnCreate()
    {
        instance = this;
        if (PartyMediator.State != PartyState.Offline)
        {
            return;
        }

        _boostShockwave = Owner.FindDeep("SonicBoomEffect");
        Listen(() => GameEventMediator.OnLocalUserPaused += Pause, () => GameEventMediator.OnLocalUserPaused -= Pause);
        Listen(
            () => GameEventMediator.OnLocalUserStart += StartRecording,
            () => GameEventMediator.OnLocalUserStart -= StartRecording);
        Listen(() => GameEventMediator.OnLocalUserFinished += Finish, () => GameEventMediator.OnLocalUserFinished -= Finish);
        Listen(() => GameEventMediator.OnGameReset += Reset, () => GameEventMediator.OnGameReset -= Reset);
        Listen(() => SplineTestA.OnCheckpointPassed += CheckpointPast, () => SplineTestA.OnCheckpointPassed -= CheckpointPast);
    }

    protected override void OnFrame()
    {
        if (!_recording || _paused)
        {
            return;
        }

        _runningTime += Clock.Delta;
        if (_runningTime > _lastFrameTime + INTERVAL_SECONDS)
        {
            // Stepping by the interval, not to the present time, keeps the rate: a sample at 0.215
            // s leaves the next due after 0.3 s. After a long frame the backlog is worked off one
            // key a frame.
            _lastFrameTime += INTERVAL_SECONDS;
            Sample();
        }

        bool boosting = _boostShockwave is { IsActive: true };
        // The change to active is what counts, so a boost lasting many frames gives one event.
        if (boosting && !_boostActive)
        {
            AddEvent(GhostEvent.Boost);
        }

        _boostActive = boosting;
    }

    private void Pause(bool paused) => _paused = paused;

    private void Reset()
    {
        _recording = false;
        _paused = false;
        _flight.positions.Clear();
        _flight.rotations.Clear();
        _flight.times.Clear();
        _flight.events.Clear();
        _flight.eventTimes.Clear();
    }

    /// <summary>
    /// GameAIPlayback takes checkpoint times as splits and ends the ghost at the final ring, so the
    /// two are kept apart.
    /// </summary>
    private void CheckpointPast(int playerId, int checkpoint, bool inside, int pointsToAdd, bool finalRing, int ringType) =>
        AddEvent(finalRing ? GhostEvent.FinalRing : GhostEvent.Checkpoint);

    private void Finish(ScoreData score)
    {
        _recording = false;
        if (StateMachine.CurrentState is not GameState game || score.crashed || score.disqualified)
        {
            return;
        }

        // Score and score type must be set before SaveRecording, which writes both. The bytes are
        // a copy, so a later Reset does not touch the stored ghost.
        _flight = _flight with { score = score.breakdown.GetTotalScore() };
        _scoreIsPoints = game.IsScoreMode;
        GhostMediator.ReportScore(new RecordingScorePair(SaveRecording(), _flight.score));
    }

    /// <summary>Until the flyer first moves, the first key is only put off.</summary>
    private void Sample()
    {
        // Squares are compared, so 1e-10 stands for a hundredth of a millimetre.
        if (Vector3.DistanceSquared(AuthoredPosition, _flight.positions[0]) < UNMOVED_SQUARE_METRES)
        {
            _flight.times[0] = _runningTime;
        }
        else
        {
            AddKey();
        }
    }

    private void AddKey()
    {
        _flight.positions.Add(AuthoredPosition);
        _flight.rotations.Add(Owner.Angles);
        _flight.times.Add(_runningTime);
    }

    private void AddEvent(GhostEvent happened)
    {
        _flight.events.Add(happened);
        _flight.eventTimes.Add(_runningTime);
    }
}
