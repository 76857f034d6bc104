/*
 * Converts a list of values to bytes and back without storing a count: the list ends where the
 * bytes end. Encode writes a tag for each value and then its content; Decode reads a tag and lets
 * it choose how to read what follows. Write and Read must therefore stay mirror images, type by
 * type. An unsupported type throws when encoding, while bad bytes make Decode return null.
 */
using System.Text;

namespace Varo.Services.Online;

/// <summary>The typed values of calls, states and properties as bytes: each is a tag and then its content.</summary>
public static class Values
{
    // Far beyond any map, and small enough that no product of such numbers overflows in the physics.
    private const float LARGEST_COMPONENT = 1e6f;

    /// <summary>
    /// The position of each name is the byte that is sent, so inserting or reordering names changes
    /// the format for every peer.
    /// </summary>
    private enum Tag : byte
    {
        Null,
        Bool,
        Int,
        Float,
        Double,
        Text,
        Bytes,
        Vector2,
        Vector3,
        Rotation,
    }

    /// <summary>
    /// Encode(5, true) gives the bytes 2, 5, 1, 1: the Int tag, the number, the Bool tag, the flag.
    /// No values give an empty array, which decodes to an empty list and not to null.
    /// </summary>
    public static byte[] Encode(params ReadOnlySpan<object?> values)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        foreach (object? value in values)
        {
            writer.Write((byte)TagOf(value));
            Write(writer, value);
        }

        return stream.ToArray();
    }

    /// <summary>Null for bytes that are not a list of values, or that hold a number no game would send.</summary>
    public static object?[]? Decode(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        var values = new List<object?>();
        try
        {
            while (reader.BaseStream.Position < bytes.Length)
            {
                values.Add(Read(reader));
            }

            return [.. values];
        }
        catch (Exception error) when (error is EndOfStreamException or FormatException)
        {
            return null;
        }
    }

    internal static Property ToProperty(string key, object? value) => new(key, Encode([value]));

    /// <summary>
    /// A null that was sent and bytes that do not hold exactly one value look the same to the
    /// caller.
    /// </summary>
    internal static object? ValueOf(Property property) => Decode(property.Value) is [var value] ? value : null;

    /// <summary>
    /// Types match exactly, so a long or an enum throws unless the caller converts it to int first.
    /// </summary>
    private static Tag TagOf(object? value) => value switch
    {
        null => Tag.Null,
        bool => Tag.Bool,
        int => Tag.Int,
        float => Tag.Float,
        double => Tag.Double,
        string => Tag.Text,
        byte[] => Tag.Bytes,
        Vector2 => Tag.Vector2,
        Vector3 => Tag.Vector3,
        Quaternion => Tag.Rotation,
        _ => throw new ArgumentException($"A {value.GetType().Name} cannot be sent."),
    };

    /// <summary>
    /// Null has no case because its tag says everything.
    /// </summary>
    private static void Write(BinaryWriter writer, object? value)
    {
        switch (value)
        {
            case bool flag:
                writer.Write(flag);
                break;
            case int number:
                // Small numbers take fewer bytes: 127 takes one, 300 two, and a negative number
                // five.
                writer.Write7BitEncodedInt(number);
                break;
            case float number:
                writer.Write(number);
                break;
            case double number:
                writer.Write(number);
                break;
            case string text:
                // Goes through the byte[] case, so the length ahead of the text counts UTF-8
                // bytes, not characters.
                Write(writer, Encoding.UTF8.GetBytes(text));
                break;
            case byte[] bytes:
                writer.Write7BitEncodedInt(bytes.Length);
                writer.Write(bytes);
                break;
            case Vector2 vector:
                WriteFloats(writer, vector.X, vector.Y);
                break;
            case Vector3 vector:
                WriteFloats(writer, vector.X, vector.Y, vector.Z);
                break;
            case Quaternion rotation:
                // Normalising keeps each component between -1 and 1, so that its scaled value fits
                // a short.
                WriteRotation(writer, rotation.Normalised);
                break;
        }
    }

    private static void WriteFloats(BinaryWriter writer, params ReadOnlySpan<float> numbers)
    {
        foreach (float number in numbers)
        {
            writer.Write(number);
        }
    }

    // Sixteen bits a component err by less than a hundredth of a degree, and rotations are much of the traffic.
    private static void WriteRotation(BinaryWriter writer, Quaternion rotation)
    {
        for (int i = 0; i < 4; i++)
        {
            // 0.5 becomes 16384. Read does not divide by the scale again: normalising four times
            // 16384 gives back 0.5 each.
            writer.Write((short)MathF.Round(rotation[i] * short.MaxValue));
        }
    }

    /// <summary>
    /// Arguments are evaluated from left to right, so the components are read in the order in which
    /// they were written.
    /// </summary>
    private static object? Read(BinaryReader reader) => (Tag)reader.ReadByte() switch
    {
        Tag.Null => null,
        Tag.Bool => reader.ReadBoolean(),
        Tag.Int => reader.Read7BitEncodedInt(),
        Tag.Float => Within(reader.ReadSingle(), float.MaxValue),
        Tag.Double => Within(reader.ReadDouble(), double.MaxValue),
        Tag.Text => Encoding.UTF8.GetString(ReadBytes(reader)),
        Tag.Bytes => ReadBytes(reader),
        Tag.Vector2 => new Vector2(ReadComponent(reader), ReadComponent(reader)),
        Tag.Vector3 => new Vector3(ReadComponent(reader), ReadComponent(reader), ReadComponent(reader)),
        Tag.Rotation => new Quaternion(reader.ReadInt16(), reader.ReadInt16(), reader.ReadInt16(), reader.ReadInt16()).Normalised,
        _ => throw new FormatException(),
    };

    private static float ReadComponent(BinaryReader reader) => Within(reader.ReadSingle(), LARGEST_COMPONENT);

    /// <summary>
    /// NaN fails the comparison too. With the type's MaxValue as the limit only NaN and the
    /// infinities are refused, so 2,000,000 passes as a Float but not as a vector's component.
    /// </summary>
    private static T Within<T>(T number, T limit) where T : IFloatingPoint<T> =>
        T.Abs(number) <= limit ? number : throw new FormatException();

    private static byte[] ReadBytes(BinaryReader reader)
    {
        int length = reader.Read7BitEncodedInt();
        long left = reader.BaseStream.Length - reader.BaseStream.Position;
        // The length comes from the sender, so it is checked before anything is allocated.
        // ReadBytes alone would return a shorter array at the end of the stream; here a length of
        // 10 with 3 bytes left throws.
        return length >= 0 && length <= left ? reader.ReadBytes(length) : throw new FormatException();
    }
}
