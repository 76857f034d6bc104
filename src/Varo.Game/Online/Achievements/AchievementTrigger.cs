/*
 * Turns milestones into unlock requests on the entries of the achievement list. List makes sure
 * that the achievements are initialised before it is read, and while it is null nothing is
 * unlocked. Where there are several candidates, UnlockWhere unlocks those that pass a test; the
 * other methods unlock single entries, some after comparing saved progress.
 */
namespace Achievements;

/// <summary>Called where a milestone happens. Each asks for its unlocks every time; the platform ignores repeats.</summary>
public static class AchievementTrigger
{
    private const int ANY_MEDAL = 1;
    private const int GOLD_RESULTS_REQUIRED = 5;

    private static AchievementList? List
    {
        get
        {
            Achievements.EnsureInitialised();
            return Achievements.List;
        }
    }

    public static void MapProgress()
    {
        // An entry that requires gold needs the map's level to reach GOLD; for the others a level
        // of 1 is enough.
        UnlockWhere(List?.mapAchievements, earned =>
            GameStateAssistant.RetrieveHighestMapLevel(earned.mapIndex) >= (earned.requireGold ? MapPoints.GOLD : ANY_MEDAL));
        if (GameStateAssistant.RetrieveUserPointsLevel() >= MapPoints.GOLD)
        {
            List?.allTracksGold.Unlock();
        }

        if (GameStateAssistant.RetrieveUserPointsGoldOnly() >= GOLD_RESULTS_REQUIRED)
        {
            List?.firstPlaceFiveTimes.Unlock();
        }

        ScoreAttack();
    }

    public static void ScoreAttack()
    {
        // Without a list the right side is null, and a comparison with null is false.
        if (GameStateAssistant.RetrieveUserScoreTotal(GameMode.ScoreChallenge) >= List?.scoreChallenge.scoreRequired)
        {
            List?.scoreChallenge.Unlock();
        }
    }

    public static void FirstPlace() =>
        UnlockWhere(List?.firstPlace, earned => !earned.requireMultiplayer || PartyMediator.State == PartyState.Online);

    /// <summary>
    /// The bound is inclusive, and one long grind unlocks all the entries it reaches: 10 seconds
    /// earn those for 5 and for 10.
    /// </summary>
    public static void GrindTime(float time) => UnlockWhere(List?.grindTime, earned => time >= earned.timeRequired);

    public static void BeatGhost() => List?.timeAttackBeat.Unlock();

    public static void ThreadTheNeedle() => List?.threadTheNeedle.Unlock();

    public static void ShotHoop() => List?.shootHoop.Unlock();

    public static void TwoCans() => List?.popTwoCans.Unlock();

    public static void Waterfall() => List?.waterfall.Unlock();

    private static void UnlockWhere<T>(T[]? candidates, Func<T, bool> isEarned) where T : Achievement
    {
        foreach (T earned in candidates?.Where(isEarned) ?? [])
        {
            earned.Unlock();
        }
    }
}
