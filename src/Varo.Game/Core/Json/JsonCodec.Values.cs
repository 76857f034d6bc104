using System.Globalization;
using System.Text;

namespace Varo.Core;

public static partial class JsonCodec
{
    /// <summary>The characters that are written as a backslash and the letter at the same place in the next text.</summary>
    private const string ESCAPED_CHARACTERS = "\"\\/\b\f\n\r\t";
    private const string ESCAPE_LETTERS = "\"\\/bfnrt";

    private const int HASH_DIGITS = 32;
    private const int COLOUR_DIGITS = 8;

    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    public static string Hash128ToString(UInt128 hash) => hash.ToString("X32", Invariant);

    public static UInt128 ParseHash128(string text) => ParseHex(text.AsSpan(0, HASH_DIGITS));

    private static void RegisterBuiltInTypes()
    {
        RegisterInteger(parser => parser.ReadInt8());
        RegisterInteger(parser => parser.ReadInt16());
        RegisterInteger(parser => parser.ReadInt32());
        RegisterInteger(parser => parser.ReadInt64());
        RegisterInteger(parser => parser.ReadUInt8());
        RegisterInteger(parser => parser.ReadUInt16());
        RegisterInteger(parser => parser.ReadUInt32());
        RegisterInteger(parser => parser.ReadUInt64());

        Register<float>(WriteFloat, ReadFloat);
        Register<double>((builder, value) => WriteReal(builder, value, "G15"), parser => ReadReal<double>(parser));
        Register<decimal>(
            (builder, value) => builder.Append(value.ToString(Invariant)),
            parser => decimal.Parse(parser.ReadToken(), NumberStyles.Number, Invariant));
        Register<bool>((builder, value) => builder.Append(value ? "true" : "false"), parser => parser.ReadBool());
        Register<char>((builder, value) => builder.Append((int)value), parser => (char)parser.ReadUInt16());
        Register<string>(WriteText, parser => parser.ReadString());
        Register<byte[]>(WriteBytes, ReadBytes);

        RegisterFloats<Vector2>(2, v => [v.X, v.Y], f => new(f));
        RegisterFloats<Vector3>(3, v => [v.X, v.Y, v.Z], f => new(f));
        RegisterFloats<Vector4>(4, v => [v.X, v.Y, v.Z, v.W], f => new(f));
        RegisterFloats<Quaternion>(4, q => [q.X, q.Y, q.Z, q.W], f => new(f[0], f[1], f[2], f[3]));
        RegisterFloats<Colour>(4, c => [c.R, c.G, c.B, c.A], f => new(f[0], f[1], f[2], f[3]));
        RegisterFloats<Rect>(4, r => [r.X, r.Y, r.Width, r.Height], f => new(f[0], f[1], f[2], f[3]));

        RegisterQuoted(Hash128ToString, ParseHash128);
        RegisterQuoted(date => date.ToString(DATE_FORMAT, Invariant), text => DateTime.ParseExact(text, DATE_FORMAT, Invariant));
        RegisterQuoted(
            colour => $"#{colour.ToArgb():X8}",
            text => System.Drawing.Color.FromArgb((int)ParseHex(text.AsSpan(1, COLOUR_DIGITS))));
    }

    private static void Register<T>(Action<StringBuilder, T> write, Func<JsonParser, T?> read)
    {
        RegisterSerializer(typeof(T), (builder, value) => write(builder, (T)value));
        RegisterDeserializer(typeof(T), (_, parser) => read(parser));
    }

    private static void RegisterInteger<T>(Func<JsonParser, T> read)
        where T : IBinaryInteger<T> =>
        Register<T>((builder, value) => builder.Append(Invariant, $"{value}"), read);

    private static void RegisterQuoted<T>(Func<T, string> format, Func<string, T> parse) =>
        Register<T>(
            (builder, value) => WriteText(builder, format(value)),
            parser => parse(parser.ReadString() ?? throw parser.CreateFormatException()));

    private static void RegisterFloats<T>(int count, Func<T, float[]> split, Func<float[], T> join) =>
        Register<T>(
            (builder, value) => WriteSequence(builder, split(value), GetSerializer(typeof(float))),
            parser => join(ReadFloats(parser, count)));

    private static float[] ReadFloats(JsonParser parser, int count)
    {
        float[] values = new float[count];
        for (int i = 0; i < count; i++)
        {
            parser.ReadSpecifyChar(i == 0 ? '[' : ',');
            values[i] = ReadFloat(parser);
        }

        parser.ReadSpecifyChar(']');
        return values;
    }

    private static void WriteFloat(StringBuilder builder, float value) => WriteReal(builder, value, "G7");

    private static float ReadFloat(JsonParser parser) => ReadReal<float>(parser);

    // The format has no negative zero.
    private static void WriteReal<T>(StringBuilder builder, T value, string format)
        where T : IFloatingPoint<T> =>
        builder.Append(T.IsZero(value) ? "0" : value.ToString(format, Invariant));

    private static T ReadReal<T>(JsonParser parser)
        where T : IFloatingPoint<T> =>
        T.Parse(parser.ReadToken(), NumberStyles.Float, Invariant);

    private static void WriteText(StringBuilder builder, string text)
    {
        builder.Append('"');
        foreach (char character in text)
        {
            int escape = ESCAPED_CHARACTERS.IndexOf(character);
            if (escape >= 0)
            {
                builder.Append('\\').Append(ESCAPE_LETTERS[escape]);
            }
            else if (character > '~')
            {
                builder.Append(Invariant, $"\\u{(int)character:X4}");
            }
            else
            {
                builder.Append(character);
            }
        }

        builder.Append('"');
    }

    private static void WriteEnumName(StringBuilder builder, object value) => WriteText(builder, $"{value}");

    private static object ReadEnum(Type type, JsonParser parser) =>
        parser.PeekWithTrim() == '"'
            ? Enum.Parse(type, parser.ReadString() ?? "")
            : Enum.ToObject(type, Read(Enum.GetUnderlyingType(type), parser) ?? 0);

    /// <summary>A character that is no hexadecimal digit counts as 0.</summary>
    private static UInt128 ParseHex(ReadOnlySpan<char> digits)
    {
        UInt128 value = 0;
        foreach (char digit in digits)
        {
            int nibble = char.IsAsciiDigit(digit) ? digit - '0'
                : char.IsAsciiHexDigit(digit) ? char.ToUpperInvariant(digit) - 'A' + 10
                : 0;
            value = (value << 4) | (uint)nibble;
        }

        return value;
    }
}
