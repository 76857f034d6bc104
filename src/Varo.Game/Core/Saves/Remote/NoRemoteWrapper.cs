/*
 * Lets callers use the remote-store interface where there is no store, calling back before each
 * method returns and touching no file. SetAuthenticated only stores its flag, which
 * IsAuthenticated ignores.
 */
namespace Quor.DataStore.Core.Remote;

/// <summary>The back-end of a build without a remote store: everything but the user's id fails at once.</summary>
public sealed class NoRemoteWrapper : IServer
{
    public bool _authenticated { get; set; }

    public void Init(Action? callback) => callback?.Invoke();

    public void SetAuthenticated(bool authenticated) => _authenticated = authenticated;

    public bool IsAuthenticated() => false;

    /// <summary>
    /// The mock store's id, so a user is named alike under either back-end.
    /// </summary>
    public string GetUserId() => MockRemoteWrapper.USER_ID;

    public void GetUserId(Action<Result<string>>? callback) => callback?.Invoke(new Result<string>(true, GetUserId(), 0, null));

    public void Save(string fileName, byte[] data, Action<Result>? callback) => callback?.Invoke(NotConnected());

    public void Load(string fileName, Action<Result<byte[]>>? callback) => callback?.Invoke(Load(fileName));

    public Result<byte[]> Load(string fileName) => new(NotConnected(), null);

    /// <summary>
    /// Reports absence rather than a lost connection; both carry the not-found code and differ only
    /// in their message.
    /// </summary>
    public void Exists(string fileName, Action<Result>? callback) => callback?.Invoke(MockRemoteWrapper.Missing());

    public void Delete(string fileName, Action<Result>? callback) => callback?.Invoke(NotConnected());

    private static Result NotConnected() => Result.Failure("No Remote Connected", (int)DataConstants.ErrorCode.FILE_NOT_FOUND);
}
