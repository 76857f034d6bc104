namespace Varo.Server.Relay;

/// <summary>A guest's place in a room.</summary>
internal sealed class Seat(Room room, Session session, int actor, string name)
{
    public Room Room => room;

    public Session Session => session;

    public int Actor => actor;

    public PropertyTable Properties { get; } = new();

    // Each copy costs the server a send, so a sender pays for every player who receives it.
    // A base camp with every toy in the air has one player send about 400 states a second to seven others.
    public Spread Spread { get; } = new(copiesPerSecond: 5000, bytesPerSecond: 512 * 1024, burstSeconds: 4);

    // What must arrive is held for a receiver until it does, so a game's calls, properties and transfers get less.
    public Spread Reliable { get; } = new(copiesPerSecond: 2000, bytesPerSecond: 128 * 1024, burstSeconds: 4);

    /// <summary>How much of the room's buffer this player's calls take.</summary>
    public int BufferedBytes { get; set; }

    public RoomMember Describe() => new(actor, name, Properties.ToArray());
}
