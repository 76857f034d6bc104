namespace Varo.Services.Toolkit;

/// <summary>What a <see cref="SaveDataRequest"/> found or did.</summary>
public abstract class SaveDataResponse;

/// <summary>Work on the files of a console's save data, which is reachable only while it is mounted.</summary>
public abstract class SaveDataRequest
{
    /// <param name="mountPoint">The folder at which the save data is mounted.</param>
    /// <param name="response">Is filled in if it is of this request's own kind.</param>
    public abstract void DoFileOperations(string mountPoint, SaveDataResponse response);
}
