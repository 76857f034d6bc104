/*
 * Switches between the panes for starting, searching and connecting, following the lobby status
 * and the player's taps. Finding a match goes through LobbyEventMediator, whose status changes
 * come back to ShowStatus. A friends' room is requested from RoomInviter, whose answer arrives in
 * HandleRoomCreated.
 */
namespace Varo.UI;

/// <summary>Offers the search for a public match and the making of a friends' room, and shows which is under way.</summary>
public sealed class RandomPanel : UiPanel
{
    public required SceneObject _basePane;
    public required SceneObject _findingPane;
    public required SceneObject _connectingPane;
    public SceneObject? _foundPane;
    public LerpCanvasGroup? _canvasGroup;

    private bool _hitFriends;

    public static RandomPanel? Instance { get => field.IfAlive() ?? Scenes.Find<RandomPanel>(); private set; }

    /// <summary>
    /// Without a canvas group the panel cannot be hidden, so it takes taps at any time.
    /// </summary>
    private bool TakesTaps => _canvasGroup?.GetVisible() ?? true;

    public void SetVisible(bool visible) => _canvasGroup?.SetVisible(visible);

    /// <summary>Online play is open to everyone, so nothing ever waits for an unlock.</summary>
    public bool IsLocked(Action onUnlock) => false;

    public void TapFindGame()
    {
        if (!TakesTaps || IsLocked(TapFindGame))
        {
            return;
        }

        // Closing the friend box also lifts the cover that keeps the pointer from the menu.
        if (LobbyPanel.Instance is { } menu && menu.HasFriendBox())
        {
            menu.ShowFriendBox(false);
        }

        LobbyEventMediator.LookForMatch();
    }

    public void TapFriendGame()
    {
        if (!TakesTaps || IsLocked(TapFriendGame) || _hitFriends)
        {
            return;
        }

        // Shown first, since a failure may be reported inside the request.
        _hitFriends = true;
        ShowOnly(_connectingPane);
        RoomInviter.CreatePrivateRoom(HandleRoomCreated);
    }

    public void TapCancelFind() => LobbyEventMediator.CancelMatchSearch();

    protected override void OnCreate() => Instance = this;

    protected override void OnEnable()
    {
        ListenWhileEnabled(
            () => LobbyEventMediator.OnLobbyStatusChanged += ShowStatus,
            () => LobbyEventMediator.OnLobbyStatusChanged -= ShowStatus);
        // The event reports only changes, so the status that already holds is shown here.
        ShowStatus(LobbyEventMediator.Status);
    }

    private void HandleRoomCreated(Result<RoomData> result)
    {
        if (result.isSuccessful)
        {
            Log.Info("Created private room");
            // _hitFriends stays set on success, so another tap during the fade cannot request a
            // second room. Only a failure clears it.
            StateMachine.FadeLoadState(new LobbyState(""));
            return;
        }

        ErrorReporter.Report(result.error, result.statusCode, 0);
        ShowOnly(_basePane);
        _hitFriends = false;
    }

    /// <summary>
    /// Any status other than these two counts as searching, including ones added later.
    /// </summary>
    private void ShowStatus(LobbyStatus status) =>
        ShowOnly(status is LobbyStatus.Initialising or LobbyStatus.Ready ? _basePane : _findingPane);

    private void ShowOnly(SceneObject pane)
    {
        _basePane.Active = pane == _basePane;
        _findingPane.Active = pane == _findingPane;
        _connectingPane.Active = pane == _connectingPane;
        _foundPane?.Active = false;
    }
}
