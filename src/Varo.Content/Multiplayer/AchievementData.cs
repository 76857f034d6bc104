/*
 * Fills an AchievementList, giving each entry its ids, its note and a trophy number in a single
 * pass. Plain, Grind and Medals each create one kind of achievement and pass it to Named, which
 * advances the counter they share. The numbers therefore follow the order in which the initialiser
 * is written.
 */
namespace Varo.Content.Multiplayer;

/// <summary>The game's achievements.</summary>
internal static class AchievementData
{
    private const int HIGH_SCORE = 100_000;

    public static AchievementList Build()
    {
        // Initialisers run from top to bottom, so first_place gets 1, first_place_online 2,
        // five_golds 3 and the three grinds 4 to 6. Inserting an entry or a course renumbers
        // whatever follows it.
        int trophies = 0;
        return new AchievementList
        {
            firstPlace =
            [
                Named(new CheckMultiplayerAchievement(), "first_place", "Win a race"),
                Named(new CheckMultiplayerAchievement { requireMultiplayer = true }, "first_place_online", "Win a race online"),
            ],
            firstPlaceFiveTimes = Plain("five_golds", "Earn five gold medals"),
            grindTime = [Grind(3), Grind(6), Grind(10)],
            mapAchievements = [.. Catalogue.Info.courses.SelectMany(map => new[] { Medals(map, gold: false), Medals(map, gold: true) })],
            allTracksGold = Plain("all_gold", "Earn gold on every course"),
            scoreChallenge = Named(new ScoreAchievement { scoreRequired = HIGH_SCORE }, "high_score", "Pile up score challenge points"),
            timeAttackBeat = Plain("beat_ghost", "Beat a ghost in time attack"),
            threadTheNeedle = Plain("thread_the_needle", "Fly through a narrow gap"),
            shootHoop = Plain("shoot_hoop", "Score a basket in the base camp"),
            popTwoCans = Plain("two_cans", "Open two cans within three seconds"),
            waterfall = Plain("waterfall", "Fly through a waterfall"),
        };

        Achievement Plain(string id, string note) => Named(new Achievement(), id, note);

        TimeAchievement Grind(int seconds) =>
            Named(new TimeAchievement { timeRequired = seconds }, $"grind_{seconds}", $"Hug the ground for {seconds} seconds");

        // The ids are built from the scene's name, so renaming a scene changes them.
        ProgressionAchievement Medals(GameMapInfo map, bool gold) => Named(
            new ProgressionAchievement { mapIndex = map.index, requireGold = gold },
            $"{map.scene.ToLowerInvariant()}_{(gold ? "gold" : "medals")}",
            $"Earn {(gold ? "gold" : "a medal")} on every course of {map.scene}");

        // Generic so that Grind and Medals get their own type back without a cast.
        T Named<T>(T achievement, string id, string note) where T : Achievement
        {
            (achievement.internalId, achievement.editorInfo, achievement.ps4TrophyId) = (id, note, ++trophies);
            // For example, first_place becomes FIRST_PLACE here, while internalId keeps the id as
            // given.
            achievement.apiName = achievement.steamId = id.ToUpperInvariant();
            return achievement;
        }
    }
}
