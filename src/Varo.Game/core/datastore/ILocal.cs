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
    M? Load<M>(string fileName);

    byte[] LoadBytes(string fileName);

    string LoadString(string fileName);

    void Load(string fileName, Action<Result<string>>? callback);

    void Load(string fileName, Action<Result<byte[]>>? callback);

    void Exists(string fileName, Action<Result>? callback);

    bool Exists(string fileName);

    void Delete(string fileName, Action? callback);
}
