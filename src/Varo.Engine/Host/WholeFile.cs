namespace Varo.Engine;

/// <summary>
/// Reads files whole up to a size that suits them, and writes them so that a crash or a full disk leaves the old content
/// or the new, never a mixture.
/// </summary>
public static class WholeFile
{
    /// <summary>One write of many megabytes was measured to cost the system several times as much as the same in pieces.</summary>
    private const int PIECE_BYTES = 1 << 17;

    private const long BYTES_PER_MEGABYTE = 1 << 20;

    /// <summary>The whole file; over the limit, a <see cref="FileTooLargeException"/> before anything is read.</summary>
    public static byte[] Read(string path, long maxBytes)
    {
        // A pipe or a device reports no length, and opening one can wait for a writer forever. Nothing that reports no
        // length holds anything this game wrote.
        FileSystemInfo entry = File.ResolveLinkTarget(path, returnFinalTarget: true) ?? new FileInfo(path);
        if (entry is FileInfo { Exists: true, Length: 0 })
        {
            return [];
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        if (stream.Length > maxBytes)
        {
            throw new FileTooLargeException(path, stream.Length, maxBytes);
        }

        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);

        // A file that grew after its length was taken would be cut off here without notice.
        if (stream.ReadByte() >= 0)
        {
            throw new FileTooLargeException(path, stream.Length, maxBytes);
        }

        return bytes;
    }

    /// <summary>The whole file as UTF-8 text, under the same limit.</summary>
    public static string ReadText(string path, long maxBytes)
    {
        using var reader = new StreamReader(new MemoryStream(Read(path, maxBytes)), Encoding.UTF8);
        return reader.ReadToEnd();
    }

    /// <summary>A size for people to read: whole megabytes, or bytes below one.</summary>
    public static string Describe(long bytes) =>
        bytes < BYTES_PER_MEGABYTE ? $"{bytes:N0} bytes" : $"{(bytes + BYTES_PER_MEGABYTE / 2) / BYTES_PER_MEGABYTE:N0} MB";

    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        string temporary = path + ".tmp";
        var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write);
        try
        {
            using (stream)
            {
                for (int start = 0; start < bytes.Length; start += PIECE_BYTES)
                {
                    stream.Write(bytes.Slice(start, Math.Min(PIECE_BYTES, bytes.Length - start)));
                }

                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            // On a full disk the fragment would hold on to the last free space.
            File.Delete(temporary);
            throw;
        }
    }
}
