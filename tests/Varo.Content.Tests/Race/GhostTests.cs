/*
 * Checks how a flight is stored as a ghost, when a better one replaces it, and what becomes of a
 * record that cannot be replayed. The first test flies in one run of the game and meets the ghost
 * in a second run. The other two put bytes made by Record straight into the preferences, under the
 * key for the mode, map and course.
 */
using static Varo.Tests.Race.OpenAirRace;

namespace Varo.Tests.Race;

public sealed class GhostTests
{
    private const string TIME_ATTACK_GHOST = "GhostRec_Mde1_Map0_Crs0_0";

    [Fact]
    public void The_best_race_comes_back_as_a_ghost_in_time_attack_after_a_restart_of_the_game()
    {
        // Both runs are given this folder, which is how the second one finds the flight of the
        // first.
        using var folder = new TemporaryFolder();
        Fresh.Run(
            () =>
            {
                Enter(GameMode.Race);
                Jump();
                Frames.Seconds(0.5f);

                // Losing focus while paused pauses a second time.
                GameEventMediator.Pause(true);
                GameEventMediator.Pause(true);
                Frames.Seconds(30f);
                // One resume has to undo both pauses, and the 30 seconds between must stay out of
                // the recorded time, as the ghost's total of 10.68 later shows.
                GameEventMediator.Pause(false);
                Finish(secondsPerRing: 2f);
                SkipToBaseCamp();
            },
            folder.Path);

        Fresh.Run(
            () =>
            {
                Enter(GameMode.TimeAttack);
                SceneObject ghost = Scenes.Find<GameAIPlayback>()!.Owner;
                Jump();

                Frames.Seconds(1f);
                Cross();
                // The stored flight waited half a second and then took two for the ring, about 2.5
                // in all. Crossing after about one second puts the player some 1.5 ahead.
                Assert.Contains(TextsUnder(Flyer.Owner), text => text.StartsWith("-1.4") || text.StartsWith("-1.5"));
                Frames.Seconds(4.5f);
                Near.Equal(Course.Rings[1].Position, ghost.Position, tolerance: 3f);

                // The player has not finished yet, so the first score to come in is the ghost's.
                Frames.Until(() => GameEventMediator.Scores.Count == 1);
                Assert.Equal("Ghost", GameEventMediator.Scores[0].user.name);
                Assert.Equal(10.68f, GameEventMediator.Scores[0].breakdown.GetTotalScore(), tolerance: 0.05f);

                Finish();
                Retry();
                // After a retry there must still be just one ghost, which counts as a racer beside
                // the player.
                Assert.Equal((1, 2), (Scenes.FindAll<GameAIPlayback>().Count, GameEventMediator.PlayersInRace));
            },
            folder.Path);
    }

    [Theory]
    [InlineData(GameMode.TimeAttack, 95f, 94.5f, true)]
    [InlineData(GameMode.TimeAttack, 95f, 95f, false)]
    [InlineData(GameMode.TimeAttack, 95f, 96f, false)]
    [InlineData(GameMode.ScoreChallenge, 8000f, 8200f, true)]
    [InlineData(GameMode.ScoreChallenge, 8000f, 7900f, false)]
    public void Only_a_better_flight_replaces_the_stored_one(
        GameMode mode, float stored, float flown, bool replaced) => Fresh.Run(() =>
    {
        Boot();
        byte[] old = Record(keys: 2, stored);
        // The differing key counts keep the two records apart even where both score 95, so the
        // comparison can tell which one was kept.
        byte[] fresh = Record(keys: 3, flown);
        string key = $"GhostRec_Mde{(int)mode}_Map2_Crs7_0";
        UserAssistant.Prefs.SetBytes(key, old);
        // The old record is stored first, so that it is in place when the mediator is set up for
        // this mode, map and course.
        GhostMediator.Init((int)mode, 2, 7);

        GhostMediator.ReportScore(new RecordingScorePair(fresh, flown));

        Assert.Equal(replaced ? fresh : old, UserAssistant.Prefs.GetBytes(key, []));
    });

    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 9)]
    public void A_record_that_cannot_be_replayed_is_no_ghost_and_is_overwritten(int keys, int bytesLost) => Fresh.Run(() =>
    {
        Boot();
        // One case has a single key and loses no bytes, the other has five keys with its last nine
        // bytes cut off. A score of 0.001 could not be beaten by the flight below, so the record
        // is replaced only if its score is disregarded.
        UserAssistant.Prefs.SetBytes(TIME_ATTACK_GHOST, Record(keys, score: 0.001f)[..^bytesLost]);
        Load(GameMode.TimeAttack);
        Assert.Equal(1, GameEventMediator.PlayersInRace);

        Jump();
        Finish(secondsPerRing: 0.3f);
        Retry();
        // The second racer is the ghost of the flight just finished, which shows that it was
        // stored over the bad record.
        Assert.Equal(2, GameEventMediator.PlayersInRace);
    });

    /// <summary>
    /// Builds a record whose vectors are all zero and whose keys are numbered 0, 1, 2 and so on.
    /// Only the key count and the score vary.
    /// </summary>
    private static byte[] Record(int keys, float score) => GhostRecord.Write(
        new FlightRecording(
            [.. new Vector3[keys]], [.. new Vector3[keys]], [.. Enumerable.Range(0, keys).Select(i => (float)i)], [], [], score),
        scoreIsPoints: false);
}
