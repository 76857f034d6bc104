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

/// <summary>Where an hour lies between two phases of the day.</summary>
/// <param name="From">The phase before.</param>
/// <param name="Weight">0 at that phase and 1 at the next.</param>
/// <param name="Twilight">0 at noon and midnight, and 1 at sunrise and sunset.</param>
public readonly record struct PhaseBlend(DayPhase From, float Weight, float Twilight)
{
    public const int PHASES = 8;

    private const float _sunrise = 5.1f;
    private const float NOON = 12f;
    private const float _sunset = 18.9f;

    public DayPhase To => (DayPhase)(((int)From + 1) % PHASES);

    /// <summary>The phases crowd around sunrise and sunset, where the light changes fastest.</summary>
    public static PhaseBlend At(float hour)
    {
        (DayPhase first, float twilight) = hour switch
        {
            < _sunrise => (DayPhase.Midnight, hour / _sunrise),
            < NOON => (DayPhase.Dawn, (NOON - hour) / (NOON - _sunrise)),
            < _sunset => (DayPhase.Noon, (hour - NOON) / (_sunset - NOON)),
            _ => (DayPhase.Dusk, (SkyManager.HOURS_PER_DAY - hour) / (SkyManager.HOURS_PER_DAY - _sunset)),
        };
        float passed = first is DayPhase.Midnight or DayPhase.Noon ? twilight * twilight : 1f - twilight * twilight;
        return passed < 0.5f ? new(first, 2f * passed, twilight) : new(first + 1, 2f * passed - 1f, twilight);
    }
}
