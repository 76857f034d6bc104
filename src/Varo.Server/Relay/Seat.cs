using Varo.Protocol;

namespace Varo.Server.Relay;

/// <summary>A guest's place in a room.</summary>
internal sealed class Seat(Room room, Session session, int actor, string name)
{
    public Room Room => room;

    public Session Session => session;

    public int Actor => actor;

    public PropertyTable Properties { get; } = new();

    /// <summary>How much of the room's buffer this player's calls take.</summary>
    public int BufferedBytes { get; set; }

    public RoomMember Describe() => new(actor, name, Properties.ToArray());
}
