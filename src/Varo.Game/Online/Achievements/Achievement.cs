namespace Achievements;

/// <summary>One achievement, under the name that each platform knows it by.</summary>
public class Achievement
{
    /// <summary>A designer's note on how it is earned.</summary>
    public string editorInfo = "";

    public string internalId = "";
    public string apiName = "";
    public string steamId = "";
    public int ps4TrophyId;

    public void Unlock(Action<bool>? callback = null) => Achievements.Unlock(this, callback);
}

/// <summary>Earned with a medal on every course of a map.</summary>
public sealed class ProgressionAchievement : Achievement
{
    public int mapIndex;
    public bool requireGold;
}

/// <summary>Earned with a total of score-challenge points.</summary>
public sealed class ScoreAchievement : Achievement
{
    public int scoreRequired;
}

/// <summary>Earned by winning a race, perhaps only an online one.</summary>
public sealed class CheckMultiplayerAchievement : Achievement
{
    public bool requireMultiplayer;
}

/// <summary>Earned with one grind of so many seconds.</summary>
public sealed class TimeAchievement : Achievement
{
    public float timeRequired;
}
