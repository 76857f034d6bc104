namespace Quor.Utilities;

/// <summary>The file store that the game uses: the device's file system, by default in the data folder.</summary>
public sealed class SystemIoWrapper : IFile
{
    private static string? _saveLocationPrefix;

    public void WriteToDisk(string text, string fileName, string customPath) =>
        WriteToDisk(JsonCodecWrapper.StringToBytes(text), fileName, customPath);

    public void WriteToDisk(byte[] bytes, string fileName, string customPath) =>
        WholeFile.Write(PathOf(fileName, customPath), bytes);

    public T? ReadFromDisk<T>(string fileName, string customPath, long maxBytes = FileIO.MAX_FILE_BYTES)
    {
        object content = typeof(T) == typeof(string)
            ? ReadStringFromDisk(fileName, customPath, maxBytes)
            : ReadBytesFromDisk(fileName, customPath, maxBytes);
        return content is T wanted ? wanted : default;
    }

    public byte[] ReadBytesFromDisk(string fileName, string customPath, long maxBytes = FileIO.MAX_FILE_BYTES) =>
        WholeFile.Read(PathOf(fileName, customPath), maxBytes);

    public string ReadStringFromDisk(string fileName, string customPath, long maxBytes = FileIO.MAX_FILE_BYTES) =>
        WholeFile.ReadText(PathOf(fileName, customPath), maxBytes);

    public string GetSaveLocationPrefix() => _saveLocationPrefix ??= App.DataFolder + "/";

    public bool CheckFileExists(string fileName, string customPath) => Path.Exists(PathOf(fileName, customPath));

    public void MoveFile(string fileName, string newName, string customPath)
    {
        string from = PathOf(fileName, customPath);
        string to = PathOf(newName, customPath);
        if (Directory.Exists(from))
        {
            Directory.Move(from, to);
        }
        else
        {
            File.Move(from, to, overwrite: false);
        }
    }

    public void DeleteFile(string fileName, string customPath)
    {
        if (File.Exists(PathOf(fileName, customPath)))
        {
            File.Delete(PathOf(fileName, customPath));
        }
    }

    private string PathOf(string fileName, string customPath) =>
        (string.IsNullOrEmpty(customPath) ? GetSaveLocationPrefix() : customPath + "/") + fileName;
}
