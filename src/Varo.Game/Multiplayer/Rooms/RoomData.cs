using System.Globalization;

namespace Varo.Multiplayer;

/// <summary>The room that a party forms in: the platform's, or a public one of the realtime service.</summary>
public struct RoomData(ulong id, List<User> users, bool friendly, string region, bool crossplay)
{
    /// <summary>The id in decimal, which also names the party's room on the realtime service.</summary>
    public string roomId = id.ToString(CultureInfo.InvariantCulture);

    /// <summary>0 means no room.</summary>
    public ulong roomIdLong = id;

    /// <summary>The first is the room's host.</summary>
    public List<User> users = users;

    /// <summary>A private room of friends rather than a matchmade one.</summary>
    public bool friendly = friendly;

    /// <summary>The name of a <see cref="CloudRegion"/>; empty until the host has chosen one.</summary>
    public string region = region;

    public bool isCrossplay = crossplay;

    public static RoomData Empty() => new(0, [], friendly: false, "", crossplay: false);

    public readonly CloudRegion ParseRegion() =>
        Enum.GetNames<CloudRegion>().Contains(region) ? Enum.Parse<CloudRegion>(region) : CloudRegion.NONE;
}
