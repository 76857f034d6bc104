/*
 * Passing a checkpoint opens either the single time attack splat or the board, whose rows a
 * routine opens in turn and later closes. Later time updates for that same checkpoint refill the
 * rows in place, and _filledRows tells the running routine how many of them it may open. A missed
 * ring shows its sign on a routine of its own, so neither display cuts the other short. Being
 * disabled hides everything at once.
 */
namespace Varo.Race;

/// <summary>Flashes the times at the checkpoint that the player has just passed, and a sign when the ring was missed.</summary>
public sealed class CheckpointTimepass : Component
{
    private const int LEADING_PLACES = 3;
    private const float BOARD_SECONDS = 2.5f;
    private const float ROW_OPEN_GAP_SECONDS = 0.2f;
    private const float ROW_CLOSE_GAP_SECONDS = 0.1f;
    private const float TIME_SPLAT_SECONDS = 2.8f;
    private const float MISS_SECONDS = 2.5f;
    private const float CLOSE_PASS_SECONDS = 1f;

    /// <summary>The rows of the race's board, from the top.</summary>
    public required TextSplatter[] _splats;

    /// <summary>Takes the board's place in time attack.</summary>
    public required TextSplatter _timeSplat;

    public Colour _positive = Colour.Green;
    public Colour _negative = Colour.Red;
    public required SceneObject _missObject;

    private Routine? _routine;
    private Routine? _missRoutine;
    /// <summary>
    /// Set by UpdateText and read on each frame by ShowBoard, which is how rows filled while the
    /// board is up still get opened.
    /// </summary>
    private int _filledRows;
    /// <summary>
    /// Negative infinity makes the time since the last pass infinite until a checkpoint has been
    /// passed, so no update counts as close before then.
    /// </summary>
    private float _timeWhenPassed = float.NegativeInfinity;
    private int _lastCheckpoint;
    private int _lastCheckpointAnnounced;

    protected override void OnEnable()
    {
        ListenWhileEnabled(
            () => GameEventMediator.OnPlayerPastCheckpoint += PastCheckpoint,
            () => GameEventMediator.OnPlayerPastCheckpoint -= PastCheckpoint);
        ListenWhileEnabled(
            () => GameEventMediator.OnCheckpointTimesUpdated += TimesUpdated,
            () => GameEventMediator.OnCheckpointTimesUpdated -= TimesUpdated);
        // The mode is read at the moment of enabling; in score mode, or outside a game state,
        // misses are not listened for.
        if (StateMachine.CurrentState is GameState { IsScoreMode: false })
        {
            ListenWhileEnabled(
                () => SplineTestA.OnCheckpointPassed += CheckpointMissCheck,
                () => SplineTestA.OnCheckpointPassed -= CheckpointMissCheck);
        }
    }

    protected override void OnDisable()
    {
        // The routines that would have closed these end with the object.
        _missObject.Active = false;
        _timeSplat.Owner.Active = false;
        Array.ForEach(_splats, row => row.Owner.Active = false);
    }

    /// <summary>
    /// The sign comes from the raw value and the digits from its absolute value, so -1.25 gives
    /// "-1.250" and zero gives "+0.000".
    /// </summary>
    private static string SplitText(float seconds)
    {
        TimeSpan gap = Clock.Span(MathF.Abs(seconds));
        return $"{(seconds < 0f ? "-" : "+")}{gap.Seconds}.{gap.Milliseconds:D3}";
    }

    private static void Open(TextSplatter splat)
    {
        splat.Open();
        AudioManager.Instance.Play("Sound_Whoosh_In");
    }

    private static void Close(TextSplatter splat)
    {
        splat.Close();
        AudioManager.Instance.Play("Sound_Whoosh_Out");
    }

    private void PastCheckpoint(int position, List<UserPair<float>> userPairs)
    {
        // With a CheckpointAmount of 10 this holds at position 8. The line can still be dropped
        // when another was spoken less than four seconds ago.
        if (position + 2 == GameEventMediator.CheckpointAmount)
        {
            VOInGame.PlayClip(VOClip.CheckpointLast);
        }

        // A close still pending from the previous checkpoint would otherwise shut the display that
        // is opened now.
        _routine?.Stop();
        if (StateMachine.CurrentState is GameState { Mode: (int)GameMode.TimeAttack })
        {
            UpdateTimeText(userPairs);
            Open(_timeSplat);
            _routine = After(TIME_SPLAT_SECONDS, () => Close(_timeSplat));
        }
        else
        {
            // The rows of a board that is still up show the last checkpoint; those that this one does not fill go now.
            UpdateText(userPairs);
            foreach (TextSplatter row in _splats.Skip(_filledRows).Where(row => row.IsOpen))
            {
                // Called on the row itself, not through the helper, so leftover rows go without
                // the whoosh.
                row.Close();
            }

            _routine = Run(ShowBoard());
        }

        _timeWhenPassed = Clock.Time;
        _lastCheckpoint = position;
    }

    /// <summary>
    /// Updates for a checkpoint other than the last one passed are ignored, since the rows show
    /// that one.
    /// </summary>
    private void TimesUpdated(int position, List<UserPair<float>> userPairs)
    {
        if (position != _lastCheckpoint)
        {
            return;
        }

        UpdateText(userPairs);
        // Needs an update within a second of the pass, and a gap after the last announcement:
        // after one at position 3, position 4 is skipped and 5 qualifies. The position is recorded
        // even if the commentator drops the request.
        if (_lastCheckpointAnnounced + 1 < position && Clock.Time - _timeWhenPassed < CLOSE_PASS_SECONDS)
        {
            VOInGame.PlayClip(VOClip.CheckPointClose);
            _lastCheckpointAnnounced = position;
        }
    }

    /// <summary>Fills the rows with the first three places, then the player's and those right behind it.</summary>
    private void UpdateText(List<UserPair<float>> userPairs)
    {
        // The list's order gives the places. With five rows and the player sixth, the rows show
        // places 1, 2, 3, 6 and 7; with the player second, they show 1 to 5. If the player is not
        // listed, only the leading three are filled.
        bool reachedMe = false;
        _filledRows = 0;
        for (int place = 0; place < userPairs.Count && _filledRows < _splats.Length; place++)
        {
            (User user, float time) = userPairs[place];
            reachedMe |= user.IsMe();
            if (place < LEADING_PLACES || reachedMe)
            {
                _splats[_filledRows++].SetTimepass(user.name, user.GetColor(), place + 1, RaceTime.Format(time), user.IsMe());
            }
        }
    }

    private void UpdateTimeText(List<UserPair<float>> userPairs)
    {
        int place = userPairs.FindLastIndex(pair => pair.user.IsMe());
        if (place < 0)
        {
            return;
        }

        (User me, float time) = userPairs[place];
        // The cast to a nullable float makes Min return null for an empty sequence instead of
        // throwing, so a player with no rivals gets a time without a split.
        if (userPairs.Where(pair => !pair.user.IsMe()).Min(pair => (float?)pair.data) is not { } best)
        {
            _timeSplat.SetTimepass(me.name, me.GetColor(), place + 1, RaceTime.Format(time), isMe: true);
            return;
        }

        // A time of 40.5 against a best of 41.75 shows "-1.250" in the positive colour; an equal
        // time counts as negative.
        Colour verdict = time < best ? _positive : _negative;
        _timeSplat.SetTimepass(me.name, me.GetColor(), place + 1, RaceTime.Format(time), SplitText(time - best), verdict);
    }

    /// <summary>Opens the rows one after another, also those that racers behind fill meanwhile, then closes them.</summary>
    private IEnumerator<Wait> ShowBoard()
    {
        int opened = 0;
        for (float elapsed = 0f; elapsed < BOARD_SECONDS; elapsed += Clock.Delta)
        {
            // Row n waits until 0.2 × n seconds have passed, so the fourth opens after 0.6. At
            // most one opens per frame, and the first waits for the second pass because elapsed
            // must exceed zero.
            if (opened < _filledRows && elapsed > ROW_OPEN_GAP_SECONDS * opened)
            {
                Open(_splats[opened++]);
            }

            yield return Wait.Frame;
        }

        // The filter is evaluated lazily, so each row is tested when its turn comes, and rows that
        // were never opened cost no delay.
        foreach (TextSplatter row in _splats.Where(row => row.IsOpen))
        {
            yield return Wait.Seconds(ROW_CLOSE_GAP_SECONDS);
            Close(row);
        }
    }

    private void CheckpointMissCheck(int playerId, int checkpoint, bool inside, int pointsToAdd, bool finalRing, int ringType)
    {
        if (playerId == PartyMediator.MyId && !inside)
        {
            // A second miss while the sign is up gets the full time again, instead of being hidden
            // by the first one's timer.
            _missRoutine?.Stop();
            _missObject.Active = true;
            _missRoutine = After(MISS_SECONDS, () => _missObject.Active = false);
        }
    }
}
