/*
 * Fills its pane with the party on the first frame and again whenever RoomInviter raises
 * OnPartyUpdated, and sets its two voice icons from VOIP.UseVoice, which the voice switch flips.
 */
using SquadPanel;

namespace Varo.UI;

/// <summary>The party's members, with the switch for voice chat.</summary>
public sealed class PartyPanel : Component
{
    public required PeepPane _partyPane;

    /// <summary>Shown while voice chat is on.</summary>
    public required SceneObject _muteOnIcon;

    public required SceneObject _muteOffIcon;

    public void TappedUseVoice()
    {
        VOIP.SetUseVoice(!VOIP.UseVoice);
        ShowVoiceSwitch();
    }

    protected override void OnFirstFrame()
    {
        // The event only brings later changes, so the party as it stands now is fetched once by
        // hand.
        ShowParty(RoomInviter.GetParty());
        Listen(() => RoomInviter.OnPartyUpdated += ShowParty, () => RoomInviter.OnPartyUpdated -= ShowParty);
        ShowVoiceSwitch();
    }

    protected override void OnDestroy()
    {
        ReadyPanel.Instance?.Show();
    }

    private void ShowParty(List<PlatformUser> party) => _partyPane.SetData(party);

    private void ShowVoiceSwitch()
    {
        _muteOnIcon.Active = VOIP.UseVoice;
        _muteOffIcon.Active = !VOIP.UseVoice;
    }
}
