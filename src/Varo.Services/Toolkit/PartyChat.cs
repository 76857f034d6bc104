namespace Varo.Services.Toolkit;

/// <summary>Stands in for the console's chat library, which carries and plays voices itself and only needs to know who is in.</summary>
public static class PartyChat
{
    public const int OK = 0;

    private static readonly Dictionary<ushort, ChatMember> _members = [];

    /// <summary>By room member id.</summary>
    public static IReadOnlyDictionary<ushort, ChatMember> Members => _members;

    /// <summary>Starts the library with nobody in the chat.</summary>
    public static int Initialise()
    {
        RemoveAll();
        return OK;
    }

    /// <summary>Puts a member into the chat or updates them; a dead link takes them out.</summary>
    public static void Update(ushort memberId, ulong accountId, Signalling link, bool add)
    {
        if (link.Status == SignallingStatus.Dead)
        {
            _members.Remove(memberId);
        }
        else if (add || _members.ContainsKey(memberId))
        {
            _members.TryAdd(memberId, new ChatMember(accountId));
            _members[memberId].Link = link;
        }
    }

    public static void RemoveAll() => _members.Clear();

    public static void Mute(ushort memberId, bool muted) => _members.GetValueOrDefault(memberId)?.IsMuted = muted;

    /// <summary>Fills in the ids of those who can be heard talking, and returns how many they are.</summary>
    public static int GetTalking(Span<ushort> memberIds)
    {
        int count = 0;
        foreach ((ushort id, ChatMember member) in _members)
        {
            if (member is { IsTalking: true, IsMuted: false } && count < memberIds.Length)
            {
                memberIds[count++] = id;
            }
        }

        return count;
    }
}

/// <summary>Someone in the chat. A host plays them by setting <see cref="IsTalking"/>.</summary>
public sealed class ChatMember(ulong accountId)
{
    public ulong AccountId => accountId;

    public Signalling? Link { get; internal set; }

    public bool IsMuted { get; internal set; }

    public bool IsTalking { get; set; }
}
