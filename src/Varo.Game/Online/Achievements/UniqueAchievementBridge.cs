namespace Achievements;

/// <summary>For a platform that must be told of each achievement only once; remembers the unlocks in the player's record.</summary>
public abstract class UniqueAchievementBridge : IAchievementBridge
{
    public const string _ACH_PREFIX = "UA_achieve_";

    public abstract bool Init();

    public void Unlock(Achievement achievementToUnlock, Action<bool>? callback)
    {
        string flag = _ACH_PREFIX + achievementToUnlock.internalId;
        bool unlocked = UserAssistant.Prefs.GetInt(flag, 0) == 0 && UniqueUnlock(achievementToUnlock);
        if (unlocked)
        {
            UserAssistant.Prefs.SetInt(flag, 1);
        }

        callback?.Invoke(unlocked);
    }

    /// <summary>Returns whether the platform took the unlock.</summary>
    protected abstract bool UniqueUnlock(Achievement achievement);
}
