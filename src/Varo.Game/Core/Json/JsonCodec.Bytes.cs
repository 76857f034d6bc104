using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Varo.Core;

// Ghost recordings make byte arrays nearly all of a save, some twenty megabytes of text, so they have a path of their own.
public static partial class JsonCodec
{
    /// <summary>Up to three digits and a comma, which are copied as one word.</summary>
    private const int CHARS_PER_BYTE = sizeof(uint);

    private static readonly (uint Text, int Length)[] byteTexts =
    [
        .. from value in Enumerable.Range(0, 256)
           let text = $"{value},"
           select (BitConverter.ToUInt32(Encoding.ASCII.GetBytes(text.PadRight(CHARS_PER_BYTE))), text.Length),
    ];

    /// <summary>The text that <see cref="SerializeToBytes"/> is building, and where the arrays left out of it belong.</summary>
    private static (StringBuilder Text, List<(int At, byte[] Bytes)> Arrays)? outline;

    /// <summary>The text's UTF-8 bytes. Byte arrays are written straight into them and never exist as a text.</summary>
    public static byte[] SerializeToBytes(object? value)
    {
        var builder = new StringBuilder();
        List<(int At, byte[] Bytes)> arrays = [];
        var outer = outline;
        outline = (builder, arrays);
        try
        {
            WriteByOwnType(builder, value);
        }
        finally
        {
            outline = outer;
        }

        // Everything beyond ASCII is escaped, so each character is one byte.
        string text = builder.ToString();
        byte[] result = GC.AllocateUninitializedArray<byte>(text.Length + arrays.Sum(array => ElementsLength(array.Bytes)));
        int read = 0;
        int written = 0;
        foreach ((int at, byte[] bytes) in arrays)
        {
            written += Encoding.ASCII.GetBytes(text.AsSpan(read..at), result.AsSpan(written));
            written += WriteElements(bytes, result.AsSpan(written));
            read = at;
        }

        Encoding.ASCII.GetBytes(text.AsSpan(read), result.AsSpan(written));
        return result;
    }

    private static void WriteBytes(StringBuilder builder, byte[] bytes)
    {
        builder.Append('[');
        if (outline is var (text, arrays) && text == builder)
        {
            arrays.Add((builder.Length, bytes));
        }
        else
        {
            builder.AppendJoin(',', bytes);
        }

        builder.Append(']');
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int ElementsLength(byte[] bytes)
    {
        (uint Text, int Length)[] texts = byteTexts;
        int length = 0;
        foreach (byte value in bytes)
        {
            length += texts[value].Length;
        }

        // The last one has no comma.
        return Math.Max(length - 1, 0);
    }

    /// <summary>Returns the length of what it wrote.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int WriteElements(byte[] bytes, Span<byte> target)
    {
        // The last two go digit by digit: a whole word there could reach past the end.
        int whole = Math.Max(bytes.Length - 2, 0);
        (uint Text, int Length)[] texts = byteTexts;
        int length = 0;
        foreach (byte value in bytes.AsSpan(0, whole))
        {
            MemoryMarshal.Write(target[length..], texts[value].Text);
            length += texts[value].Length;
        }

        return length + Encoding.ASCII.GetBytes(string.Join(',', bytes[whole..]), target[length..]);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static byte[]? ReadBytes(JsonParser parser)
    {
        if (parser.ReadIfNull())
        {
            return null;
        }

        List<byte> bytes = [];
        parser.Open('[');
        for (bool more = !parser.ReadIfClosed(']'); more; more = parser.ReadCommaOrClose(']'))
        {
            bytes.Add(parser.ReadUInt8());
        }

        return [.. bytes];
    }
}
