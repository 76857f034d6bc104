using System.Text.Json;

namespace Quor.Utilities;

/// <summary>A serializer over the general JSON library. Its texts are not the game's format, and it is not selected.</summary>
public sealed class GeneralJsonWrapper : ISerialize
{
    private static readonly JsonSerializerOptions _options = new() { IncludeFields = true };

    public string SerializeToString(object? value) => JsonSerializer.Serialize(value, _options);

    public byte[] SerializeToBytes(object? value) => JsonSerializer.SerializeToUtf8Bytes(value, _options);

    public T? Deserialize<T>(string text) => JsonSerializer.Deserialize<T>(text, _options);

    public T? Deserialize<T>(byte[] bytes) => JsonSerializer.Deserialize<T>(bytes, _options);

    public LocalUser? DeserializeUser(string text) => Deserialize<LocalUser>(text);

    public LocalUser? DeserializeUser(byte[] bytes) => Deserialize<LocalUser>(bytes);
}
