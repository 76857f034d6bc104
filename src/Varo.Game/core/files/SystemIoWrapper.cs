/*
 * Reads, writes, finds and deletes whole files, with PathOf turning a file name and an optional
 * folder into the path for each of them. Texts are written as bytes through the same route as byte
 * arrays, and failures reach the caller as exceptions.
 */
namespace Quor.Utilities;

/// <summary>The file store that the game uses: the device's file system, by default in the data folder.</summary>
public sealed class SystemIoWrapper : IFile
{
    private static string? _saveLocationPrefix;

    public void WriteToDisk(string text, string fileName, string customPath) =>
        WriteToDisk(JsonCodecWrapper.StringToBytes(text), fileName, customPath);

    public void WriteToDisk(byte[] bytes, string fileName, string customPath) =>
        WholeFile.Write(PathOf(fileName, customPath), bytes);

    public T? ReadFromDisk<T>(string fileName, string customPath)
    {
        object content = typeof(T) == typeof(string)
            ? ReadStringFromDisk(fileName, customPath)
            : ReadBytesFromDisk(fileName, customPath);
        // A type that fits neither a text nor a byte array gives its default, but only after the
        // file was read, so a missing file still throws.
        return content is T wanted ? wanted : default;
    }

    public byte[] ReadBytesFromDisk(string fileName, string customPath) => File.ReadAllBytes(PathOf(fileName, customPath));

    public string ReadStringFromDisk(string fileName, string customPath) => File.ReadAllText(PathOf(fileName, customPath));

    public string GetSaveLocationPrefix() => _saveLocationPrefix ??= App.DataFolder + "/";

    public bool CheckFileExists(string fileName, string customPath) => File.Exists(PathOf(fileName, customPath));

    public void DeleteFile(string fileName, string customPath)
    {
        // File.Delete ignores a missing file but throws for a missing folder; with this check both
        // pass quietly.
        if (CheckFileExists(fileName, customPath))
        {
            File.Delete(PathOf(fileName, customPath));
        }
    }

    private string PathOf(string fileName, string customPath) =>
        (string.IsNullOrEmpty(customPath) ? GetSaveLocationPrefix() : customPath + "/") + fileName;
}
