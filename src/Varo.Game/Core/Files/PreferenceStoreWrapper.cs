namespace Quor.Utilities;

/// <summary>A file store that keeps each file as one text in the preferences. It is not selected.</summary>
public sealed class PreferenceStoreWrapper : IFile
{
    public void WriteToDisk(string text, string fileName, string customPath) => Preferences.Set(fileName, text);

    /// <summary>Bytes that are not valid UTF-8 do not come back unchanged.</summary>
    public void WriteToDisk(byte[] bytes, string fileName, string customPath) =>
        WriteToDisk(JsonCodecWrapper.BytesToString(bytes), fileName, customPath);

    public T? ReadFromDisk<T>(string fileName, string customPath, long maxBytes = FileIO.MAX_FILE_BYTES)
    {
        string text = Preferences.GetString(fileName);
        return text is T wantedText ? wantedText
            : JsonCodecWrapper.StringToBytes(text) is T wantedBytes ? wantedBytes
            : throw new NotSupportedException("Invalid retrieval type, can only return byte[] or string");
    }

    public byte[] ReadBytesFromDisk(string fileName, string customPath, long maxBytes = FileIO.MAX_FILE_BYTES) =>
        throw new NotImplementedException();

    public string ReadStringFromDisk(string fileName, string customPath, long maxBytes = FileIO.MAX_FILE_BYTES) =>
        throw new NotImplementedException();

    public string GetSaveLocationPrefix() => "";

    public bool CheckFileExists(string fileName, string customPath) => Preferences.Has(fileName);

    public void MoveFile(string fileName, string newName, string customPath)
    {
        Preferences.Set(newName, Preferences.GetString(fileName));
        Preferences.Remove(fileName);
    }

    public void DeleteFile(string fileName, string customPath) => Preferences.Remove(fileName);
}
