/*
 * Runs the life of the lobby menu: it listens to the lobby's events while enabled, and each frame
 * handles the back button and the random wait. Initialise runs once, as soon as PartyMediator
 * knows whether the player is online, and picks the first page. A public room goes to the random
 * wait, a friends' room to the race maps, and an offline player to the page the arriving
 * LobbyState asks for, followed by any popup that is due. The mode, map and course indices and the
 * wait and countdown flags are shared by all parts of the class.
 */
namespace Varo.UI;

/// <summary>The lobby menu of the host or the offline player, from which a race is chosen and started.</summary>
public sealed partial class LobbyPanel : Component, IShowMessage
{
    private const float HIDDEN_BELOW_ALPHA = 0.5f;

    public required LobbyLevelInfo _levelInfo;
    public required SwatchInfo _swatchInfo;

    /// <summary>The fade of the whole menu.</summary>
    public required LerpCanvasGroup _lerpCanvas;

    public required SceneObject _pointsPane;
    public required Label _pointsText;
    public required SceneObject _proModeToggle;
    public required SceneObject _proModeTick;

    /// <summary>Keeps the pointer from the menu while a box stands in front of it.</summary>
    public required SceneObject _inputCover;
    public required SceneObject _msgBox;
    public required Label _msgTitleText;
    public required Label _msgText;
    public SceneObject? _friendBox;

    private bool _multiplayer;
    private bool _friendlyRoom;
    private bool _isInit;

    /// <summary>
    /// Searches the scene when the stored panel is unset or destroyed, so callers can reach the
    /// menu before its OnCreate; null means the scene has none.
    /// </summary>
    public static LobbyPanel? Instance { get => field.IfAlive() ?? Scenes.Find<LobbyPanel>(); private set; }

    /// <summary>
    /// Judged by the current alpha, so a menu halfway through a fade changes sides at 0.5. Without
    /// a canvas group it counts as shown.
    /// </summary>
    public bool AmIHidden => _lerpCanvas.GetCanvasGroup() is { Alpha: < HIDDEN_BELOW_ALPHA };

    internal static bool BackWasPressed =>
        VRMapping.GetInput(InputType.Cancel, InputStatus.Up) || VRMapping.GetInput(InputType.Menu, InputStatus.Up);

    public void ShowMessage(string title, string msg)
    {
        _inputCover.Active = true;
        _msgBox.Active = true;
        _msgTitleText.Text = title;
        _msgText.Text = msg;
    }

    public void CloseError()
    {
        _msgBox.Active = false;
        _inputCover.Active = false;
    }

    public void HideCanvas() => SetCanvasVisible(false);

    public void ShowCanvas() => SetCanvasVisible(true);

    public bool HasFriendBox() => _friendBox is { Active: true };

    public void ShowFriendBox(bool show)
    {
        _friendBox?.Active = show;
        _inputCover.Active = show;
    }

    public void TapFriendTutCancel() => ShowFriendBox(false);

    public void TapFriendTutLeave()
    {
        Log.Info("OVR Quit Confirmation");
        OculusRuntime.ConfirmQuit();
    }

    /// <summary>
    /// The tick is not changed here: ShowProMode sets it when OnProModeChanged is raised.
    /// </summary>
    public void TapProMode() => LobbyEventMediator.ToggleProMode();

    /// <summary>Shows the catch-up switch among friends, and otherwise the player's points where they count.</summary>
    public void UpdatePoints()
    {
        // Both flags are false until Initialise has run, so the call from OnEnable treats the
        // player as offline.
        bool amongFriends = _multiplayer && _friendlyRoom;
        int points = GameStateAssistant.RetrieveTotalUserPoints();
        _proModeToggle.Active = amongFriends;
        ShowProMode(LobbyEventMediator.CatchUp);
        _pointsPane.Active = !amongFriends && !IsFreeFlight(_currentModeIndex) && points > 0;
        _pointsText.Text = $"{points}";
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnEnable()
    {
        // Each subscription is passed together with its removal, which is why OnDisable only has
        // to undo the ErrorReporter link.
        ListenWhileEnabled(
            () => LobbyEventMediator.OnMatchSelected += StartMatch,
            () => LobbyEventMediator.OnMatchSelected -= StartMatch);
        ListenWhileEnabled(
            () => LobbyEventMediator.OnCountdownReached += HandleCountdownReached,
            () => LobbyEventMediator.OnCountdownReached -= HandleCountdownReached);
        ListenWhileEnabled(
            () => LobbyEventMediator.OnErrorOccured += ShowMessage,
            () => LobbyEventMediator.OnErrorOccured -= ShowMessage);
        ListenWhileEnabled(
            () => LobbyEventMediator.OnProModeChanged += ShowProMode,
            () => LobbyEventMediator.OnProModeChanged -= ShowProMode);
        ErrorReporter.Link(this);
        UpdatePoints();
    }

    protected override void OnFirstFrame() => AchievementTrigger.MapProgress();

    protected override void OnFrame()
    {
        // While the options pane is open, a back press must not also move the menu behind it.
        if (BackWasPressed && !OptionsPanel.IsPaneOpen)
        {
            GoBack();
        }

        if (_randomWaiting)
        {
            StepRandomWait();
        }

        // The party state may still be unset on the first frames, so this is polled instead of
        // being done in OnFirstFrame.
        if (!_isInit && PartyMediator.State != PartyState.Unset)
        {
            Initialise();
        }
    }

    protected override void OnDisable()
    {
        ErrorReporter.Delink(this);
    }

    private static bool IsFreeFlight(int modeIndex) => modeIndex == (int)GameMode.Adventure;

    private void Initialise()
    {
        _isInit = true;
        // Both flags must be set before a page opens, since OpenOnline branches on the room.
        _multiplayer = PartyMediator.State == PartyState.Online;
        _friendlyRoom = LobbyRoom.IsOfFriends;

        // Null when the current state is not a LobbyState; there is then no error to show, and
        // OpenOffline falls back to the mode page.
        var arrival = StateMachine.CurrentState as LobbyState;
        if (!string.IsNullOrEmpty(arrival?.ErrorMessage))
        {
            ShowMessage("Error", arrival.ErrorMessage);
        }

        if (_multiplayer)
        {
            OpenOnline();
        }
        else
        {
            OpenOffline(arrival);
        }
    }

    private void OpenOnline()
    {
        // The online path never checks for arrival popups, so nothing would set this later.
        ReadyToUnlock = true;
        if (!_friendlyRoom)
        {
            ShowBack(false);
            ShowRandomWait();
            return;
        }

        CreateMapSlides((int)GameMode.Race, fromBack: false);
        if (LobbyEventMediator.Status == LobbyStatus.InvitingPlayers
            && SpawnPanelInviteMatchMaking.Instance?.SpawnPanel() is not null)
        {
            HideCanvas();
        }
    }

    private void OpenOffline(LobbyState? arrival)
    {
        switch (arrival)
        {
            // The narrower case must stand first, or the next one would catch it. Mode 0 with map
            // 2 opens the courses of map 2, mode 0 with map 0 opens the map page, and a negative
            // mode opens the mode page.
            case { SkipToMode: >= 0, SkipToMap: >= 1 }:
                CreateCourseSlides(arrival.SkipToMode, arrival.SkipToMap, fromBack: false);
                break;
            case { SkipToMode: >= 0 }:
                CreateMapSlides(arrival.SkipToMode, fromBack: false);
                break;
            default:
                CreateModeSlides(fromBack: false);
                break;
        }

        // Checked after the page is built, so the menu is complete when the popup closes. While a
        // popup is open this stays false until ReturnToMainPanel sets it.
        ReadyToUnlock = !CheckForSkinUnlock();
    }

    private void SetCanvasVisible(bool visible)
    {
        _lerpCanvas.SetVisible(visible);
        // RandomPanel fades along with the menu, and its find and friends buttons ignore taps
        // while it is hidden.
        RandomPanel.Instance?.SetVisible(visible);
    }

    private void ShowProMode(bool catchUp) => _proModeTick.Active = catchUp;
}
