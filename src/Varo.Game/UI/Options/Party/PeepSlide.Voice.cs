/*
 * Keeps a party row in step with voice chat: who talks, who is muted and whether voice is on. The
 * events concern the whole party, so the handlers for talking and muting act only when the id is
 * that of the row's own user, and rows of invitable friends ignore all three.
 */
namespace SquadPanel;

public sealed partial class PeepSlide
{
    /// <summary>Stands in for the button while voice chat is off.</summary>
    public required SceneObject _overrideMuteButtonObject;

    public required SceneObject _overrideMuteButtonImg;
    public required SceneObject _overrideMuteButtonImgPlayer;

    private Image _audioIcon => (_isMe ? _muteIconPlayer : _muteIcon).Require<Image>();

    public void SetIsTalking(ulong id, bool talking)
    {
        if (_partySlide && id == _user.id)
        {
            _audioIcon.Colour = talking ? _talkingColour : Colour.White;
        }
    }

    public void OnUserMuted(ulong id, bool muted)
    {
        if (_partySlide && id == _user.id)
        {
            SetButtonIcon(muted ? IconStyle.Muted : IconStyle.Mute);
        }
    }

    public void SetVoiceOverride(bool voiceOn)
    {
        // An invited friend who has not joined keeps the spinner that ShowButton put in the
        // button's place.
        if (!_partySlide || !_user.inParty)
        {
            return;
        }

        _overrideMuteButtonObject.Active = !voiceOn;
        _overrideMuteButtonImg.Active = !_isMe;
        _overrideMuteButtonImgPlayer.Active = _isMe;
        // The local player's own button also needs VOIP.CanMuteSelf.
        _buttonObject.Active = voiceOn && (!_isMe || VOIP.CanMuteSelf);
        _buttonCollider.Enabled = voiceOn;
    }

    protected override void OnCreate()
    {
        Listen(() => VOIP.OnUserTalking += SetIsTalking, () => VOIP.OnUserTalking -= SetIsTalking);
        Listen(() => VOIP.OnUserMuted += OnUserMuted, () => VOIP.OnUserMuted -= OnUserMuted);
        Listen(() => VOIP.OnUseVoiceChanged += SetVoiceOverride, () => VOIP.OnUseVoiceChanged -= SetVoiceOverride);
    }
}
