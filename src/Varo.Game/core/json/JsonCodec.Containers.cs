/*
 * Writes and reads the JSON forms of sequences, byte arrays, maps and arrays of several
 * dimensions. The writers append to a shared StringBuilder and call Write for each element, while
 * the readers let the parser's ReadEntries walk the brackets and call Read for each entry. Byte
 * arrays bypass that per-element dispatch and use two lookup tables instead. Grids are handled by
 * recursion, one level for each dimension, with a single index array shared by all levels.
 */
using System.Collections;
using System.Runtime.CompilerServices;
using System.Text;

namespace Varo.Core;

public static partial class JsonCodec
{
    private const int BYTES_PER_CHUNK = 1024;

    /// <summary>Up to three digits and a comma.</summary>
    private const int CHARS_PER_BYTE = 4;

    /// <summary>Every byte's text, padded to one width so that copying it needs no branch.</summary>
    private static readonly string byteTexts = string.Concat(Enumerable.Range(0, 256).Select(value => $"{value},".PadRight(CHARS_PER_BYTE)));

    /// <summary>
    /// The part of each padded text that counts: 7 is stored as "7,  " but has length 2.
    /// </summary>
    private static readonly int[] byteTextLengths = [.. Enumerable.Range(0, 256).Select(value => $"{value},".Length)];

    private static void WriteSequence(StringBuilder builder, object sequence, Serializer? writer)
    {
        builder.Append('[');
        string separator = "";
        foreach (object? element in (IEnumerable)sequence)
        {
            Write(builder.Append(separator), element, writer);
            separator = ",";
        }

        builder.Append(']');
    }

    private static Array ReadArray(Type elementType, JsonParser parser)
    {
        var elements = new ArrayList();
        parser.ReadEntries('[', ']', () => elements.Add(Read(elementType, parser)));
        // The count is unknown until the closing bracket, so the elements are gathered first and
        // then copied into an array of the exact type.
        return elements.ToArray(elementType);
    }

    // Ghost recordings make byte arrays nearly all of a save, so these two avoid boxing every element.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void WriteBytes(StringBuilder builder, byte[] bytes)
    {
        builder.Append('[');
        // Allocated once, outside the loop, so stack use does not grow with the input. Four
        // characters for each byte of a chunk leave room even for the last padded copy.
        Span<char> text = stackalloc char[BYTES_PER_CHUNK * CHARS_PER_BYTE];
        for (int start = 0; start < bytes.Length; start += BYTES_PER_CHUNK)
        {
            int length = 0;
            foreach (byte value in bytes.AsSpan(start, Math.Min(BYTES_PER_CHUNK, bytes.Length - start)))
            {
                // All four characters are copied, but the position moves on only by the real
                // length, so the next copy overwrites the padding. For 7 and 255, "7,  " is
                // followed by "255," at position 2, which gives "7,255,".
                byteTexts.AsSpan(value * CHARS_PER_BYTE, CHARS_PER_BYTE).CopyTo(text[length..]);
                length += byteTextLengths[value];
            }

            builder.Append(text[..length]);
        }

        // The last byte needs no comma.
        builder.Length -= bytes.Length > 0 ? 1 : 0;
        builder.Append(']');
    }

    private static byte[]? ReadBytes(JsonParser parser)
    {
        // Keeps a null array apart from an empty one, which comes back with length 0.
        if (parser.ReadIfNull())
        {
            return null;
        }

        List<byte> bytes = [];
        parser.ReadEntries('[', ']', () => bytes.Add(parser.ReadUInt8()));
        return [.. bytes];
    }

    private static void WriteMap(StringBuilder builder, object map, Serializer? keyWriter, Serializer? valueWriter)
    {
        builder.Append('{');
        string separator = "";
        // Enumerating through IDictionary yields DictionaryEntry whatever the key and value types
        // are; a generic dictionary's own enumerator would yield KeyValuePair and break the cast.
        foreach (DictionaryEntry entry in (IDictionary)map)
        {
            Write(builder.Append(separator), entry.Key, keyWriter);
            Write(builder.Append(':'), entry.Value, valueWriter);
            separator = ",";
        }

        builder.Append('}');
    }

    private static IDictionary ReadMap(Type type, Type keyType, Type valueType, JsonParser parser)
    {
        var map = (IDictionary)Activator.CreateInstance(type)!;
        parser.ReadEntries('{', '}', () =>
        {
            // A null key is rejected as a format error, since a dictionary cannot hold one.
            object key = Read(keyType, parser) ?? throw parser.CreateFormatException();
            parser.ReadSpecifyChar(':');
            map.Add(key, Read(valueType, parser));
        });
        return map;
    }

    private static void WriteGrid(StringBuilder builder, Array grid, Serializer? writer)
    {
        int[] indices = new int[grid.Rank];
        // An empty grid of three or more dimensions is written as null. An empty one of two keeps
        // its brackets: 2 by 0 gives [[],[]].
        if (grid.Length == 0 && grid.Rank > 2)
        {
            builder.Append("null");
        }
        else
        {
            WriteDimension(0);
        }

        void WriteDimension(int dimension)
        {
            if (dimension == grid.Rank)
            {
                Write(builder, grid.GetValue(indices), writer);
                return;
            }

            builder.Append('[');
            for (int i = 0; i < grid.GetLength(dimension); i++)
            {
                indices[dimension] = i;
                builder.Append(i > 0 ? "," : "");
                WriteDimension(dimension + 1);
            }

            builder.Append(']');
        }
    }

    private static Array ReadGrid(Type type, JsonParser parser)
    {
        Type elementType = type.GetElementType()!;
        int[] indices = new int[type.GetArrayRank()];
        int?[] lengths = new int?[indices.Length];
        List<(int[] Indices, object? Value)> cells = [];
        ReadDimension(0);

        // The size is known only once everything is read, so the cells wait in a list. A dimension
        // that was never reached gets length 0: [] becomes a 0 by 0 grid.
        var grid = Array.CreateInstance(elementType, Array.ConvertAll(lengths, length => length ?? 0));
        cells.ForEach(cell => grid.SetValue(cell.Value, cell.Indices));
        return grid;

        void ReadDimension(int dimension)
        {
            if (dimension == indices.Length)
            {
                // The indices are copied because the shared array keeps changing as reading goes
                // on.
                cells.Add(([.. indices], Read(elementType, parser)));
                return;
            }

            indices[dimension] = 0;
            parser.ReadEntries('[', ']', () =>
            {
                ReadDimension(dimension + 1);
                indices[dimension]++;
            });
            // The first finished row sets the length of its dimension and later rows must match
            // it. [[1,2],[3]] sets 2, then counts 1 and throws.
            if ((lengths[dimension] ??= indices[dimension]) != indices[dimension])
            {
                throw parser.CreateFormatException();
            }
        }
    }
}
