/*
 * Sets the achievement in the store's statistics, uploads them, and answers the caller only from
 * the upload's callback.
 */
using Varo.Services.Store;

namespace Achievements;

/// <summary>Unlocks achievements through the store's user statistics, which count only once they are uploaded.</summary>
public sealed class ViveportAchievementBridge : IAchievementBridge
{
    public bool Init() => true;

    public void Unlock(Achievement achievementToUnlock, Action<bool>? callback)
    {
        Log.Info($"Viveport Achievement Unlock - (APIName: {achievementToUnlock.apiName}");
        int status = StoreAccount.SetAchievement(achievementToUnlock.apiName);
        Log.Warning($"ACHIEVEMENT UNLOCK RESULT: {status}");
        // The upload starts even if setting the achievement failed. The callback still reports
        // false then, because both status codes must be OK.
        StoreAccount.Upload(uploadStatus =>
        {
            Log.Warning(uploadStatus == StoreAccount.OK
                ? $"ViveportAchievements : Uploaded stats change: {uploadStatus}"
                : $"ViveportAchievements : Failed to upload stats change - Error: {uploadStatus}");
            callback?.Invoke(status == StoreAccount.OK && uploadStatus == StoreAccount.OK);
        });
    }
}
