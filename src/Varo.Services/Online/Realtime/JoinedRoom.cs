/*
 * Holds the members and decoded properties of one room, built from the relay's answer to an entry
 * and then updated by RealtimeClient.
 */
namespace Varo.Services.Online;

/// <summary>The room that the client is in.</summary>
public sealed class JoinedRoom
{
    private readonly List<RoomPlayer> _players;
    private readonly Dictionary<string, object?> _properties = [];

    internal JoinedRoom(RoomEntered entered, RoomPlayer localPlayer)
    {
        Name = entered.Room;
        localPlayer.Actor = entered.Actor;
        // The own entry gives way to the LocalPlayer object itself, because IsMaster compares
        // references. It goes last: own actor 3 among 1, 2 and 3 gives 1, 2, local.
        IEnumerable<RoomPlayer> others = entered.Members.Where(member => member.Actor != entered.Actor).Select(RoomPlayer.From);
        _players = [.. others, localPlayer];
        Array.ForEach(entered.Properties, Apply);
    }

    public string Name { get; }

    /// <summary>Everyone, the local player included, in joining order. The first is the master.</summary>
    public IReadOnlyList<RoomPlayer> Players => _players;

    public IReadOnlyDictionary<string, object?> Properties => _properties;

    internal RoomPlayer? Find(int actor) => _players.Find(player => player.Actor == actor);

    internal void Add(RoomPlayer player) => _players.Add(player);

    internal void Remove(RoomPlayer player) => _players.Remove(player);

    /// <summary>
    /// A property that does not decode to exactly one value keeps its key but reads as null.
    /// </summary>
    internal void Apply(Property property) => _properties[property.Key] = Values.ValueOf(property);
}
