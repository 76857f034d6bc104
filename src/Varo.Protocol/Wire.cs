namespace Varo.Protocol;

/// <summary>Turns messages into bytes, and bytes from anyone into messages that are safe to use.</summary>
public static class Wire
{
    public static byte[] Encode(ClientMessage message) => MemoryPackSerializer.Serialize(message);

    public static byte[] Encode(ServerMessage message) => MemoryPackSerializer.Serialize(message);

    public static void Send(this ILink link, ClientMessage message) =>
        link.Send(Encode(message), message is SendState or SendVoice ? Delivery.Newest : Delivery.Reliable);

    public static Delivery DeliveryOf(ServerMessage message) =>
        message is StateRelayed or VoiceRelayed ? Delivery.Newest : Delivery.Reliable;

    public static bool TryDecode<T>(ReadOnlySpan<byte> bytes, [NotNullWhen(true)] out T? message)
        where T : class
    {
        message = null;
        try
        {
            // The decoder compares every length with the bytes that are left before it allocates.
            int used = MemoryPackSerializer.Deserialize(bytes, ref message);
            return used == bytes.Length && Soundness.Holds(message);
        }
        catch (Exception error) when (error is MemoryPackSerializationException or ArgumentException or OverflowException)
        {
            return false;
        }
    }
}
