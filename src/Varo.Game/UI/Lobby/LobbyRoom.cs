namespace Varo.UI;

/// <summary>What kind of platform room the player is in. Outside any room, it is neither.</summary>
internal static class LobbyRoom
{
    public static bool IsOfFriends => RoomMediator.InRoom() && RoomMediator.Room.friendly;

    public static bool IsPublic => RoomMediator.InRoom() && !RoomMediator.Room.friendly;
}
