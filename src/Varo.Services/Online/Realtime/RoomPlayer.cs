namespace Varo.Services.Online;

/// <summary>A player in a room, or the local player before and after one.</summary>
public sealed class RoomPlayer
{
    private readonly Dictionary<string, object?> _properties = [];

    /// <summary>Starts at 1 in each room and is never used twice there.</summary>
    public int Actor { get; internal set; }

    public string Name { get; internal set; } = "";

    public IReadOnlyDictionary<string, object?> Properties => _properties;

    internal static RoomPlayer From(RoomMember member)
    {
        var player = new RoomPlayer { Actor = member.Actor, Name = member.Name };
        Array.ForEach(member.Properties, player.Apply);
        return player;
    }

    internal void Apply(Property property) => _properties[property.Key] = Values.ValueOf(property);

    internal Property[] EncodeProperties() => [.. _properties.Select(entry => Values.ToProperty(entry.Key, entry.Value))];
}
