/*
 * Writes the local user's details into the client's player properties, and builds a User back from
 * a room's player. Publish and the readers must agree on keys and types: the platform id travels
 * as text, the platform as an int. A missing or mistyped value does not throw but gives a default.
 */
using System.Globalization;

namespace Varo.Multiplayer;

/// <summary>How a party member is described to the other players of a room, and read back from what they say.</summary>
internal static class PlayerProperties
{
    public const string COLOUR = "ColourID";

    private const string ID = "ID";
    private const string PICTURE = "PicLink";
    private const string PLATFORM = "Platform";

    public static void Publish(RealtimeClient client, User me)
    {
        client.SetName(me.name);
        client.SetPlayerProperty(ID, me.platformUser.id.ToString(CultureInfo.InvariantCulture));
        client.SetPlayerProperty(PICTURE, me.platformUser.picLink);
        // Each new connection starts without a colour, so one from an earlier room does not carry
        // over.
        client.SetPlayerProperty(COLOUR, User.NO_COLOUR);
        client.SetPlayerProperty(PLATFORM, (int)me.platformUser.platform);
    }

    public static User ToUser(RoomPlayer player) => new(
        player.Actor,
        player.Name,
        PlatformIdOf(player),
        player.Properties.GetValueOrDefault(PICTURE) as string ?? "",
        PlatformOf(player),
        player.Properties.GetValueOrDefault(COLOUR) as int? ?? User.NO_COLOUR);

    /// <summary>
    /// A number that is no member of PlatformTarget reads as Standard too, so callers get a defined
    /// value.
    /// </summary>
    public static PlatformTarget PlatformOf(RoomPlayer player) =>
        player.Properties.GetValueOrDefault(PLATFORM) is int number && Enum.IsDefined((PlatformTarget)number)
            ? (PlatformTarget)number
            : PlatformTarget.Standard;

    private static ulong PlatformIdOf(RoomPlayer player)
    {
        string? text = player.Properties.GetValueOrDefault(ID) as string;
        // A failed parse, null text included, sets id to 0, so the return below serves both cases.
        if (!ulong.TryParse(text, CultureInfo.InvariantCulture, out ulong id))
        {
            Log.Info($"Couldn't cast {text} to a ulong, defaulting to 0");
        }

        return id;
    }
}
