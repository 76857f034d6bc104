/*
 * Keeps the results board current while it is shown: rows, headings, votes, countdown and the
 * leave prompt. Enabling it rebuilds the rows from the scores so far, then listens for further
 * finishers and changed votes. Retry, continue and a confirmed leave are passed on to
 * GameEventMediator. Ordering the rows sets the player's place, which the spoken result reads
 * shortly after the first frame. The countdown pane decides what a frame does: while it shows, the
 * seconds are updated, and otherwise a menu or cancel release continues.
 */
namespace Varo.UI;

/// <summary>The board in the base camp: the ranking, the player's medal, and the choice of what to do next.</summary>
public sealed partial class ResultsPanel : UiPanel
{
    private const float VOICE_LINE_DELAY = 0.8f;
    private const int SMALL_DISPLAY_VOTERS = 4;

    public required Label _mainHeader;
    public required Label _scoreHeader;

    public required ResultsReadyDisplay _resultsReadyDisplay;

    /// <summary>Takes over from five voters on.</summary>
    public required ResultsReadyDisplay _resultsReadyGroupDisplay;

    public required SceneObject _countdownPane;
    public required Label _countdownText;
    public required SceneObject _countdownTextObject;
    public required SceneObject _countdownSpinner;
    public required SceneObject _waitingForPlayersObject;
    public required SceneObject _findingGame;
    public required SceneObject _leaveButton;
    public required SceneObject _leaveConfirm;

    /// <summary>Shows the votes and the countdown offline too.</summary>
    public bool _debugDisplay;

    private int _playersFinished;
    private int _shownCountdown;

    /// <summary>The number of people, not bots, whose result is shown.</summary>
    public int PlayersFinished
    {
        get => _playersFinished;
        set
        {
            _playersFinished = value;
            // In a party of three the notice stays up at two finishers and goes at the third.
            _waitingForPlayersObject.Active = value < PartyMediator.PlayersInParty();
        }
    }

    private static GameState? Game => StateMachine.CurrentState as GameState;

    /// <summary>
    /// Also true when the current state is no flight, because a null Game does not match the
    /// score-mode pattern.
    /// </summary>
    public static bool IsTimed() => Game is not { IsScoreMode: true };

    public void ClickRestart() => GameEventMediator.SelectedRetry();

    public void ClickContinue() => GameEventMediator.SelectedContinue();

    public void ClickLeave() => _leaveConfirm.Active = true;

    public void ClickLeaveYes() => GameEventMediator.SelectLeave(true);

    public void ClickLeaveNo() => _leaveConfirm.Active = false;

    public void UpdateHeader()
    {
        _mainHeader.Text = Game is { } game ? $"{MapName(game)} {EventName(game)}" : "";
        _scoreHeader.Text = IsTimed() ? "TIME" : "SCORE";
    }

    public void UpdateReady(List<UserPair<PostGameSelection>> pairs)
    {
        bool few = pairs.Count <= SMALL_DISPLAY_VOTERS;
        // Show switches on all of a display's icons, so it has to run before UpdateReady, which
        // during a vote hides those beyond the number of voters.
        _resultsReadyDisplay.Show(few);
        _resultsReadyGroupDisplay.Show(!few);
        (few ? _resultsReadyDisplay : _resultsReadyGroupDisplay).UpdateReady(pairs, _debugDisplay);
        _countdownPane.Active = PartyMediator.State == PartyState.Online || _debugDisplay;
    }

    protected override void OnEnable()
    {
        // UpdateSlides only adds rows, so without this a second opening would list the earlier
        // results twice.
        ClearSlides();
        UpdateSlides();
        UpdateHeader();
        ListenWhileEnabled(
            () => GameEventMediator.OnPlayerFinished += OnFinished,
            () => GameEventMediator.OnPlayerFinished -= OnFinished);
        // Draws the votes cast before the panel opened, as the listener below hears only later
        // changes.
        UpdateReady(GameEventMediator.PostGameSelections);
        ListenWhileEnabled(
            () => GameEventMediator.OnPostGameSelectionsChanged += UpdateReady,
            () => GameEventMediator.OnPostGameSelectionsChanged -= UpdateReady);
        _leaveButton.Active = PartyMediator.State == PartyState.Online;
        _findingGame.Active = MatchFinder.Searching;
    }

    protected override void OnFirstFrame() => After(VOICE_LINE_DELAY, AnnounceResult);

    protected override void OnFrame()
    {
        if (_countdownPane.Active)
        {
            ShowCountdown(GameEventMediator.EndGameCountdown);
        }
        else if ((!VRMapping.IsPSVR(true) && VRMapping.GetInput(InputType.Menu, InputStatus.Up))
            || VRMapping.GetInput(InputType.Cancel, InputStatus.Up))
        {
            ClickContinue();
        }
    }

    // The catalogue's name; a flight on a map that is not in it is named for the suit.
    private static string MapName(GameState game) =>
        LevelData.Info.courses.ElementAtOrDefault(game.MapIndex).name is { Length: > 0 } name ? name : "Wingsuit";

    /// <summary>
    /// Courses are counted from 0, so course 0 reads "Course 1".
    /// </summary>
    private static string EventName(GameState game) => (GameMode)game.Mode switch
    {
        GameMode.Race or GameMode.TimeAttack => $"Course {game.Course + 1}",
        GameMode.ScoreChallenge => "Score Challenge",
        GameMode.Adventure => "Adventure",
        _ => "Challenge",
    };

    /// <summary>
    /// The first matching arm wins, so their order matters. A crash outranks the mode, and free
    /// flight comes before the unfinished check, so it keeps its own line without a finish. In time
    /// mode, first place needs a rival to earn the time-trial line. Elsewhere places 0 to 2 have a
    /// line each, and place 3, the fourth, falls to NOPLACE.
    /// </summary>
    private static string FinishLine(ResultsSlideData mine, int place) => (Game, mine, place) switch
    {
        (_, { crashed: true }, _) => "VO-FINISH-CRASH",
        ({ IsAdventureMode: true }, _, _) => "VO-FINISH-FREEFLIGHT",
        (_, { Finished: false }, _) => "VO-FINISH-NOPLACE",
        ({ IsTimeMode: true }, _, 0) => GameEventMediator.PlayersInRace > 1 ? "VO-FINISH-TIMETRIAL" : "VO-FINISH-FREEFLIGHT",
        ({ IsTimeMode: true }, _, _) => "VO-FINISH-NOPLACE",
        (_, _, 0) => "VO-FINISH-1St",
        (_, _, 1) => "VO-FINISH-2nd",
        (_, _, 2) => "VO-FINISH-3rd",
        _ => "VO-FINISH-NOPLACE",
    };

    private void AnnounceResult()
    {
        // The place is read when the delay ends, so results that arrived meanwhile count. It is -1
        // when the player has no row.
        if (_position >= 0)
        {
            AudioManager.Instance.Play(FinishLine(_slides[_position].Data, _position), new AudioOptions { type = AudioType.VO });
        }
    }

    // The countdown starts only when everyone has finished; until then a spinner stands in for it.
    private void ShowCountdown(int seconds)
    {
        _countdownSpinner.Active = seconds <= 0;
        _countdownTextObject.Active = seconds > 0;
        // Rewrites the label only when the number changes, not every frame. The remembered value
        // starts at 0, a number whose text is hidden, so the first visible second is still
        // written.
        if (seconds != _shownCountdown)
        {
            _shownCountdown = seconds;
            _countdownText.Text = $"{seconds}";
        }
    }
}
