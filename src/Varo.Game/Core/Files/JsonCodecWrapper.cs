using System.Text;

namespace Quor.Utilities;

/// <summary>The serializer that the game uses: its own codec, with UTF-8 bytes.</summary>
public sealed class JsonCodecWrapper : ISerialize
{
    public static byte[] StringToBytes(string text) => Encoding.UTF8.GetBytes(text);

    public static string BytesToString(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    public string SerializeToString(object? value) => JsonCodec.Serialize(value);

    public byte[] SerializeToBytes(object? value) => JsonCodec.SerializeToBytes(value);

    public T? Deserialize<T>(string text) => JsonCodec.Deserialize<T>(text);

    public T? Deserialize<T>(byte[] bytes) => Deserialize<T>(BytesToString(bytes));
}
