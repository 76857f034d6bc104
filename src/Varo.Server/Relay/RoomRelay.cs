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

    private readonly record struct RealmKey(string Application, string GameVersion, int Region);
}
