namespace Varo.Protocol;

/// <summary>
/// Reads <see cref="SendState"/> and writes <see cref="StateRelayed"/> in the encoding of <see cref="Wire"/>, straight from
/// and into bytes: a relay passes on thousands of states a second, and a record and an array for each would keep its
/// collector busy. Anything but the plain form is left to <see cref="Wire.TryDecode"/>.
/// </summary>
public static class StateWire
{
    /// <summary>What a relayed state needs besides its values.</summary>
    public const int RELAYED_HEADER_BYTES = 2 + sizeof(int) + sizeof(double) + sizeof(int) + sizeof(int);

    private const int STATE_HEADER_BYTES = 2 + sizeof(int) + sizeof(int);
    private const byte STATE_MEMBERS = 2;
    private const byte RELAYED_MEMBERS = 4;

    // A message opens with its number among the messages of its side, then the count of its members.
    private static readonly byte SendStateNumber = Wire.Encode(new SendState(0, []))[0];
    private static readonly byte StateRelayedNumber = Wire.Encode(new StateRelayed(0, 0, 0, []))[0];

    /// <returns>False for anything that is not a state in its plain form, which may yet be a valid message.</returns>
    public static bool TryReadState(ReadOnlySpan<byte> message, out int view, out ReadOnlySpan<byte> values)
    {
        view = 0;
        values = default;
        if (message.Length < STATE_HEADER_BYTES || message[0] != SendStateNumber || message[1] != STATE_MEMBERS)
        {
            return false;
        }

        int length = BinaryPrimitives.ReadInt32LittleEndian(message[6..]);
        if (length != message.Length - STATE_HEADER_BYTES)
        {
            return false;
        }

        view = BinaryPrimitives.ReadInt32LittleEndian(message[2..]);
        values = message[STATE_HEADER_BYTES..];
        return true;
    }

    /// <summary>Writes a relayed state into the start of a span at least <see cref="RELAYED_HEADER_BYTES"/> longer than the values.</summary>
    /// <returns>The length written.</returns>
    public static int WriteRelayed(Span<byte> into, int sender, double time, int view, ReadOnlySpan<byte> values)
    {
        into[0] = StateRelayedNumber;
        into[1] = RELAYED_MEMBERS;
        BinaryPrimitives.WriteInt32LittleEndian(into[2..], sender);
        BinaryPrimitives.WriteDoubleLittleEndian(into[6..], time);
        BinaryPrimitives.WriteInt32LittleEndian(into[14..], view);
        BinaryPrimitives.WriteInt32LittleEndian(into[18..], values.Length);
        values.CopyTo(into[RELAYED_HEADER_BYTES..]);
        return RELAYED_HEADER_BYTES + values.Length;
    }
}
