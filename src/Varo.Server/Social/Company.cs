namespace Varo.Server.Social;

/// <summary>Knows which accounts share a room of either kind. Only they may exchange packets and voice.</summary>
internal sealed class Company
{
    private readonly Dictionary<ulong, List<object>> _rooms = [];

    public void Add(ulong account, object room)
    {
        _rooms.TryAdd(account, []);
        _rooms[account].Add(room);
    }

    public void Remove(ulong account, object room)
    {
        if (_rooms.TryGetValue(account, out List<object>? rooms) && rooms.Remove(room) && rooms.Count == 0)
        {
            _rooms.Remove(account);
        }
    }

    public bool AreTogether(ulong first, ulong second) =>
        _rooms.TryGetValue(first, out List<object>? firstRooms)
        && _rooms.TryGetValue(second, out List<object>? secondRooms)
        && firstRooms.Exists(secondRooms.Contains);
}
