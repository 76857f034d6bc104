namespace Varo.Engine;

/// <summary>The game's one shared generator. Effects and content keep sequences of their own, so they never disturb it.</summary>
public static class Rng
{
    public static RandomSequence Shared { get; } = new(ClockSeed);

    private static int ClockSeed => Clock.UtcNow.Ticks.GetHashCode();

    /// <summary>Ends a seeded stretch.</summary>
    public static void SeedFromClock() => Shared.Seed(ClockSeed);
}
