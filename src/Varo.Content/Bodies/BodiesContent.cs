namespace Varo.Content.Bodies;

/// <summary>Names the suits and the avatars of the lobby and the base camp.</summary>
public static class BodiesContent
{
    public static void Register()
    {
        foreach (string prefix in (string[])["Assets_PC", "Assets_Mobile"])
        {
            Suits.Register(prefix);
            Library.RegisterTemplate($"{prefix}/LobbyPlayer", Avatars.LobbyPlayer);
            Library.RegisterTemplate($"{prefix}/LobbyFriend", Avatars.Friend);
            Library.RegisterTemplate($"{prefix}/BaseCampPlayer", CampPlayer.Build);
            Library.RegisterTemplate($"{prefix}/BaseCampFriend", Avatars.Friend);
        }
    }
}
