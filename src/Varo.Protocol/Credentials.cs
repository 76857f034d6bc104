using System.Security.Cryptography;

namespace Varo.Protocol;

/// <summary>Who a game says it is. The key proves the account, whose id anyone holding the key can work out.</summary>
[MemoryPackable]
public sealed partial record Credentials(int Protocol, string Application, string Key, string Name)
{
    public const int KEY_LENGTH = 64;

    public static string NewKey() => RandomNumberGenerator.GetHexString(KEY_LENGTH, lowercase: true);

    /// <summary>Strips what would break a label or a log line, and cuts the name to length.</summary>
    public static string TidyName(string name)
    {
        string printable = string.Concat(name.Where(letter => !char.IsControl(letter) && !char.IsSurrogate(letter))).Trim();
        return printable.Length > Limits.NAME_LENGTH ? printable[..Limits.NAME_LENGTH].TrimEnd() : printable;
    }

    public byte[] HashKey() => SHA256.HashData(Encoding.UTF8.GetBytes(Key));

    /// <summary>Never zero, and small enough to be stored as a signed number.</summary>
    public ulong AccountId() => Math.Max(1, BinaryPrimitives.ReadUInt64LittleEndian(HashKey()) >> 1);

    // A record would print its key.
    public override string ToString() => Name;
}
