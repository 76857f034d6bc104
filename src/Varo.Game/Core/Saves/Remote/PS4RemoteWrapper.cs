/*
 * Answers the remote-store interface with the console user's id and with one fixed failure for
 * every storage request, calling back before each method returns. IsAuthenticated is false
 * whatever SetAuthenticated has stored.
 */
namespace Quor.DataStore.Core.Remote;

/// <summary>The console's back-end: it knows the local user and stores nothing.</summary>
public sealed class PS4RemoteWrapper : IServer
{
    public bool _authenticated { get; set; }

    public void Init(Action? callback) => callback?.Invoke();

    public void SetAuthenticated(bool authenticated) => _authenticated = authenticated;

    public bool IsAuthenticated() => false;

    /// <summary>
    /// Read anew on each call and not kept, so it follows whatever user PS4LaunchChecker holds at
    /// that moment.
    /// </summary>
    public string GetUserId() => $"{PS4LaunchChecker.LocalUser.userId}";

    public void GetUserId(Action<Result<string>>? callback) => callback?.Invoke(Result<string>.Success(GetUserId()));

    public void Save(string fileName, byte[] data, Action<Result>? callback) => callback?.Invoke(NoRemote());

    public void Load(string fileName, Action<Result<byte[]>>? callback) => callback?.Invoke(new Result<byte[]>(NoRemote(), null));

    public void Exists(string fileName, Action<Result>? callback) => callback?.Invoke(NoRemote());

    public void Delete(string fileName, Action<Result>? callback) => callback?.Invoke(NoRemote());

    /// <summary>
    /// Shares its code with a missing file, so only the message shows that there is no store.
    /// </summary>
    private static Result NoRemote() => Result.Failure("No Remote for PS4", (int)DataConstants.ErrorCode.FILE_NOT_FOUND);
}
