/*
 * Takes a chosen race through its countdown to the start. SelectMap stores the choice and
 * ShowCountdown presents it and runs CountDown, which ends by raising
 * LobbyEventMediator.StartMatch; StartMatch here is the handler of OnMatchSelected and hands the
 * stored indices to MatchStart. A negative index means that nothing is chosen yet, and
 * HandleCountdownReached fills such gaps when the lobby's time is up.
 */
namespace Varo.UI;

public sealed partial class LobbyPanel
{
    private const int COUNTDOWN_SECONDS = 3;

    public required SceneObject _countdownPane;
    public required Label _infoText;

    /// <summary>The row of the chosen mode, then that of the chosen map.</summary>
    public required LobbyClientSelection[] _selections;
    public required CourseSelectPreview _selectionPreview;
    public required SceneObject _randomWaitPane;
    public required Label _randomWaitCountdown;

    private readonly CountdownText _lobbySeconds = new("");
    private Routine? _countdown;
    private bool _countdownRunning;
    private bool _countdownHit;
    private bool _selectedAll;
    private bool _randomWaiting;

    /// <summary>Settles on a race, on a random course if that is negative, and opens the countdown.</summary>
    public void SelectMap(int modeIndex, int mapIndex, int courseIndex)
    {
        Log.Info($"SELECT MAP: {modeIndex}, {mapIndex}, {courseIndex}");
        ShowBack(false);
        (_currentModeIndex, _currentMapIndex) = (modeIndex, mapIndex);
        _currentCourseIndex = courseIndex < 0 ? Rng.Shared.Range(0, CourseSelectPane.MaxRandom) : courseIndex;
        LobbyEventMediator.SelectedMap(_currentMapIndex);
        LobbyEventMediator.SelectedCourse(_currentCourseIndex);
        ShowCountdown();
    }

    /// <summary>
    /// Mode and map must both be settled before this call, because they index the catalogue
    /// directly.
    /// </summary>
    public void ShowCountdown()
    {
        ClearButtons();
        ShowOnly(_countdownPane);
        ShowNext(false);

        GameModeInfo mode = _levelInfo.gameModes[_currentModeIndex];
        GameMapInfo map = _levelInfo.courses[_currentMapIndex];
        // Course indices count from zero, so index 2 reads "Course 3". Free flight shows the bare
        // map name.
        bool namesCourse = !IsFreeFlight(_currentModeIndex) && _currentCourseIndex >= 0;
        _selections[0].SetInfo(mode.icon, mode.panel, mode.name);
        _selections[1].SetInfo(map.icon, map.panel, namesCourse ? $"{map.name}\nCourse {_currentCourseIndex + 1}" : map.name);
        _selectionPreview.SetData(map, _levelInfo, mode, callback: null);
        _selectionPreview.ShowCourse(_currentCourseIndex, randIndex: -1, init: false);

        LobbyEventMediator.SetReady(true);
        _selectedAll = true;
        // A countdown that is already under way is kept, so showing the pane again does not start
        // a second one. Only CancelCountdown clears the field for a fresh run.
        _countdown ??= Run(CountDown());
    }

    public void ShowRandomWait()
    {
        ShowOnly(_randomWaitPane);
        ShowNext(false);
        _randomWaiting = true;
    }

    /// <summary>The lobby's own countdown is over: chance makes the choices that are still open.</summary>
    public void HandleCountdownReached()
    {
        if (_countdownHit)
        {
            return;
        }

        // Set before ShowCountdown, because CountDown polls it to stop waiting for party members
        // who are not ready. It also makes the second of two calls, from the event and from
        // StepRandomWait, do nothing.
        _countdownHit = true;
        _randomWaiting = false;
        ChooseWhatIsMissing();
        if (!_selectedAll)
        {
            ShowCountdown();
        }
    }

    public void StartMatch() => MatchStart.Begin(_levelInfo, _currentModeIndex, _currentMapIndex, _currentCourseIndex);

    public IEnumerator<Wait> StartMatchFade() => MatchStart.LoadDirectly(this, _levelInfo.GetMap(_currentMapIndex));

    private static void Say(string line) => AudioManager.Instance.Play(line, new AudioOptions { type = AudioType.VO });

    private IEnumerator<Wait> CountDown()
    {
        Say("VO-GAMELOCKED");
        if (ReadyPanel.Instance is { } party)
        {
            _infoText.Text = "Waiting for players...";
            // With a party there is no count in seconds: the wait ends when everyone is ready or
            // the lobby's own time has run out.
            while (!party.AllReady && !_countdownHit)
            {
                yield return Wait.Frame;
            }
        }
        else
        {
            _countdownRunning = true;
            // Shows 3, 2 and 1 for a second each, so a lone player waits three seconds.
            for (int seconds = COUNTDOWN_SECONDS; seconds > 0; seconds--)
            {
                _infoText.Text = $"Game will begin in {seconds}...";
                yield return Wait.Seconds(1f);
            }

            _countdownRunning = false;
        }

        _infoText.Text = "Game starting...";
        Say("VO-LOADINGGAME");
        LobbyEventMediator.StartMatch();
    }

    private void CancelCountdown()
    {
        _countdown?.Stop();
        _countdown = null;
        // Stopping the routine midway skips the line that resets this flag, so it is reset here.
        _countdownRunning = false;
        CreateCourseSlides(_currentModeIndex, _currentMapIndex, fromBack: true);
    }

    private void StepRandomWait()
    {
        _randomWaitCountdown.Text = _lobbySeconds.Now;
        if (LobbyEventMediator.Status == LobbyStatus.Ready)
        {
            // Cleared here too, since HandleCountdownReached returns early once it has run and
            // would leave this polling every frame.
            _randomWaiting = false;
            HandleCountdownReached();
        }
    }

    /// <summary>
    /// The map has to be settled before the course, whose range comes from that map's courseAmount.
    /// Choices already made stay as they are, and each one made here is announced to the mediator.
    /// </summary>
    private void ChooseWhatIsMissing()
    {
        if (_currentModeIndex < 0)
        {
            _currentModeIndex = (int)GameMode.Race;
            LobbyEventMediator.SelectedMode(_currentModeIndex);
        }

        if (_currentMapIndex < 0)
        {
            _currentMapIndex = CrossPlay.SelectRandomMap();
            LobbyEventMediator.SelectedMap(_currentMapIndex);
        }

        if (_currentCourseIndex < 0)
        {
            _currentCourseIndex = Rng.Shared.Range(0, _levelInfo.courses[_currentMapIndex].courseAmount);
            LobbyEventMediator.SelectedCourse(_currentCourseIndex);
        }
    }
}
