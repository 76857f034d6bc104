/*
 * Measures one user's run and supplies the numbers for its result. Init names the user and
 * StartRecording starts the clock; from then on OnFrame adds time in the timed modes, while
 * AddPoints adds points in score mode only. Ring events reach PassCheckpoint, which counts rings,
 * passes on split times and ends the local player's race at the final ring. OnGameReset clears the
 * run but keeps the user, so StartRecording is needed again.
 */
namespace Varo.Race;

/// <summary>One racer's running score: seconds in the timed modes, points in score challenge, finds in free flight.</summary>
public sealed class ScoreKeeper : Component
{
    /// <summary>
    /// Seconds added, not taken off, for each ring not passed: 17 of 20 rings cost 3 × 5 = 15
    /// seconds.
    /// </summary>
    private const float FAILED_CHECKPOINT_TIME_DEDUCTION = 5f;
    private const float PROXIMITY_SCORE_MULTIPLIER = 65f;

    private readonly bool[] _adventureItems = new bool[AdventureConstants.COLLECTIBLE_AMOUNT];
    /// <summary>
    /// Until Init sets it, PassCheckpoint ignores each ring event.
    /// </summary>
    private User? _user;
    /// <summary>
    /// Seconds or points, never both: OnFrame and AddPoints write to it in different modes.
    /// </summary>
    private float _score;
    private int _passedCheckpoints;
    private bool _timed;
    private bool _recording;
    private bool _paused;

    private static bool IsScoreMode => StateMachine.CurrentState is GameState { IsScoreMode: true };

    public void Init(User me) => _user = me;

    public void StartRecording() => _recording = true;

    public void PauseRecording(bool paused) => _paused = paused;

    public float SampleScore() => _score;

    /// <summary>
    /// A new list, so the caller can change it without touching the finds kept here.
    /// </summary>
    public List<bool> GetAdventureItems() => [.. _adventureItems];

    /// <summary>
    /// A proximity of 0.5 is worth 32.5 points.
    /// </summary>
    public void ReportProximity(float proximity) => AddPoints(proximity * PROXIMITY_SCORE_MULTIPLIER);

    public void AddToScore(int bonus) => AddPoints(bonus);

    /// <summary>The result as it stands. The clock runs on.</summary>
    public ScoreBreakdown FinishedRecording() => StateMachine.CurrentState switch
    {
        GameState { IsScoreMode: true } => new ScoreBreakdown { rawScore = _score },
        GameState => new ScoreBreakdown
        {
            rawScore = _score,
            clearedCheckpoints = _passedCheckpoints,
            totalPenilisation = FAILED_CHECKPOINT_TIME_DEDUCTION * (GameEventMediator.CheckpointAmount - _passedCheckpoints),
        },
        _ => default,
    };

    public void Reset()
    {
        _passedCheckpoints = 0;
        _score = 0f;
        _recording = false;
        _paused = false;
        Array.Clear(_adventureItems);
    }

    protected override void OnFirstFrame()
    {
        Listen(() => SplineTestA.OnCheckpointPassed += PassCheckpoint, () => SplineTestA.OnCheckpointPassed -= PassCheckpoint);
        Listen(() => GameAISpline.OnCheckpointPassed += PassCheckpoint, () => GameAISpline.OnCheckpointPassed -= PassCheckpoint);
        Listen(() => GameEventMediator.OnGameReset += Reset, () => GameEventMediator.OnGameReset -= Reset);
        // Settled once here and not cleared by Reset, since a retry stays in the same mode.
        _timed = StateMachine.CurrentState is GameState { IsScoreMode: false, IsAdventureMode: false };
        if (StateMachine.CurrentState is GameState { IsAdventureMode: true })
        {
            Listen(
                () => AdventureMapContainer.OnItemCollected += Collect,
                () => AdventureMapContainer.OnItemCollected -= Collect);
            // In free flight this finish line ends the run, and the finish then triggers
            // ReportFinds through OnPlayerFinished.
            Listen(
                () => AdventureFinishLine.OnAdventureFinished += GameEventMediator.FinishedRace,
                () => AdventureFinishLine.OnAdventureFinished -= GameEventMediator.FinishedRace);
            Listen(
                () => GameEventMediator.OnPlayerFinished += ReportFinds,
                () => GameEventMediator.OnPlayerFinished -= ReportFinds);
        }
    }

    protected override void OnFrame()
    {
        if (_timed && _recording && !_paused)
        {
            _score += Clock.Delta;
        }
    }

    /// <summary>
    /// Points that match no listed bonus, such as 0 for a miss, get no clip. Only RingTiny looks at
    /// the ring's type as well.
    /// </summary>
    private static VOClip? PraiseFor(ScoreBonus points, RingType ring) => points switch
    {
        ScoreBonus.RingTiny => ring == RingType.Bullseye ? VOClip.ScoreBullseye : VOClip.Score1000,
        ScoreBonus.RingMedium => VOClip.Score500,
        ScoreBonus.RingLarge => VOClip.Score200,
        _ => null,
    };

    /// <summary>
    /// Drops points outside score mode, so callers can report them in any mode without adding them
    /// to the seconds.
    /// </summary>
    private void AddPoints(float points)
    {
        if (IsScoreMode)
        {
            _score += points;
        }
    }

    private void PassCheckpoint(int playerId, int checkpoint, bool inside, int pointsToAdd, bool finalRing, int ringType)
    {
        // The events carry the id of the racer who passed, so rings of other racers are skipped.
        if (_user is null || _user.id != playerId)
        {
            return;
        }

        // A missed ring is reported too, with inside false; it is not counted and so raises the
        // penalty.
        _passedCheckpoints += inside ? 1 : 0;
        AddToScore(pointsToAdd);
        if (_timed)
        {
            // Sends the total time so far, without penalties, not the time since the previous
            // ring.
            GameEventMediator.AddCheckpointTime(checkpoint, new UserPair<float>(_user, _score), inside);
        }

        // The final ring ends the race even when it was missed. Keepers of other racers never end
        // it.
        if (_user.IsMe() && finalRing)
        {
            GameEventMediator.FinishedRace();
        }

        if (_user.IsMe() && PraiseFor((ScoreBonus)pointsToAdd, (RingType)ringType) is { } praise)
        {
            VOInGame.PlayClip(praise);
        }
    }

    /// <summary>
    /// Collecting the same index twice changes nothing.
    /// </summary>
    private void Collect(int index, AdventureItemType type) => _adventureItems[index] = true;

    private void ReportFinds(ScoreData result)
    {
        if (result.user.IsMe())
        {
            GameEventMediator.FinishedAdventureMode(GetAdventureItems());
        }
    }
}
