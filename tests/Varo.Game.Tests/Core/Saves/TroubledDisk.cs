namespace Varo.Tests.Core;

/// <summary>
/// The real disk, on which one operation fails, by a full disk or a power cut, and moves may all fail. A write gets
/// halfway first. Files that their owner may not read cannot be read, even by an administrator.
/// </summary>
internal sealed class TroubledDisk(int failing = 0, bool crashes = false, bool movesFail = false) : IFile
{
    private readonly SystemIoWrapper _real = new();

    /// <summary>The operations that could have failed so far.</summary>
    public int Operations { get; private set; }

    public void WriteToDisk(byte[] bytes, string fileName, string customPath)
    {
        Count(() => File.WriteAllBytes(GetSaveLocationPrefix() + fileName + ".tmp", bytes[..(bytes.Length / 2)]));
        _real.WriteToDisk(bytes, fileName, customPath);
    }

    public byte[] ReadBytesFromDisk(string fileName, string customPath, long maxBytes = FileIO.MAX_FILE_BYTES)
    {
        Count(null);
        string path = GetSaveLocationPrefix() + fileName;
        return !OperatingSystem.IsWindows() && File.Exists(path) && !File.GetUnixFileMode(path).HasFlag(UnixFileMode.UserRead)
            ? throw new UnauthorizedAccessException($"Access to {fileName} is denied")
            : _real.ReadBytesFromDisk(fileName, customPath, maxBytes);
    }

    public void MoveFile(string fileName, string newName, string customPath)
    {
        Count(null);
        if (movesFail)
        {
            throw new IOException("The folder may not be written");
        }

        _real.MoveFile(fileName, newName, customPath);
    }

    public string GetSaveLocationPrefix() => _real.GetSaveLocationPrefix();

    public bool CheckFileExists(string fileName, string customPath) => _real.CheckFileExists(fileName, customPath);

    public void WriteToDisk(string text, string fileName, string customPath) => throw new NotSupportedException();

    public T? ReadFromDisk<T>(string fileName, string customPath, long maxBytes) =>
        _real.ReadFromDisk<T>(fileName, customPath, maxBytes);

    public string ReadStringFromDisk(string fileName, string customPath, long maxBytes) =>
        _real.ReadStringFromDisk(fileName, customPath, maxBytes);

    public void DeleteFile(string fileName, string customPath) => throw new NotSupportedException();

    private void Count(Action? beforeFailing)
    {
        if (++Operations == failing)
        {
            beforeFailing?.Invoke();
            throw crashes ? new PowerCutException() : new IOException("The disk is full");
        }
    }
}

/// <summary>Ends the game between one instruction and the next.</summary>
internal sealed class PowerCutException : Exception;
