namespace Varo.Content.Multiplayer;

/// <summary>Names the achievements and the avatars that only a party needs.</summary>
public static class MultiplayerContent
{
    public static void Register()
    {
        Library.Register(Achievements.Achievements._ACHIEVEMENT_LIST_RESOURCE, AchievementData.Build);
        foreach (ResourcesPrefix prefix in Enum.GetValues<ResourcesPrefix>())
        {
            Library.RegisterTemplate($"Assets_{prefix}/GameFriend", RaceFriend.Build);
        }

        // The mock transport asks for the usual avatars by names of its own.
        Alias("LobbyPlayerPC", "Assets_PC/LobbyPlayer");
        Alias("GamePlayerGo", "Assets_Mobile/GamePlayer");
        Alias("BaseCampPlayerGo", "Assets_Mobile/BaseCampPlayer");
    }

    private static void Alias(string name, string template) => Library.Register(name, () => Library.Load<Template>(template)!);
}
