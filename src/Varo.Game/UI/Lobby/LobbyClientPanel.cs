/*
 * Mirrors the host's choice of mode, map and course for the other members and starts the match on
 * the mediator's signal. The handlers subscribed in OnFirstFrame keep the latest accepted choice
 * in three index fields, where -1 means none yet, and fill the rows for mode and map. StartMatch
 * passes those fields to MatchStart. OnFrame refreshes the countdown, the pro mode marks and the
 * waiting text.
 */
namespace Varo.UI;

/// <summary>What the members other than the host see in place of the lobby menu: the host's choices, up to the start.</summary>
public sealed class LobbyClientPanel : Component
{
    /// <summary>The row of the chosen mode, then that of the chosen map.</summary>
    public required LobbyClientSelection[] _selections;
    public required Label _infoText;
    public required LobbyLevelInfo _levelInfo;
    public required SceneObject _proModePanel;
    public required SceneObject _proModeTick;

    private readonly CountdownText _lobbySeconds = new("");
    private int _currentMode = -1;
    private int _currentMap = -1;
    private int _currentCourse = -1;
    /// <summary>
    /// Set when the public room's waiting text has been shown, so that OnFrame does not write it
    /// again each frame.
    /// </summary>
    private bool _multiCheck;

    public void ModeSelected(int mode)
    {
        // An index that the level info lacks is ignored, so the field and the row keep the last
        // accepted choice.
        if (_levelInfo.HasMode(mode))
        {
            _currentMode = mode;
            GameModeInfo info = _levelInfo.gameModes[mode];
            _selections[0].SetInfo(info.icon, info.panel, info.name);
        }
    }

    public void MapSelected(int map)
    {
        if (_levelInfo.HasMap(map))
        {
            _currentMap = map;
            GameMapInfo info = _levelInfo.courses[map];
            _selections[1].SetInfo(info.icon, info.panel, info.name);
        }
    }

    public void CourseSelected(int course)
    {
        // The course has no row of its own; a negative value leaves the former course in place.
        if (course >= 0)
        {
            _currentCourse = course;
        }
    }

    public void StartMatch() => MatchStart.Begin(_levelInfo, _currentMode, _currentMap, _currentCourse);

    public IEnumerator<Wait> StartMatchFade() => MatchStart.LoadDirectly(this, _levelInfo.GetMap(_currentMap));

    protected override void OnFirstFrame()
    {
        // Done first, since ShowWait would cover a choice that the calls below put in the rows.
        Array.ForEach(_selections, row => row.ShowWait(defaultText: true));
        Listen(() => LobbyEventMediator.OnModeChanged += ModeSelected, () => LobbyEventMediator.OnModeChanged -= ModeSelected);
        Listen(() => LobbyEventMediator.OnMapChanged += MapSelected, () => LobbyEventMediator.OnMapChanged -= MapSelected);
        Listen(
            () => LobbyEventMediator.OnCourseChanged += CourseSelected,
            () => LobbyEventMediator.OnCourseChanged -= CourseSelected);
        Listen(() => LobbyEventMediator.OnMatchSelected += StartMatch, () => LobbyEventMediator.OnMatchSelected -= StartMatch);

        // A late joiner's buffered messages arrived before this panel existed.
        ModeSelected(LobbyEventMediator.Mode);
        MapSelected(LobbyEventMediator.Map);
        CourseSelected(LobbyEventMediator.Course);
        if (LobbyEventMediator.NeedsMatchStart)
        {
            Run(StartAfterFade());
        }
    }

    protected override void OnFrame()
    {
        _infoText.Text = _lobbySeconds.Now;

        bool online = PartyMediator.State == PartyState.Online;
        _proModePanel.Active = online && LobbyRoom.IsOfFriends;
        _proModeTick.Active = LobbyEventMediator.CatchUp;

        // Holds only while nothing at all is chosen; the first accepted mode or map replaces the
        // text in its own row through SetInfo.
        if (!_multiCheck && online && LobbyRoom.IsPublic && (_currentMode, _currentMap, _currentCourse) == (-1, -1, -1))
        {
            _multiCheck = true;
            Array.ForEach(_selections, row => row.ShowWait(defaultText: false, "Waiting for\nPlayers"));
        }
    }

    /// <summary>
    /// Serves a start that was already due on the first frame, and holds it back until the screen's
    /// fade has ended.
    /// </summary>
    private IEnumerator<Wait> StartAfterFade()
    {
        while (StateMachine.IsFading)
        {
            yield return Wait.Frame;
        }

        StartMatch();
    }
}
