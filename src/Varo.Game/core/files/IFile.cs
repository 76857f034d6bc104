namespace Quor.Utilities;

/// <summary>Stores whole files. An empty custom path means the store's own place; failures throw.</summary>
public interface IFile
{
    void WriteToDisk(string text, string fileName, string customPath);

    void WriteToDisk(byte[] bytes, string fileName, string customPath);

    /// <summary>The content as a text or a byte array, whichever <typeparamref name="T"/> is.</summary>
    T? ReadFromDisk<T>(string fileName, string customPath);

    byte[] ReadBytesFromDisk(string fileName, string customPath);

    string ReadStringFromDisk(string fileName, string customPath);

    /// <summary>The store's own place, ready to have a file name appended.</summary>
    string GetSaveLocationPrefix();

    bool CheckFileExists(string fileName, string customPath);

    void DeleteFile(string fileName, string customPath);
}
