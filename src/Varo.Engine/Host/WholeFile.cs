namespace Varo.Engine;

/// <summary>Writes files so that a crash or a full disk leaves the old content or the new, never a mixture.</summary>
public static class WholeFile
{
    /// <summary>One write of many megabytes was measured to cost the system several times as much as the same in pieces.</summary>
    private const int PIECE_BYTES = 1 << 17;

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
