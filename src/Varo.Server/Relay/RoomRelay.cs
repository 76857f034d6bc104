namespace Varo.Server.Relay;

/// <summary>Sorts relay guests into realms, so that only games of one application, version and region meet.</summary>
/// <param name="keptBytes">What all rooms together may keep of calls for later joiners.</param>
internal sealed class RoomRelay(PlatformService platform, long keptBytes)
{
    private readonly Dictionary<RealmKey, Realm> _realms = [];

    // A joiner is sent the room's buffer at once, which is the server's costliest answer to one small request,
    // and every room waits while it is cut into pieces.
    private readonly Allowance _replays = new(perSecond: 4 * Limits.MESSAGE_BYTES, burst: 2 * Limits.MESSAGE_BYTES);

    private readonly KeptCalls _kept = new(keptBytes);

    public IGuest Admit(Session session, RelayHello hello)
    {
        var key = new RealmKey(hello.Credentials.Application, hello.GameVersion, hello.Region);
        if (!_realms.TryGetValue(key, out Realm? realm))
        {
            realm = new Realm(platform, _replays, _kept, deserted: () => _realms.Remove(key));
            _realms.Add(key, realm);
        }

        return realm.Admit(session);
    }

    /// <summary>Sends the room lists that have changed since they were last sent.</summary>
    public void Serve(double time)
    {
        foreach (Realm realm in _realms.Values)
        {
            realm.Serve(time);
        }
    }

    private readonly record struct RealmKey(string Application, string GameVersion, int Region);
}
