namespace Varo.Race;

/// <summary>Keeps the seed that a party shares, and the roster of bots shuffled with it.</summary>
public static class BotMediator
{
    private const int OFFLINE_SEEDS = 1000;

    private static List<User> _bots = [];

    public static int OriginalSeed { get; private set; }

    public static int CurrentSeed { get; set; }

    public static void Init() => Init(Rng.Shared.Range(0, OFFLINE_SEEDS));

    public static void Init(int seed)
    {
        OriginalSeed = seed;
        CurrentSeed = seed;
        SelectBots();
    }

    public static void SelectBots() =>
        _bots = DrawSeeded(CurrentSeed, () =>
        {
            List<User> roster = [.. BotInfo.BotPool];
            Shuffle(roster);
            return roster;
        });

    /// <summary>Shuffles with the shared generator, which the caller seeds.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (int last = list.Count - 1; last > 0; last--)
        {
            int pick = Rng.Shared.Range(0, last + 1);
            (list[pick], list[last]) = (list[last], list[pick]);
        }
    }

    public static User? GetBot(int index) => _bots.ElementAtOrDefault(index);

    /// <summary>The same number on every peer, and on every call until the seed changes.</summary>
    public static int CalulatedRandom(int min, int maxExc) => DrawSeeded(CurrentSeed, () => Rng.Shared.Range(min, maxExc));

    public static void IncrementRandomSeed() => CurrentSeed++;

    /// <summary>Runs draws from the shared generator under a seed, and leaves it unpredictable again afterwards.</summary>
    public static T DrawSeeded<T>(int seed, Func<T> draw)
    {
        Rng.Shared.Seed(seed);
        T drawn = draw();
        Rng.SeedFromClock();
        return drawn;
    }
}
