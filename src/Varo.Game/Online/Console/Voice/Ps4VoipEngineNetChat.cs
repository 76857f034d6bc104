/*
 * Adds, updates and removes chat members through PartyChat.Update alone, with a dead link standing
 * for mute, departure and the local player's own mute.
 */
namespace Varo.Online;

/// <summary>Console voice over the plainer form of the chat library, where muting someone means taking them out.</summary>
public sealed class Ps4VoipEngineNetChat : ConsoleVoice
{
    public override void Start(bool muted)
    {
        base.Start(muted);
        if (PS4AccountServices.AllowedVoip)
        {
            FindRoom();
        }
    }

    protected override RoomData UnfriendlyRoom(RoomData room, ulong voiceRoomId) => room with { friendly = false };

    protected override void Tell(VoipMember entry, Member member)
    {
        bool isMuted = entry.muted || !entry.add || IsSelfMuted;
        bool isNew = entry.added != member;
        // Not in the chat and not wanted there, so there is nothing to send.
        if (isNew && isMuted)
        {
            return;
        }

        Signalling link = isMuted ? member.Link with { Status = SignallingStatus.Dead } : member.Link;
        Log.Info($"^^UpdateNetChatMember-{member.roomId},{member.accountId},{link.Address},{link.Port},{link.Status},{isNew}");
        PartyChat.Update(member.roomId, member.accountId, link, add: isNew);
        // Clearing this after a dead link makes the member count as new on unmuting, so the next
        // update adds them again.
        entry.added = link.Status == SignallingStatus.Dead ? null : member;
    }
}
