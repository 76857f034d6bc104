/*
 * Gets a recording's format cheaply from the ends of its file, and its samples separately on a
 * background task. The format must come first, since it fixes the size of the SampleBuffer that
 * StartDecoding returns at once and Decode then fills.
 */
using System.Buffers.Binary;
using NVorbis;

namespace Varo.Engine.Audio;

/// <summary>Reads Ogg Vorbis files.</summary>
internal static class OggFile
{
    /// <summary>
    /// Counted from the file's start: a 27-byte page header, one segment length, seven bytes of
    /// packet type and name, and a four-byte version make 39.
    /// </summary>
    private const int CHANNELS_OFFSET = 39;
    private const int SAMPLE_RATE_OFFSET = 40;
    private const int FRAME_COUNT_OFFSET = 6;
    /// <summary>
    /// A 27-byte header, 255 segment lengths and 255 segments of 255 bytes.
    /// </summary>
    private const int LARGEST_PAGE_BYTES = 65_307;
    private const int DECODE_CHUNK_FRAMES = 2048;

    /// <summary>Reads the first and the last page only: setting up a decoder takes milliseconds, too long for mid-flight.</summary>
    public static SoundFormat ReadFormat(string path)
    {
        using FileStream file = File.OpenRead(path);
        Span<byte> head = stackalloc byte[SAMPLE_RATE_OFFSET + sizeof(int)];
        file.ReadExactly(head);

        Span<byte> tail = stackalloc byte[(int)Math.Min(file.Length, LARGEST_PAGE_BYTES)];
        file.Seek(-tail.Length, SeekOrigin.End);
        file.ReadExactly(tail);

        // The last page's position field counts the frames up to its end, which gives the clip's
        // length.
        int lastPage = tail.LastIndexOf("OggS\0"u8);
        if (lastPage < 0 || head.IndexOf("\u0001vorbis"u8) < 0)
        {
            throw new InvalidDataException($"Not an Ogg Vorbis file: {path}");
        }

        return new SoundFormat(
            head[CHANNELS_OFFSET],
            BinaryPrimitives.ReadInt32LittleEndian(head[SAMPLE_RATE_OFFSET..]),
            (int)BinaryPrimitives.ReadInt64LittleEndian(tail[(lastPage + FRAME_COUNT_OFFSET)..]));
    }

    /// <summary>Returns a buffer that fills in the background, far faster than it plays.</summary>
    public static SampleBuffer StartDecoding(string path, SoundFormat format)
    {
        var buffer = new SampleBuffer(format);
        Task.Run(() => Decode(path, buffer));
        return buffer;
    }

    private static void Decode(string path, SampleBuffer buffer)
    {
        try
        {
            using var reader = new VorbisReader(path);
            float[] chunk = new float[DECODE_CHUNK_FRAMES * buffer.Format.Channels];
            while (reader.ReadSamples(chunk, 0, chunk.Length) is > 0 and int count)
            {
                buffer.Append(chunk.AsSpan(0, count));
            }
        }
        catch (Exception failure)
        {
            Log.Error($"Could not decode {path}: {failure.Message}");
        }
        finally
        {
            // Runs after a failure too; otherwise a ClipVoice would wait in silence for the
            // missing samples and never end.
            buffer.Complete();
        }
    }
}
