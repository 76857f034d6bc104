/*
 * Stores the latest property under each key; Fits judges a request before anything is stored,
 * while TrySet also counts the keys already held.
 */
namespace Varo.Server.Relay;

/// <summary>The properties of a player or a room, bounded in number and size.</summary>
internal sealed class PropertyTable
{
    private const int MAX_KEYS = 16;

    private readonly Dictionary<string, Property> _properties = [];

    public static bool Fits(Property[] properties) => properties.Length <= MAX_KEYS && properties.All(Fits);

    public static bool Fits(Property property) => property.Value.Length <= Limits.PROPERTY_BYTES;

    public bool TrySet(Property property)
    {
        // With 16 keys held, a seventeenth is refused, but a new value for a held key still
        // passes.
        if (!Fits(property) || (_properties.Count == MAX_KEYS && !_properties.ContainsKey(property.Key)))
        {
            return false;
        }

        _properties[property.Key] = property;
        return true;
    }

    public Property[] ToArray() => [.. _properties.Values];
}
