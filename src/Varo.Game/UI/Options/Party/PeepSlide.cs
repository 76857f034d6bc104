/*
 * Shows one user in a row that serves either as a party member or as a friend to invite. Both
 * SetAs methods call ShowUser first, because the icon choice, the platform test and the voice
 * handlers read the _user, _partySlide and _isMe that it stores. SetButtonIcon records the style
 * along with the icon, and TapButton acts on that style. Pictures and invitation results come back
 * through callbacks, which check that the row is still alive before they change what it shows.
 */
namespace SquadPanel;

/// <summary>One person's row: picture, name, and a button that invites a friend or mutes a member.</summary>
public sealed partial class PeepSlide : Component
{
    private const float INVITED_ALPHA = 0.4f;
    private const float NOTE_FADE_PER_SECOND = 3f;
    private const float NOTE_SECONDS = 2f;

    public required SceneObject _avatarObject;
    public required Image _avatarImage;
    public required SceneObject _spinnerObject;
    public required Sprite _defaultAvatar;
    public required Label _userName;
    public Colour _activeColor = Colour.White;
    public Colour _inactiveColor = Colour.Grey;

    /// <summary>The voice icon's colour while the member talks.</summary>
    public Colour _talkingColour;

    public required SceneObject _inviteIcon;
    public required SceneObject _sentIcon;
    public SceneObject? _kickIcon;
    public required SceneObject _muteIcon;
    public required SceneObject _mutedIcon;

    /// <summary>The local player's own row shows a microphone where the others show a speaker.</summary>
    public required SceneObject _muteIconPlayer;

    public required SceneObject _mutedIconPlayer;

    public required SceneObject _buttonObject;
    public required Collider _buttonCollider;

    /// <summary>Stands in for the button until an invited friend arrives.</summary>
    public required SceneObject _spinnerRight;

    public required CanvasGroup _canvasGroup;

    /// <summary>Explains that there is no voice chat between platforms.</summary>
    public required CanvasGroup _crossplayMsg;

    /// <summary>
    /// The placeholder keeps this from being null before the first SetAs call. Voice events that
    /// come earlier are ignored, since _partySlide is still false.
    /// </summary>
    private PlatformUser _user = PlatformUser.Offline();
    private IconStyle _style;
    private bool _partySlide;
    private bool _isMe;
    private Routine? _note;

    /// <summary>What the row's button shows and does.</summary>
    public enum IconStyle
    {
        Invite,
        SentInvite,
        Kick,
        Mute,
        Muted,
    }

    private bool OnOtherPlatform => _user.platform != PlatformManager.instance.activePlatform.target;

    public void SetAsPartyMember(PlatformUser user, bool displayOnly)
    {
        ShowUser(user, partySlide: true);
        // A member on another platform gets the muted icon whatever user.muted says, and a tap
        // then brings up the note instead of changing the mute.
        SetButtonIcon(user.muted || OnOtherPlatform ? IconStyle.Muted : IconStyle.Mute);
        _userName.Colour = _activeColor;
        _canvasGroup.Alpha = user.inParty ? 1f : INVITED_ALPHA;
        ShowButton(user.inParty && !displayOnly);
        // Must come after ShowButton, whose result it overrides: with voice off, the button of a
        // member who has joined is hidden again and the override object takes its place.
        SetVoiceOverride(VOIP.UseVoice);
    }

    public void SetAsInvitableFriend(PlatformUser user)
    {
        ShowUser(user, partySlide: false);
        // An empty token reads as an invitation already sent, which is also the state
        // HandleInviteResult leaves after a success.
        SetButtonIcon(string.IsNullOrEmpty(user.inviteToken) ? IconStyle.SentInvite : IconStyle.Invite);
        _userName.Colour = user.online ? _activeColor : _inactiveColor;
        _canvasGroup.Alpha = 1f;
        ShowButton(true);
    }

    public void TapButton()
    {
        // The guarded Muted case has to stand before the general one, or a tap on a member from
        // another platform would reach VOIP.SetMute. SentInvite and Kick match no case, so a tap
        // on them does nothing.
        switch (_style)
        {
            case IconStyle.Invite when !string.IsNullOrEmpty(_user.inviteToken):
                RoomInviter.InviteFriend(_user.id, HandleInviteResult);
                break;
            case IconStyle.Muted when OnOtherPlatform:
                // Two routines at once would pull the same alpha in opposite directions. The new
                // one fades on from wherever the old one stopped.
                _note?.Stop();
                _note = Run(ShowCrossplayNote());
                break;
            case IconStyle.Mute or IconStyle.Muted:
                // The icon shows the present state, so Mute asks for muting and Muted for its end.
                // The icon itself changes only when OnUserMuted hears of it.
                VOIP.SetMute(_user, _style == IconStyle.Mute);
                break;
        }
    }

    public void SetButtonIcon(IconStyle style)
    {
        _style = style;
        _inviteIcon.Active = style == IconStyle.Invite;
        _sentIcon.Active = style == IconStyle.SentInvite;
        _kickIcon?.Active = style == IconStyle.Kick;
        _muteIcon.Active = style == IconStyle.Mute && !_isMe;
        _muteIconPlayer.Active = style == IconStyle.Mute && _isMe;
        _mutedIcon.Active = style == IconStyle.Muted && !_isMe;
        _mutedIconPlayer.Active = style == IconStyle.Muted && _isMe;
    }

    private void ShowUser(PlatformUser user, bool partySlide)
    {
        (_user, _partySlide) = (user, partySlide);
        _isMe = user.id == PartyMediator.Me.platformUser.id;
        _userName.Text = user.name;

        // Without a picture, a user of this platform gets the spinner, and the spinner being
        // active is what starts the fetch below. A user of another platform gets the default
        // avatar at once, so nothing is fetched.
        ShowAvatar(user.pic ?? (OnOtherPlatform ? _defaultAvatar : null));
        if (_spinnerObject.Active)
        {
            RoomInviter.GetUserPic(user, picture =>
            {
                // By the time the picture arrives, a page change may have destroyed the row, or
                // the row may show someone else; a late picture is then dropped.
                if (this.IsAlive() && _user.id == user.id)
                {
                    ShowAvatar(picture ?? _defaultAvatar);
                }
            });
        }
    }

    private void ShowAvatar(Sprite? picture)
    {
        _avatarImage.Sprite = picture;
        _avatarObject.Active = picture is not null;
        _spinnerObject.Active = picture is null;
    }

    private void ShowButton(bool show)
    {
        _buttonObject.Active = show;
        _spinnerRight.Active = !show;
    }

    private void HandleInviteResult(Result result)
    {
        if (result.isSuccessful)
        {
            // Emptied even if the row is gone by now, since only the icon needs a living row.
            // TapButton sends nothing while the token is empty.
            _user.inviteToken = "";
            this.IfAlive()?.SetButtonIcon(IconStyle.SentInvite);
        }
        else
        {
            Log.Error($"Failed to send invite msg: {result.error}, code: {result.statusCode}");
            ErrorReporter.Report("Failed to send Invite", result.statusCode);
        }
    }

    private IEnumerator<Wait> ShowCrossplayNote()
    {
        _crossplayMsg.Owner.Active = true;
        yield return Wait.Until(() => FadeNoteTo(1f));
        yield return Wait.Seconds(NOTE_SECONDS);
        yield return Wait.Until(() => FadeNoteTo(0f));
        _crossplayMsg.Owner.Active = false;

        // The condition does the fading itself: each check moves the alpha a step, so a full fade
        // at 3 per second takes about a third of a second. The exact comparison can end the wait
        // because MoveTowards stops on the target instead of passing it.
        bool FadeNoteTo(float alpha) =>
            (_crossplayMsg.Alpha = Maths.MoveTowards(_crossplayMsg.Alpha, alpha, NOTE_FADE_PER_SECOND * Clock.Delta)) == alpha;
    }
}
