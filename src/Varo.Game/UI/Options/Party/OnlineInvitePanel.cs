namespace Varo.UI;

/// <summary>The lobby's popup for an invitation to a friend's room. The newest invitation is shown first.</summary>
public sealed class OnlineInvitePanel : Component
{
    public required SceneObject panel;
    public required Image avatarImage;
    public required SceneObject avatarObject;
    public required SceneObject spinnerObject;
    public required Label userName;
    public required Sprite _defAvatar;

    private RoomInvite _invite;

    /// <summary>Shows the newest invitation that is waiting. Returns whether there was one.</summary>
    public bool CheckForInvites()
    {
        if (RoomInviter.CachedInvites.Count == 0)
        {
            return false;
        }

        ShowInvite(RoomInviter.GetNextInvite());
        return true;
    }

    public void ShowInvite(RoomInvite invite)
    {
        // One that was waiting at start-up is announced while still cached, and would have to be declined twice.
        RoomInviter.CachedInvites.Remove(invite);
        _invite = invite;
        panel.Active = true;
        userName.Text = invite.sender.name;
        ShowAvatar(invite.sender.pic);
        if (invite.sender.pic is null)
        {
            RoomInviter.GetUserPic(invite.sender, picture =>
            {
                if (this.IsAlive() && _invite.sender.id == invite.sender.id)
                {
                    ShowAvatar(picture ?? _defAvatar);
                }
            });
        }
    }

    public void Accept()
    {
        RoomInviter.CachedInvites.Clear();
        panel.Active = false;
        RoomMediator.JoinRoom(_invite.roomId, result =>
        {
            if (result.isSuccessful)
            {
                Log.Info("joined room from invite, loading lobby");
                StateMachine.FadeLoadState(new LobbyState(""));
            }
        });
    }

    public void Decline() => panel.Active = CheckForInvites();

    protected override void OnFirstFrame()
    {
        if (!RoomInviter.PrepareForInviting && LobbyEventMediator.Status != LobbyStatus.InvitingPlayers)
        {
            Listen(() => RoomInviter.OnInviteRecieved += ShowInvite, () => RoomInviter.OnInviteRecieved -= ShowInvite);
            CheckForInvites();
        }
    }

    private void ShowAvatar(Sprite? picture)
    {
        avatarImage.Sprite = picture;
        avatarObject.Active = picture is not null;
        spinnerObject.Active = picture is null;
    }
}
