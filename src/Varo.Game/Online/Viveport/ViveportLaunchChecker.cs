using Varo.Services.Store;

namespace Varo.Online;

/// <summary>The store starts nobody into a room, and tells only its user's name and picture.</summary>
public sealed class ViveportLaunchChecker : MockLaunchChecker
{
    public override void GetPlatformUser(Action<PlatformUser>? callback) =>
        callback?.Invoke(new PlatformUser { name = StoreAccount.UserName, picLink = StoreAccount.AvatarLink });
}
