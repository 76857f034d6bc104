/*
 * Checks that the bots' roster and skills follow from the seed, while the shared generator does
 * not become repeatable through seeded draws.
 */
namespace Varo.Tests.Race;

public sealed class BotMediatorTests
{
    [Fact]
    public void The_roster_is_the_whole_pool_in_an_order_that_only_the_seed_decides() => Fresh.Run(() =>
    {
        int[] first = Roster(5);

        // Sorted, the sixteen ids form an unbroken run, so none is missing or doubled.
        Assert.Equal(Enumerable.Range(80750001, 16), first.Order());
        Assert.Equal(first, Roster(5));
        Assert.NotEqual(first, Roster(6));
        Assert.Null(BotMediator.GetBot(-1));
        Assert.Null(BotMediator.GetBot(16));
    });

    [Fact]
    public void Seeded_draws_repeat_and_leave_the_generator_unpredictable() => Fresh.Run(() =>
    {
        (int, BotSkill, float) Draw()
        {
            Frames.Step();
            // The shared value is drawn last, so it would repeat if the seeded calls left their
            // seed behind.
            return (BotMediator.CalulatedRandom(0, 1_000_000), BotSkill.ForBot(3, seed: 7), Rng.Shared.Value());
        }

        (int number, BotSkill skill, float after) = Draw();
        (int numberAgain, BotSkill skillAgain, float afterAgain) = Draw();

        Assert.Equal((number, skill), (numberAgain, skillAgain));
        Assert.NotEqual(after, afterAgain);
        // Bot and seed both rise by one, so a skill drawn from their difference, -4 both times,
        // would fail here.
        Assert.NotEqual(skill, BotSkill.ForBot(4, seed: 8));
    });

    private static int[] Roster(int seed)
    {
        BotMediator.Init(seed);
        return [.. Enumerable.Range(0, 16).Select(i => BotMediator.GetBot(i)!.id)];
    }
}
