namespace Quor.DataStore.Core.Remote.PS4;

/// <summary>Lists the text files of the console's save data, at any depth.</summary>
public sealed class EnumerateFilesRequest : SaveDataRequest
{
    public override void DoFileOperations(string mountPoint, SaveDataResponse response) =>
        (response as EnumerateFilesResponse)?.files = Directory.GetFiles(mountPoint, "*.txt", SearchOption.AllDirectories);
}

/// <summary>The paths that an <see cref="EnumerateFilesRequest"/> found.</summary>
public sealed class EnumerateFilesResponse : SaveDataResponse
{
    public string[] files = [];
}

/// <summary>Reads one file of the console's save data.</summary>
public sealed class ReadFilesRequest : SaveDataRequest
{
    public required string fileName;

    public override void DoFileOperations(string mountPoint, SaveDataResponse response) =>
        (response as ReadFilesResponse)?.data = FileIO.ReadBytesFromDisk(fileName, mountPoint);
}

/// <summary>What a <see cref="ReadFilesRequest"/> read.</summary>
public sealed class ReadFilesResponse : SaveDataResponse
{
    public byte[] data = [];
}

/// <summary>Replaces one file of the console's save data.</summary>
public sealed class WriteFilesRequest : SaveDataRequest
{
    public required byte[] data;
    public required string fileName;

    public override void DoFileOperations(string mountPoint, SaveDataResponse response)
    {
        FileIO.WriteToDisk(data, fileName, mountPoint);
        if (response is WriteFilesResponse written)
        {
            var file = new FileInfo($"{mountPoint}/{fileName}");
            written.lastWriteTime = file.LastWriteTime;
            written.totalFileSizeWritten += file.Length;
        }
    }
}

/// <summary>When and how much the <see cref="WriteFilesRequest"/>s that shared it wrote.</summary>
public sealed class WriteFilesResponse : SaveDataResponse
{
    public DateTime lastWriteTime;
    public long totalFileSizeWritten;
}
