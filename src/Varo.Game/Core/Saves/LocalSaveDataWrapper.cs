/*
 * Offers the save folder's file operations in two forms: direct calls, from which whatever FileIO
 * throws escapes, and callback calls that report a file failure as a Result. The callback forms of
 * saving and loading run the direct form inside Write or Read, which catch only what
 * FileIO.IsFileFailure accepts and pass on its message and HResult. Any other exception escapes
 * from both forms, and the callback is then not called. The class keeps no state, so nothing
 * depends on Init having run.
 */
namespace Quor.DataStore.Core.Local;

/// <summary>Local storage as files in the save folder. Every callback is made before the call returns.</summary>
public sealed class LocalSaveDataWrapper : ILocal
{
    public void Init()
    {
    }

    public void Save(byte[] data, string fileName) => FileIO.WriteToDisk(data, fileName);

    public void Save(string data, string fileName) => FileIO.WriteToDisk(data, fileName);

    public void Save(byte[] data, string fileName, Action<Result>? callback) => Write(() => Save(data, fileName), callback);

    public void Save(string data, string fileName, Action<Result>? callback) => Write(() => Save(data, fileName), callback);

    public M? Load<M>(string fileName, long maxBytes = FileIO.MAX_FILE_BYTES) =>
        FileIO.ReadFromDisk<M>(fileName, maxBytes: maxBytes);

    public byte[] LoadBytes(string fileName, long maxBytes = FileIO.MAX_FILE_BYTES) =>
        FileIO.ReadBytesFromDisk(fileName, maxBytes: maxBytes);

    /// <summary>
    /// A null from the typed read becomes an empty text, so the caller cannot tell the two apart.
    /// </summary>
    public string LoadString(string fileName) => Load<string>(fileName) ?? "";

    public void Load(string fileName, Action<Result<string>>? callback) => Read(() => LoadString(fileName), callback);

    public void Load(string fileName, Action<Result<byte[]>>? callback) => Read(() => LoadBytes(fileName), callback);

    /// <summary>
    /// The success flag is itself the answer: an absent file gives false with code 0 and no
    /// message.
    /// </summary>
    public void Exists(string fileName, Action<Result>? callback) => callback?.Invoke(new Result(Exists(fileName), 0, ""));

    public bool Exists(string fileName) => FileIO.FileExists(fileName);

    public void Move(string fileName, string newName) => FileIO.MoveFile(fileName, newName);

    public void Delete(string fileName, Action? callback) => throw new NotImplementedException();

    // Callbacks stay outside the catch, or a listener's own exception would pass for a failed file.
    private static void Write(Action write, Action<Result>? callback)
    {
        Result result = Result.Success();
        try
        {
            write();
        }
        catch (Exception failure) when (FileIO.IsFileFailure(failure))
        {
            result = Result.Failure(failure.Message, failure.HResult);
        }

        callback?.Invoke(result);
    }

    private static void Read<T>(Func<T> read, Action<Result<T>>? callback)
    {
        Result<T> result;
        try
        {
            // The read runs while this result is being built, so a throw abandons it and the catch
            // supplies the one that is delivered.
            result = new Result<T> { isSuccessful = true, payload = read() };
        }
        catch (Exception failure) when (FileIO.IsFileFailure(failure))
        {
            result = Result<T>.Failure(failure.Message, failure.HResult);
        }

        callback?.Invoke(result);
    }
}
