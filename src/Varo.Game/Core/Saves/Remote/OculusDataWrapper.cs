/*
 * Translates the remote-store interface into platform queries, with stored data kept in a single
 * bucket. Save, Load, Exists and Delete each build a query and give it to Ask, which turns the
 * reply into a Result and an optional answer for them to shape for their callback. GetUserId goes
 * to the platform directly instead. IsAuthenticated returns the stored flag, which starts false
 * and which no query here checks.
 */
using Varo.Protocol;

namespace Quor.DataStore.Core.Remote;

/// <summary>Keeps the remote copy in the platform's cloud storage. Its answers arrive in a later frame.</summary>
public sealed class OculusDataWrapper : IServer
{
    private const string BUCKET = DataConstants.OVR_USER_SAVE_BUCKET_NAME;

    public bool _authenticated { get; set; }

    public void Init(Action? callback) => callback?.Invoke();

    public void SetAuthenticated(bool authenticated) => _authenticated = authenticated;

    public bool IsAuthenticated() => _authenticated;

    public string GetUserId() => throw new NotSupportedException("The platform tells the user's id only through a callback");

    public void GetUserId(Action<Result<string>>? callback) =>
        OnlineServices.Platform.GetLocalAccount(reply => callback?.Invoke(reply.IsError
            ? Result<string>.Failure("Failed to fetch UserId: " + reply.Error.Message, reply.Error.Code)
            : Result<string>.Success($"{reply.Value.Id}")));

    public void Save(string fileName, byte[] data, Action<Result>? callback) =>
        Ask(new SaveBlob(BUCKET, fileName, data, Clock.UtcNow.Ticks, ""), "Failed to save User Data: ", (result, _) =>
            callback?.Invoke(result));

    /// <summary>
    /// A failed query brings no blob, so the payload is then null beside the failure.
    /// </summary>
    public void Load(string fileName, Action<Result<byte[]>>? callback) =>
        Ask(new LoadBlob(BUCKET, fileName), "Failed to load User Data: ", (result, blob) =>
            callback?.Invoke(new Result<byte[]>(result, blob?.Data)));

    /// <summary>
    /// Lists the bucket's keys and looks for the name among them. A null list means that the query
    /// itself failed, and that failure is passed on, so its code stays distinct from an answered
    /// "not there".
    /// </summary>
    public void Exists(string fileName, Action<Result>? callback) =>
        Ask(new ListBlobs(BUCKET), "Failed to check if User Data exists: ", (result, list) =>
            callback?.Invoke(list is null || list.Keys.Contains(fileName)
                ? result
                : Result.Failure("File Not Found", (int)DataConstants.ErrorCode.FILE_NOT_FOUND)));

    public void Delete(string fileName, Action<Result>? callback) =>
        Ask(new DeleteBlob(BUCKET, fileName), "Failed to delete User Data: ", (result, _) => callback?.Invoke(result));

    private static void Ask<TAnswer>(IAnsweredBy<TAnswer> query, string failure, Action<Result, TAnswer?> answered)
        where TAnswer : Answer
    {
        bool sent = OnlineServices.Platform.Ask(query, reply =>
        {
            if (reply.Error is { } error)
            {
                answered(Result.Failure(failure + error.Message, error.Code), null);
            }
            else
            {
                answered(Result.Success(), reply.Value);
            }
        });
        // A query that could not be sent is reported here, before the call returns, so a caller
        // must be ready for its callback to run at once.
        if (!sent)
        {
            answered(Result.Failure(failure + "request is null", (int)DataConstants.ErrorCode.REQUEST_NULL), null);
        }
    }
}
