using System.Collections.Concurrent;
using System.Reflection;

namespace Varo.Protocol;

/// <summary>
/// What the encoding cannot promise about a decoded message: no member is null, no text or list is overlong,
/// every text is well formed, every number is finite and every enumeration value has a name.
/// One walk covers all messages, so none can forget.
/// </summary>
internal static class Soundness
{
    private static readonly ConcurrentDictionary<Type, PropertyInfo[]> _members = new();

    public static bool Holds([NotNullWhen(true)] object? value) => value switch
    {
        null => false,
        byte[] => true,
        string text => text.Length <= Limits.TEXT_LENGTH && IsWellFormed(text),
        double number => double.IsFinite(number),
        Enum choice => Enum.IsDefined(choice.GetType(), choice),
        ValueType => true,
        object?[] list => list.Length <= Limits.LIST_LENGTH && Array.TrueForAll(list, Holds),
        _ => MembersHold(value),
    };

    // Half a surrogate pair can be decoded, but throws in whoever tries to pass it on.
    private static bool IsWellFormed(string text) =>
        !text.AsSpan().ContainsAnyInRange('\ud800', '\udfff') || Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text)) == text;

    private static bool MembersHold(object record)
    {
        foreach (PropertyInfo member in _members.GetOrAdd(record.GetType(), type => type.GetProperties()))
        {
            if (!Holds(member.GetValue(record)))
            {
                return false;
            }
        }

        return true;
    }
}
