/*
 * Moves the lobby menu through its pages of modes, maps and courses, and back again. Each Create
 * method calls TurnTo first, which clears the old tiles and records the page, then spawns tiles
 * that lead to the next page or to SelectMap. The current mode, map and previewed course stay in
 * fields for the next button, the leaderboard and the way back. GoBack reads the recorded page and
 * the active panes to decide what a press undoes.
 */
namespace Varo.UI;

public sealed partial class LobbyPanel
{
    public required SceneObject _mainPane;
    public required SceneObject _leaderboardPane;
    public required SceneObject _leaderboardNoConnection;
    public required SceneObject _leaderboardNotAvailable;
    public required LeaderboardContainer _leaderboardContainer;
    public required SceneObject _backButton;
    public required SceneObject _nextButton;

    /// <summary>Where the back and next buttons stand on the mobile headset around the matchmaking queue's note.</summary>
    public required (Vector3 Back, Vector3 Next) _queuedPlaces;

    /// <summary>Where the back and next buttons stand on the mobile headset otherwise.</summary>
    public required (Vector3 Back, Vector3 Next) _usualPlaces;

    public required Template _courseImageTemplate;
    public required Template _coursePaneTemplate;
    public required Template _coursePreviewTemplate;
    public required Template _adventurePaneTemplate;

    private int _currentModeIndex = -1;
    private int _currentMapIndex = -1;
    private int _currentCourseIndex = -1;

    // Negative for the random tile.
    private int _previewedCourse = -1;
    private Page _currentSlideIndex;

    private enum Page
    {
        Modes,
        Maps,
        Courses,
    }

    public void CreateModeSlides(bool fromBack)
    {
        TurnTo(Page.Modes, showBack: false);
        int[] modes = Offered(_levelInfo.gameModes, mode => mode.platformExludes);
        int points = GameStateAssistant.RetrieveTotalUserPoints();
        PrepareHolder(modes.Length);
        foreach (int mode in modes)
        {
            SpawnModeButton(_levelInfo.gameModes[mode], points, () => CreateMapSlides(mode, fromBack: false), modes.Length, 0f);
        }

        RandomPanel.Instance?.Owner.Active = true;
    }

    public void CreateMapSlides(int modeIndex, bool fromBack)
    {
        TurnTo(Page.Maps, showBack: !_multiplayer);
        // Coming back to this page keeps the mode already announced, so SelectedMode is called
        // only on the way forward.
        if (!fromBack)
        {
            LobbyEventMediator.SelectedMode(modeIndex);
        }

        _currentModeIndex = modeIndex;
        int[] maps = Offered(_levelInfo.courses, map => map.platformExludes);
        int points = GameStateAssistant.RetrieveTotalUserPoints();
        PrepareHolder(maps.Length);
        foreach (int map in maps)
        {
            SpawnMapButton(_levelInfo.courses[map], points, () => ChooseMap(modeIndex, map), maps.Length, 0f);
        }

        HideIdleQuickMatch();
        UpdatePoints();
    }

    public void CreateCourseSlides(int modeIndex, int mapIndex, bool fromBack)
    {
        // TurnTo hides the next button, so it has to run before the pane's SetData, whose first
        // pick can show it again.
        TurnTo(Page.Courses, showBack: true);
        (_currentModeIndex, _currentMapIndex) = (modeIndex, mapIndex);
        _buttonParent.Active = true;
        HideSpecials();

        GameModeInfo mode = _levelInfo.gameModes[modeIndex];
        GameMapInfo map = _levelInfo.courses[mapIndex];
        _courseImageTemplate.Spawn(_buttonParent).Require<CourseSelectImage>().SetData(map);
        SceneObject pane = (IsFreeFlight(modeIndex) ? _adventurePaneTemplate : _coursePaneTemplate).Spawn(_buttonParent);
        CourseSelectPreview preview = _coursePreviewTemplate.Spawn(_buttonParent).Require<CourseSelectPreview>();
        // Must precede the pane's SetData: CourseSelectPane calls Pick while it builds, and
        // ShowCourse does nothing before the preview has its data.
        preview.SetData(map, _levelInfo, mode, course => SelectMap(modeIndex, mapIndex, course));

        // Either component may be absent, depending on the template, so the calls are
        // null-conditional and one path serves both kinds of pane.
        var courses = pane.Get<CourseSelectPane>();
        var freeFlight = pane.Get<AdventureInfoPane>();
        courses?.SetData(mode, map, preview, Pick);
        freeFlight?.SetData(map, Pick);
        HideIdleQuickMatch();

        // Runs for a tapped tile and for the pane's own first pick. The random tile sends -(r +
        // 1), say -4 for course 3; _previewedCourse keeps the -4, while the preview turns it into
        // 3 for itself.
        void Pick(int course)
        {
            _previewedCourse = course;
            preview.ShowCourse(course, randIndex: -1, init: false);
            courses?.HighlightButton(course);
            freeFlight?.HighlightButton(course);
        }
    }

    public void OpenLeaderboard(int course)
    {
        // Acts only from the main pane, so a call during a countdown or a wait changes nothing.
        if (!_mainPane.Active)
        {
            return;
        }

        ShowOnly(_leaderboardPane);
        _pointsPane.Active = false;
        ShowBack(true);
        ShowNext(true);
        _leaderboardContainer.DisplayInfo(_currentModeIndex, _currentMapIndex, course);
    }

    public void ShowNext(bool show) => _nextButton.Active = show;

    /// <summary>
    /// Passes on the pick as it was stored, so a random one is still negative here.
    /// </summary>
    public void TapNext() => SelectMap(_currentModeIndex, _currentMapIndex, _previewedCourse);

    /// <summary>
    /// The order of the tests matters. A running countdown takes the press first. The mode page
    /// hides its back button, so the quit question for an offline player must come before the test
    /// of that button. After that an open leaderboard gives way to the main pane, and only
    /// otherwise does the page itself turn back.
    /// </summary>
    public void GoBack()
    {
        if (_countdownRunning)
        {
            CancelCountdown();
            return;
        }

        if (_currentSlideIndex == Page.Modes && PartyMediator.State == PartyState.Offline)
        {
            OculusRuntime.ConfirmQuit();
        }

        if (!_backButton.Active)
        {
            return;
        }

        if (_leaderboardPane.Active)
        {
            ShowOnly(_mainPane);
        }
        else if (_mainPane.Active || SpawnPanelExit.Instance?.IsActive() == true)
        {
            // Reached with the quit question open too, although ExitDialogue has then hidden the
            // main pane.
            TurnBack();
        }
    }

    /// <summary>Opens the question whether to quit, or closes it when it is open.</summary>
    public void ExitDialogue()
    {
        if (SpawnPanelExit.Instance is not { } spawner)
        {
            return;
        }

        if (spawner.IsActive())
        {
            spawner.HidePanel();
            _mainPane.Active = true;
        }
        else if (spawner.SpawnPanel() is not null)
        {
            // Hidden only once a panel has spawned; otherwise the player would be left with
            // neither.
            _mainPane.Active = false;
        }
    }

    /// <summary>
    /// Returns indices into the full array, so they stay valid for _levelInfo: with the second of
    /// three entries excluded on this platform, the result is [0, 2].
    /// </summary>
    private static int[] Offered<T>(T[] entries, Func<T, PlatformTarget[]> exclusions) =>
        [.. Enumerable.Range(0, entries.Length).Where(i => !exclusions(entries[i]).Contains(Target))];

    private static PlatformTarget Target => PlatformManager.instance.activePlatform.target;

    /// <summary>
    /// The quick match panel stays up during a search, so leaving the mode page does not hide one
    /// in progress; CreateModeSlides shows the panel again.
    /// </summary>
    private static void HideIdleQuickMatch()
    {
        if (LobbyEventMediator.Status != LobbyStatus.SearchingForGame)
        {
            RandomPanel.Instance?.Owner.Active = false;
        }
    }

    /// <summary>
    /// The anchored position holds only x and y, so depth goes through the local position: place
    /// (10, -20, 5) sets Z to 5 and anchors the button at (10, -20).
    /// </summary>
    private static void Place(SceneObject button, Vector3 place)
    {
        button.LocalPosition = button.LocalPosition with { Z = place.Z };
        button.Require<UiRect>().AnchoredPosition = place.XY;
    }

    private void TurnTo(Page page, bool showBack)
    {
        ShowOnly(_mainPane);
        ShowNext(false);
        ShowBack(showBack);
        ClearButtons();
        _currentSlideIndex = page;
    }

    private void TurnBack()
    {
        ShowNext(false);
        switch (_currentSlideIndex)
        {
            case Page.Courses:
                CreateMapSlides(_currentModeIndex, fromBack: true);
                break;
            // An online party cannot go back from the maps to the modes; no case matches then and
            // the page stays.
            case Page.Maps when PartyMediator.State != PartyState.Online:
                CreateModeSlides(fromBack: true);
                break;
            case Page.Modes:
                ExitDialogue();
                break;
        }
    }

    private void ChooseMap(int modeIndex, int mapIndex)
    {
        // Public rooms, and modes without a choice of course, skip the course page and pass -1 as
        // the course.
        if (_levelInfo.gameModes[modeIndex].selectCourse && !LobbyRoom.IsPublic)
        {
            CreateCourseSlides(modeIndex, mapIndex, fromBack: false);
        }
        else
        {
            SelectMap(modeIndex, mapIndex, courseIndex: -1);
        }
    }

    /// <summary>
    /// Compares the argument with the four panes, so showing one of them turns the other three off.
    /// </summary>
    private void ShowOnly(SceneObject pane)
    {
        _mainPane.Active = pane == _mainPane;
        _leaderboardPane.Active = pane == _leaderboardPane;
        _countdownPane.Active = pane == _countdownPane;
        _randomWaitPane.Active = pane == _randomWaitPane;
    }

    private void ShowBack(bool show)
    {
        _backButton.Active = show;
        // Both buttons are placed here, even when hidden, because ShowNext only switches its
        // button on or off.
        if (Target == PlatformTarget.Oculus_Mobile)
        {
            (Vector3 back, Vector3 next) = RoomMatchmaker.MatchMaking ? _queuedPlaces : _usualPlaces;
            Place(_backButton, back);
            Place(_nextButton, next);
        }
    }
}
