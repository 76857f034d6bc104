/*
 * Logs both platform ids and reports success before Unlock returns, for a repeated unlock just as
 * for a first one.
 */
namespace Achievements;

/// <summary>Only logs each unlock.</summary>
public sealed class MockAchievementBridge : IAchievementBridge
{
    public bool Init() => true;

    public void Unlock(Achievement achievementToUnlock, Action<bool>? callback)
    {
        Log.Info($"MOCK Achievement Unlock - (SteamAPI: {achievementToUnlock.apiName}, PS4ID: {achievementToUnlock.ps4TrophyId})");
        callback?.Invoke(true);
    }
}
