using System.Collections;
using System.Text;

namespace Varo.Core;

public static partial class JsonCodec
{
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
        return elements.ToArray(elementType);
    }

    private static void WriteMap(StringBuilder builder, object map, Serializer? keyWriter, Serializer? valueWriter)
    {
        builder.Append('{');
        string separator = "";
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
            object key = Read(keyType, parser) ?? throw parser.CreateFormatException();
            parser.ReadSpecifyChar(':');
            map.Add(key, Read(valueType, parser));
        });
        return map;
    }

    private static void WriteGrid(StringBuilder builder, Array grid, Serializer? writer)
    {
        int[] indices = new int[grid.Rank];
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

        var grid = Array.CreateInstance(elementType, Array.ConvertAll(lengths, length => length ?? 0));
        cells.ForEach(cell => grid.SetValue(cell.Value, cell.Indices));
        return grid;

        void ReadDimension(int dimension)
        {
            if (dimension == indices.Length)
            {
                cells.Add(([.. indices], Read(elementType, parser)));
                return;
            }

            indices[dimension] = 0;
            parser.ReadEntries('[', ']', () =>
            {
                ReadDimension(dimension + 1);
                indices[dimension]++;
            });
            if ((lengths[dimension] ??= indices[dimension]) != indices[dimension])
            {
                throw parser.CreateFormatException();
            }
        }
    }
}
