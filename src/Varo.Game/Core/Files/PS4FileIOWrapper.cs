namespace Quor.Utilities;

/// <summary>The console's serializer, which writes anything but reads only the player record. It is not selected.</summary>
public sealed class PS4FileIOWrapper : ISerialize
{
    private readonly JsonCodecWrapper _codec = new();

    public string SerializeToString(object? value) => _codec.SerializeToString(value);

    public byte[] SerializeToBytes(object? value) => _codec.SerializeToBytes(value);

    public T? Deserialize<T>(string text) => throw new NotImplementedException();

    public T? Deserialize<T>(byte[] bytes) => throw new NotImplementedException();

    public LocalUser? DeserializeUser(string text) => _codec.Deserialize<LocalUser>(text);

    public LocalUser? DeserializeUser(byte[] bytes) => _codec.Deserialize<LocalUser>(bytes);
}
