namespace Varo.Multiplayer;

/// <summary>The three places where a member has an avatar.</summary>
public enum AvatarPlace
{
    Lobby,
    Game,
    BaseCamp,
}

/// <summary>Names the active platform's avatar templates.</summary>
public static class AvatarTemplates
{
    private static PlatformPackage Package => PlatformManager.instance.activePlatform;

    public static string Own(AvatarPlace place) => $"{Package.ResourcesPrefix}/{place}Player{Package.playerTag}";

    public static string Friend(AvatarPlace place) =>
        $"{Package.ResourcesPrefix}/{place}Friend{(place == AvatarPlace.Lobby ? Package.friendTag : Package.playerTag)}";
}
