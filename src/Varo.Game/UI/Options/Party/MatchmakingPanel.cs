namespace SquadPanel;

/// <summary>Where the host of a private room invites friends and sees them arrive. It shows errors while it is open.</summary>
public sealed class MatchmakingPanel : Component, IShowMessage
{
    public required PeepPane _invitePane;
    public required PeepPane _partyPane;

    /// <summary>Keeps the pointer from the buttons while a message is shown.</summary>
    public required SceneObject _inputCover;

    public required SceneObject _msgBox;
    public required Label _msgText;
    public required Label _msgTitleText;

    private List<PlatformUser> _friends = [];

    public void TapStart()
    {
        LobbyEventMediator.SetLobbyStatus(LobbyStatus.Ready);
        LobbyPanel.Instance?.ReturnToMainPanel();
        Owner.Destroy();
    }

    public void TapLeave() => LobbyEventMediator.LeaveParty();

    public void RefreshInvitable() =>
        RoomInviter.GetInvitableFriends(result =>
        {
            if (!result.isSuccessful)
            {
                ErrorReporter.Report(result.error, result.statusCode);
            }
            else if (this.IsAlive() && result.payload is { } friends)
            {
                _friends = friends;
                ShowInvitable();
            }
        });

    public void ShowMessage(string title, string message)
    {
        _msgTitleText.Text = title;
        _msgText.Text = message;
        _msgBox.Active = _inputCover.Active = true;
    }

    public void CloseError() => _msgBox.Active = _inputCover.Active = false;

    protected override void OnEnable() => ErrorReporter.Link(this);

    protected override void OnFirstFrame()
    {
        RefreshInvitable();
        ShowParty(RoomInviter.GetParty());
        Listen(() => RoomInviter.OnPartyUpdated += ShowParty, () => RoomInviter.OnPartyUpdated -= ShowParty);
        ReadyPanel.Instance?.Hide();
    }

    protected override void OnDestroy()
    {
        ReadyPanel.Instance?.Show();
        ErrorReporter.Delink(this);

        // While the scene goes, a pending error is meant for the next one.
        if (LobbyPanel.Instance is { IsRunning: true } lobby && !StateMachine.IsFadingOut)
        {
            ErrorReporter.Link(lobby);
        }
    }

    private void ShowParty(List<PlatformUser> party)
    {
        _partyPane.SetData(party);
        ShowInvitable();
    }

    /// <summary>A friend who has joined is listed in the party, and is not offered another invitation.</summary>
    private void ShowInvitable() => _invitePane.SetData(_friends.FindAll(friend =>
        !PartyMediator.Users.Exists(member => !member.isBot && member.platformUser.id == friend.id)));
}
