namespace Achievements;

/// <summary>A platform's achievements.</summary>
public interface IAchievementBridge
{
    /// <summary>Returns whether the bridge is ready.</summary>
    bool Init();

    /// <summary>The callback tells whether the unlock succeeded.</summary>
    void Unlock(Achievement achievementToUnlock, Action<bool>? callback);
}
