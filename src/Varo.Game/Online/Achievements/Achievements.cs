/*
 * Passes unlocks to a single bridge, which EnsureInitialised creates through Init when none is set
 * yet; Init replaces the bridge on each call, but keeps a list that is already there, so the
 * resource is loaded only while List is null.
 */
namespace Achievements;

/// <summary>Holds the achievement list and the platform's bridge.</summary>
public static class Achievements
{
    public const string _ACHIEVEMENT_LIST_RESOURCE = "AchievementData";

    public static AchievementList? List { get; set; }

    public static IAchievementBridge? Bridge { get; set; }

    public static void Init()
    {
        Log.Info("ACHIEVEMENT INIT");
        List ??= Library.Load<AchievementList>(_ACHIEVEMENT_LIST_RESOURCE);
        Bridge = new OculusAchievementBridge();
        Bridge.Init();
    }

    public static void Unlock(Achievement achievement, Action<bool>? callback = null)
    {
        Log.Info($"ACHIEVEMENT UNLOCK : {achievement.apiName}");
        EnsureInitialised();
        Bridge?.Unlock(achievement, callback);
    }

    internal static void EnsureInitialised()
    {
        if (Bridge is null)
        {
            Init();
        }
    }
}
