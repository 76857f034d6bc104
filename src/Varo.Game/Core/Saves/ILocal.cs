namespace Quor.DataStore.Core.Local;

/// <summary>Storage on this device. The forms with a callback report a failure as a result; the others throw it.</summary>
public interface ILocal
{
    void Init();

    void Save(byte[] data, string fileName);

    void Save(string data, string fileName);

    void Save(byte[] data, string fileName, Action<Result>? callback);

    void Save(string data, string fileName, Action<Result>? callback);

    /// <summary>The file as a text or a byte array, whichever <typeparamref name="M"/> is.</summary>
    M? Load<M>(string fileName, long maxBytes = FileIO.MAX_FILE_BYTES);

    byte[] LoadBytes(string fileName, long maxBytes = FileIO.MAX_FILE_BYTES);

    string LoadString(string fileName);

    void Load(string fileName, Action<Result<string>>? callback);

    void Load(string fileName, Action<Result<byte[]>>? callback);

    void Exists(string fileName, Action<Result>? callback);

    bool Exists(string fileName);

    /// <summary>Renames a file beside itself without reading it; throws when that fails or the new name is taken.</summary>
    void Move(string fileName, string newName);

    void Delete(string fileName, Action? callback);
}
