namespace Varo.Online;

/// <summary>Keeps accepted invitations under numbers, which the room layer takes for room ids.</summary>
public static class PS4Invitations
{
    private static readonly Dictionary<ulong, string> _invs = [];
    private static ulong _lastKey;

    public static ulong StoreInvitation(string inv)
    {
        _lastKey = Math.Max(_lastKey + 1, (ulong)Clock.UtcNow.Ticks);
        _invs.Add(_lastKey, inv);
        return _lastKey;
    }

    /// <summary>Takes the invitation's session id out.</summary>
    public static bool HasInvitation(ulong receipt, out string? invitation) => _invs.Remove(receipt, out invitation);
}
