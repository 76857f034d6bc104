using Varo.Protocol;
using Varo.Server.Social;

namespace Varo.Server.Relay;

/// <summary>Sorts relay guests into realms, so that only games of one application, version and region meet.</summary>
internal sealed class RoomRelay(PlatformService platform)
{
    private readonly Dictionary<RealmKey, Realm> _realms = [];

    public IGuest Admit(Session session, RelayHello hello)
    {
        var key = new RealmKey(hello.Credentials.Application, hello.GameVersion, hello.Region);
        if (!_realms.TryGetValue(key, out Realm? realm))
        {
            realm = new Realm(platform, deserted: () => _realms.Remove(key));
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
