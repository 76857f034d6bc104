/*
 * Accepts what the base class passes on, so the base then stores the flag and answers later
 * attempts with false.
 */
namespace Achievements;

/// <summary>Only logs each achievement's first unlock.</summary>
public sealed class MockUniqueAchievementBridge : UniqueAchievementBridge
{
    public override bool Init() => true;

    protected override bool UniqueUnlock(Achievement achievement)
    {
        Log.Info($"MOCK U-Achievement Unlock - (SteamAPI: {achievement.apiName}, PS4ID: {achievement.ps4TrophyId})");
        return true;
    }
}
