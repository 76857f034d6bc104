/*
 * Holds the achievements for AchievementTrigger to pick from. Entries of the arrays each carry a
 * condition of their own, such as a grind time, and every field must be set when the list is
 * created.
 */
namespace Achievements;

/// <summary>The game's achievements, by what earns them.</summary>
public sealed class AchievementList
{
    public required CheckMultiplayerAchievement[] firstPlace;
    public required Achievement firstPlaceFiveTimes;
    public required TimeAchievement[] grindTime;
    public required ProgressionAchievement[] mapAchievements;
    public required Achievement allTracksGold;
    public required ScoreAchievement scoreChallenge;
    public required Achievement timeAttackBeat;
    public required Achievement threadTheNeedle;
    public required Achievement shootHoop;
    public required Achievement popTwoCans;
    public required Achievement waterfall;
}
