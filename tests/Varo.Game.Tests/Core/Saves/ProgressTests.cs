/*
 * Checks how placings, scores and free-flight finds become stored progress. The tests that write
 * progress first create a fresh user record, then send results through GameStateAssistant and read
 * them back from the record or its summary calls. The score checks need no record, as they pass a
 * number straight through conversion.
 */
namespace Varo.Tests.Core;

public sealed class ProgressTests
{
    /// <summary>
    /// A later, worse placing never lowers the medal: 0, 2, 1, -1 ends at 2. Placing 0 still earns
    /// one point, but leaves the progress at 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { -1 }, -1, 0)]
    [InlineData(new[] { 0 }, 0, 1)]
    [InlineData(new[] { 0, 1 }, 1, 1)]
    [InlineData(new[] { 0, 2, 1, -1 }, 2, 2)]
    [InlineData(new[] { 3, 3 }, 3, 3)]
    public void A_course_is_worth_its_best_placing(int[] placings, int medal, int total) => Fresh.Run(() =>
    {
        UserAssistant.Create(null);
        Array.ForEach(placings, placing => GameStateAssistant.UpdateUserPoints(2, 4, placing));

        Assert.Equal([-1, -1, -1, -1, medal], UserAssistant.Record.Points[2].course);
        Assert.Equal((total, medal > 0 ? 5 : 0), (Saves.Points, GameStateAssistant.CheckCurrentProgress((int)GameMode.Race, 2)));
    });

    /// <summary>
    /// Times post as 100 ns ticks rounded to the millisecond, so 61.2345 s becomes 61.235 s, while
    /// points lose their fraction.
    /// </summary>
    [Theory]
    [InlineData(GameMode.TimeAttack, 61.2345f, 612_350_000)]
    [InlineData(GameMode.ScoreChallenge, 1234.9f, 1234)]
    public void Leaderboards_get_whole_milliseconds_or_whole_points(GameMode mode, float score, long posted) =>
        Assert.Equal(posted, GameStateAssistant.ValidateScore((int)mode, score));

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(1e30f)]
    [InlineData(-1e30f)]
    public void A_best_time_from_a_damaged_save_is_shown_and_posted_without_a_crash(float seconds)
    {
        Assert.NotEmpty(RaceTime.Format(seconds));
        Assert.InRange(GameStateAssistant.ValidateScore((int)GameMode.Race, seconds), TimeSpan.MinValue.Ticks, TimeSpan.MaxValue.Ticks);
    }

    [Fact]
    public void A_free_flight_adds_its_finds_and_keeps_the_best_run() => Fresh.Run(() =>
    {
        UserAssistant.Create(null);
        GameStateAssistant.UpdateAdventure(1, [true, true, false]);
        // The second run is longer and finds one item, so the finds grow to four flags, three of
        // them set, while the best run stays 2.
        GameStateAssistant.UpdateAdventure(1, [false, false, false, true]);

        Assert.Equal([true, true, false, true], GameStateAssistant.RetrieveCollectables(1));
        Assert.Equal((2, 3), (GameStateAssistant.RetrieveCollectablesBestRun(1), GameStateAssistant.CheckModeProgress(3)));
    });
}
