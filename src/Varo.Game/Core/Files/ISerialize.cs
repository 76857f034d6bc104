namespace Quor.Utilities;

/// <summary>Turns values into JSON text or its UTF-8 bytes, and back. Reading throws on a faulty text.</summary>
public interface ISerialize
{
    string SerializeToString(object? value);

    byte[] SerializeToBytes(object? value);

    T? Deserialize<T>(string text);

    T? Deserialize<T>(byte[] bytes);
}
