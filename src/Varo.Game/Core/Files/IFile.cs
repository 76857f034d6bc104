namespace Quor.Utilities;

/// <summary>Stores whole files. An empty custom path means the store's own place; failures throw.</summary>
public interface IFile
{
    void WriteToDisk(string text, string fileName, string customPath);

    void WriteToDisk(byte[] bytes, string fileName, string customPath);

    /// <summary>The content as a text or a byte array, whichever <typeparamref name="T"/> is.</summary>
    /// <param name="maxBytes">A larger file is refused before it is read.</param>
    T? ReadFromDisk<T>(string fileName, string customPath, long maxBytes = FileIO.MAX_FILE_BYTES);

    byte[] ReadBytesFromDisk(string fileName, string customPath, long maxBytes = FileIO.MAX_FILE_BYTES);

    string ReadStringFromDisk(string fileName, string customPath, long maxBytes = FileIO.MAX_FILE_BYTES);

    /// <summary>The store's own place, ready to have a file name appended.</summary>
    string GetSaveLocationPrefix();

    /// <summary>Whether anything stands at the name, a file or not: whatever is there must not be written over unseen.</summary>
    bool CheckFileExists(string fileName, string customPath);

    /// <summary>Gives a file or folder another name beside it, without reading it. Fails when the new name is taken.</summary>
    void MoveFile(string fileName, string newName, string customPath);

    void DeleteFile(string fileName, string customPath);
}
