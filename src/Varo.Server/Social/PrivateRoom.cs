/*
 * Holds one room's state and decides who may still come in. PrivateRooms changes Members and
 * Invitations from outside, and asks ObjectionTo before it seats someone who joins. Policy, lock
 * and data change through the methods here, which PlatformService calls only for a member of the
 * room.
 */
namespace Varo.Server.Social;

/// <summary>A platform room: its members with the host first, who may still come in, and a small data store.</summary>
internal sealed class PrivateRoom(ulong id, JoinPolicy policy, int memberLimit)
{
    private const int MAX_DATA_KEYS = 16;

    private readonly Dictionary<string, string> _data = [];
    private JoinPolicy _policy = policy;
    private bool _isLocked;

    public ulong Id => id;

    public List<PlatformGuest> Members { get; } = [];

    /// <summary>By invited account. A matched account has an entry without a sender.</summary>
    public Dictionary<ulong, Invitation> Invitations { get; } = [];

    public PlatformRoom Describe() => new(
        id,
        [.. Members.Select(member => member.Describe())],
        [.. _data.Select(entry => new RoomDatum(entry.Key, entry.Value))],
        _isLocked);

    /// <summary>
    /// Null means the guest may enter. The invitation is checked first, so someone without one is
    /// not told whether the room is closed or full.
    /// </summary>
    public Failure? ObjectionTo(PlatformGuest guest)
    {
        if (!Invitations.ContainsKey(guest.Id))
        {
            return new Failure(Failure.FORBIDDEN, "You have not been invited into that room");
        }

        if (_isLocked || _policy == JoinPolicy.Nobody)
        {
            return new Failure(Failure.FORBIDDEN, "That room is closed");
        }

        return Members.Count >= memberLimit ? new Failure(Failure.FORBIDDEN, "That room is full") : null;
    }

    public Done SetPolicy(JoinPolicy newPolicy)
    {
        _policy = newPolicy;
        return new Done();
    }

    public Done Lock()
    {
        // Nothing here clears this, so a later SetPolicy cannot reopen the room.
        _isLocked = true;
        return new Done();
    }

    public Answer Write(string key, string value)
    {
        // With 16 keys held, a known key can still be overwritten, but a seventeenth is refused.
        if (_data.Count == MAX_DATA_KEYS && !_data.ContainsKey(key))
        {
            return new Failure(Failure.TOO_LARGE, "The room's data store is full");
        }

        _data[key] = value;
        return Describe();
    }
}
