namespace Varo.World;

/// <summary>The eight moments of a day that the sky is authored for, in their order.</summary>
public enum DayPhase
{
    Midnight,
    PreDawn,
    Dawn,
    EarlyMorning,
    Noon,
    LateAfternoon,
    Dusk,
    Evening,
}

/// <summary>The look of one phase of the day. The gradient runs from the horizon to the zenith.</summary>
public sealed record SkyPhase(Gradient Gradient, Colour Sun, Colour Fog);

/// <summary>Where an hour lies between two phases of the day.</summary>
/// <param name="From">The phase before.</param>
/// <param name="Weight">0 at that phase and 1 at the next.</param>
/// <param name="Twilight">0 at noon and midnight, and 1 at sunrise and sunset.</param>
public readonly record struct PhaseBlend(DayPhase From, float Weight, float Twilight)
{
    public const int PHASES = 8;

    private const float SUNRISE = 5.1f;
    private const float NOON = 12f;
    private const float SUNSET = 18.9f;

    public DayPhase To => (DayPhase)(((int)From + 1) % PHASES);

    /// <summary>The phases crowd around sunrise and sunset, where the light changes fastest.</summary>
    public static PhaseBlend At(float hour)
    {
        (DayPhase first, float twilight) = hour switch
        {
            < SUNRISE => (DayPhase.Midnight, hour / SUNRISE),
            < NOON => (DayPhase.Dawn, (NOON - hour) / (NOON - SUNRISE)),
            < SUNSET => (DayPhase.Noon, (hour - NOON) / (SUNSET - NOON)),
            _ => (DayPhase.Dusk, (SkyManager.HOURS_PER_DAY - hour) / (SkyManager.HOURS_PER_DAY - SUNSET)),
        };
        float passed = first is DayPhase.Midnight or DayPhase.Noon ? twilight * twilight : 1f - twilight * twilight;
        return passed < 0.5f ? new(first, 2f * passed, twilight) : new(first + 1, 2f * passed - 1f, twilight);
    }
}
