/*
 * Asks the platform service to unlock by API name, and answers through one local function.
 */
using Varo.Protocol;

namespace Achievements;

/// <summary>Unlocks achievements with the platform service.</summary>
public sealed class OculusAchievementBridge : IAchievementBridge
{
    public bool Init() => true;

    public void Unlock(Achievement achievementToUnlock, Action<bool>? callback)
    {
        Log.Info($"Oculus Achievement Unlock - (APIName: {achievementToUnlock.apiName}");
        // When Ask returns false the outcome is reported at once as a failure; otherwise the reply
        // decides it.
        if (!OnlineServices.Platform.Ask(new UnlockAchievement(achievementToUnlock.apiName), reply => Report(!reply.IsError)))
        {
            Report(false);
        }

        void Report(bool succeeded)
        {
            Log.Warning($"ACHIEVEMENT UNLOCK RESULT: {succeeded}");
            callback?.Invoke(succeeded);
        }
    }
}
