/*
 * Draws one course of a map on the lobby's course page: its line on the chart, number, difficulty,
 * best result and weather. SetData must come first, since it stores the subject that ShowCourse
 * reads; ShowCourse then repaints the parts and keeps the resolved course in _index.
 * OpenLeaderboard and StartCourse act on that index, so they do nothing while it is negative. If
 * no course has been shown by the first frame, the preview puts itself into a blank state.
 */
namespace Varo.UI;

/// <summary>Shows a course on the chart of its map, with its difficulty, its weather and the player's best result.</summary>
public sealed class CourseSelectPreview : Component
{
    private const string NO_RESULT = "--:--";
    private const int LONG_TIME_MINUTES = 10;

    public required Image _mapImage;
    public required LineRibbon _mapLineRenderer;

    /// <summary>The badge at the start of the course, tinted by difficulty.</summary>
    public required Image _courseIndexBgImage;
    public required Label _courseIndexText;
    public required Label _difficultyText;
    public required SceneObject _randomText;
    public Label? _personalBestTime;
    public SceneObject? _personalBestObject;
    public WeatherIconDisplay? _weatherIcon;
    public SceneObject? _startButton;
    public SceneObject? _leaderboardButton;

    /// <summary>The preview has no controls and leaves the menu's buttons alone.</summary>
    public bool _displayOnly;

    private Subject? _subject;
    private Action<int>? _callback;

    // For the random tile, the course that it drew.
    private int _index = -1;
    /// <summary>
    /// Set by ShowCourse once there is a subject, so that OnFirstFrame does not blank a course that
    /// was already picked.
    /// </summary>
    private bool _preSetup;

    public void SetData(GameMapInfo level, LobbyLevelInfo levelInfo, GameModeInfo mode, Action<int>? callback)
    {
        _subject = new Subject(level, levelInfo, (GameMode)mode.index);
        _callback = callback;
        _mapImage.Sprite = level.mapImage;
        _mapImage.UseSpriteSize();
        _courseIndexBgImage.Owner.Require<UiRect>().AnchoredPosition = level.mapStartOffset;
        // Course 0 is drawn as a start until ShowCourse replaces it; free flight gets no line.
        ShowOutline(_subject, 0);
    }

    /// <summary>Shows course <paramref name="i"/>; a negative one is the random tile, whose course stays a secret.</summary>
    public void ShowCourse(int i, int randIndex, bool init)
    {
        if (_subject is not { } subject)
        {
            return;
        }

        _preSetup = true;
        // A random pick comes as -(r + 1), so i = -4 with randIndex = -1 gives course 3, while a
        // randIndex of 0 or more is taken as it is. With init set nothing is chosen and the index
        // becomes -1.
        _index = init ? -1 : i >= 0 ? i : randIndex >= 0 ? randIndex : -(i + 1);
        _startButton?.Active = false;
        // Tests i and not _index, so the random tile offers no leaderboard that would give its
        // course away.
        _leaderboardButton?.Active = !_displayOnly && subject.HasCourse(i) && PartyMediator.State == PartyState.Offline;
        if (!_displayOnly)
        {
            LobbyPanel.Instance?.ShowNext(_index >= 0);
        }

        ShowOutline(subject, i);
        ShowDifficulty(subject, i);
        ShowBest(subject, i);
        _courseIndexText.Text = subject.HasCourse(i) ? $"{i + 1}" : "";
        ShowWeather(subject.Map, i);
        _randomText.Active = i < 0 && !init;
    }

    public void OpenLeaderboard()
    {
        if (_index >= 0)
        {
            LobbyPanel.Instance?.OpenLeaderboard(_index);
        }
    }

    public void StartCourse()
    {
        if (_index >= 0)
        {
            _callback?.Invoke(_index);
        }
    }

    protected override void OnFirstFrame()
    {
        if (!_preSetup)
        {
            // ShowDifficulty writes a RANDOM label for a negative course, so the text is emptied
            // after this call.
            ShowCourse(-1, -1, init: true);
            _difficultyText.Text = "";
        }
    }

    // The line is no part of the menu's canvas, so it does not fade with it.
    protected override void OnFrame() => _mapLineRenderer.Enabled = LobbyPanel.Instance is not { AmIHidden: true };

    private static string BestText(float score, GameMode mode)
    {
        if (mode == GameMode.ScoreChallenge)
        {
            return $"{Maths.RoundToInt(score)}";
        }

        TimeSpan time = Clock.Span(score);
        // Minutes are counted on past the hour: 12 min 5 s reads 12:05, and 75 min 5 s reads
        // 75:05.
        return time.TotalMinutes < LONG_TIME_MINUTES ? RaceTime.Format(time) : $"{(int)time.TotalMinutes}:{time:ss}";
    }

    /// <summary>
    /// Switches the line's object, while OnFrame switches only its renderer, so both must be on for
    /// the line to show.
    /// </summary>
    private void ShowOutline(Subject subject, int course)
    {
        if (!subject.HasCourse(course))
        {
            _mapLineRenderer.Owner.Active = false;
        }
        else if (subject.Map.mapSplines is { } chart)
        {
            _mapLineRenderer.Owner.Active = true;
            if (course < chart.splines.Length)
            {
                _mapLineRenderer.SetPoints([.. chart.splines[course].points.Select(OnChart)]);
            }

            // Height is dropped and both axes are flipped about the offset: with uiOffset (100,
            // 100) and uiDivision 10, point (50, 7, 20) lands at (95, 98, 0).
            Vector3 OnChart(Vector3 point) => new(chart.uiOffset - point.XZ / chart.uiDivision, 0f);
        }
    }

    private void ShowDifficulty(Subject subject, int course)
    {
        CourseDifficultyInfo[] levels = subject.Catalogue.difficulty;
        if (course < 0)
        {
            Show("RANDOM", Colour.White);
        }
        else if (levels.Length > 0)
        {
            // The levels are searched in array order for the first threshold above the course.
            // With thresholds 3 and 6, course 2 gets the first level, course 3 the second, and
            // course 6 the last one as fallback. The length test above keeps levels[^1] from
            // failing on an empty array.
            CourseDifficultyInfo level = levels.FirstOrDefault(level => level.levelThreshold > course, levels[^1]);
            Show(level.name, level.color);
        }

        void Show(string name, Colour colour)
        {
            _courseIndexBgImage.Colour = colour;
            _difficultyText.Colour = colour;
            _difficultyText.Text = $"{name} DIFFICULTY";
        }
    }

    private void ShowBest(Subject subject, int course)
    {
        if (_personalBestTime is null)
        {
            return;
        }

        float best = subject.HasCourse(course)
            ? GameStateAssistant.RetrieveUserScore(subject.Map.index, subject.Mode, course)
            : 0f;
        // A stored result of 0 or less counts as none and shows the placeholder, as free flight
        // and the random tile do.
        _personalBestTime.Text = best > 0f ? BestText(best, subject.Mode) : NO_RESULT;
        _personalBestObject?.Active = subject.Mode != GameMode.Adventure;
    }

    private void ShowWeather(GameMapInfo map, int course)
    {
        // Free flight keeps its weather, because only the sign of the course is tested here and
        // not HasCourse.
        if (course >= 0 && QualityManager.Settings.lightingSystem == LightingSystem.Dynamic)
        {
            CourseWeatherTime sky = map.GetDynamicWeather(course);
            _weatherIcon?.SetInfo(sky.time.GetDefault(), sky.weather);
        }
        else if (course >= 0 && map.variantWeatherIcons.Length > 0)
        {
            Sprite[] icons = map.GetStaticWeather(course) ? map.variantWeatherIconsRaining : map.variantWeatherIcons;
            // The variant is clamped to the icon list, so variant 5 with three icons takes icon 2.
            // A null icon makes the display hide itself.
            _weatherIcon?.SetMobileInfo(icons.ElementAtOrDefault(Maths.Clamp(map.GetMobileVariant(course), 0, icons.Length - 1)));
        }
        else
        {
            _weatherIcon?.ShowImage(false);
        }
    }

    private sealed record Subject(GameMapInfo Map, LobbyLevelInfo Catalogue, GameMode Mode)
    {
        /// <summary>The random tile and free flight have no line to show.</summary>
        public bool HasCourse(int course) => course >= 0 && Mode != GameMode.Adventure;
    }
}
