/*
 * Keeps the console's chat in step with the party's voice entries, and polls it for who is
 * talking. Start sets the mute state, starts the poll and looks for the room; from then on the
 * base class calls Tell for each entry whose room member is ready. Tell compares what is wanted
 * with what the entry says was last sent, and sends only the difference.
 */
namespace Varo.Online;

/// <summary>Console voice that mutes members within the chat, and reports who is talking.</summary>
public sealed class Ps4Voip : ConsoleVoice
{
    public const float TALKING_CHECK_FREQUENCY = 0.5f;
    public const int MAX_TALKING = 8;

    private readonly ushort[] _talkingMembers = new ushort[MAX_TALKING];
    private Routine? _talkingCheck;

    public override void Start(bool muted)
    {
        // Comes first because FindRoom may reach Tell, which needs the mute state set here.
        base.Start(muted);
        _talkingCheck = Coroutiner.StartRoutine(WatchTalking());
        FindRoom();
    }

    public override void End()
    {
        base.End();
        _talkingCheck?.Stop();
    }

    protected override RoomData UnfriendlyRoom(RoomData room, ulong voiceRoomId) => room with { roomIdLong = voiceRoomId, friendly = false };

    // The library cannot mute the microphone, so a muted player takes everyone else out of the chat.
    protected override void Tell(VoipMember entry, Member member)
    {
        bool belongsIn = entry.add && !IsSelfMuted;
        if (entry.added is { } former && (former != member || !belongsIn))
        {
            // Uses the former member's room id and link, as someone who rejoined has a new room
            // member.
            PartyChat.Update(former.roomId, former.accountId, former.Link with { Status = SignallingStatus.Dead }, add: false);
            (entry.added, entry.wasMuted) = (null, false);
            Log.Info($"^^ Voip removed member: {member.accountName}{(IsSelfMuted ? " because self muted" : "")}");
        }

        if (belongsIn && entry.added is null)
        {
            PartyChat.Update(member.roomId, member.accountId, member.Link, add: true);
            entry.added = member;
            Log.Info($"^^ Voip added member: {member.accountName} added: {true}");
        }

        if (belongsIn && entry.muted != entry.wasMuted)
        {
            PartyChat.Mute(member.roomId, entry.muted);
            entry.wasMuted = entry.muted;
            Log.Info($"^^ Voip muted member: {member.accountName} muted: {entry.muted}");
        }
    }

    private IEnumerator<Wait> WatchTalking()
    {
        while (true)
        {
            // Only the first count slots belong to this check; later ones may hold ids from an
            // earlier one, hence the bounded search below.
            int count = PartyChat.GetTalking(_talkingMembers);
            foreach (VoipMember entry in VoipMembers)
            {
                bool talking = entry.member is { } member && Array.IndexOf(_talkingMembers, member.roomId, 0, count) >= 0;
                if (talking != entry.wasTalking)
                {
                    entry.wasTalking = talking;
                    VOIP.ReportTalking(entry.id, talking);
                }
            }

            yield return Wait.Seconds(TALKING_CHECK_FREQUENCY);
        }
    }
}
