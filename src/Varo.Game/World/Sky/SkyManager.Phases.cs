/*
 * Holds the look of the sky at each phase and hands it out through LookOf, which bundles one
 * phase's gradient, colours and sun strength. The painting, sun and fog steps ask for the two
 * phases of a PhaseBlend and mix them by its weight. Each call reads the public fields afresh, so
 * a changed sun or fog colour shows on the next frame, but a changed gradient only once the blend
 * moves and PaintGradient repaints.
 */
namespace Varo.World;

// For each phase of the day: the sky's gradient from the horizon to the zenith, and the colours of the sun and the fog.
public sealed partial class SkyManager
{
    public Gradient gradMidnight = new();
    public Gradient gradPreDawn = new();
    public Gradient gradDawn = new();
    public Gradient gradEarlyMorning = new();
    public Gradient gradNoon = new();
    public Gradient gradLateAfternoon = new();
    public Gradient gradDusk = new();
    public Gradient gradEvening = new();

    public Colour sunMidnight;
    public Colour sunPreDawn;
    public Colour sunDawn;
    public Colour sunEarlyMorning;
    public Colour sunNoon;
    public Colour sunLateAfternoon;
    public Colour sunDusk;
    public Colour sunEvening;

    public Colour fogMidnight;
    public Colour fogPreDawn;
    public Colour fogDawn;
    public Colour fogEarlyMorning;
    public Colour fogNoon;
    public Colour fogLateAfternoon;
    public Colour fogDusk;
    public Colour fogEvening;

    /// <summary>
    /// The sun's strength is fixed here and is no public field: halfway from PreDawn to Dawn it is
    /// about 1, before the clouds dim it. The last arm serves Evening.
    /// </summary>
    private Look LookOf(DayPhase phase) => phase switch
    {
        DayPhase.Midnight => new(gradMidnight, sunMidnight, fogMidnight, SunIntensity: 0.001f),
        DayPhase.PreDawn => new(gradPreDawn, sunPreDawn, fogPreDawn, SunIntensity: 0.001f),
        DayPhase.Dawn => new(gradDawn, sunDawn, fogDawn, SunIntensity: 2f),
        DayPhase.EarlyMorning => new(gradEarlyMorning, sunEarlyMorning, fogEarlyMorning, SunIntensity: 1.12f),
        DayPhase.Noon => new(gradNoon, sunNoon, fogNoon, SunIntensity: 1f),
        DayPhase.LateAfternoon => new(gradLateAfternoon, sunLateAfternoon, fogLateAfternoon, SunIntensity: 1f),
        DayPhase.Dusk => new(gradDusk, sunDusk, fogDusk, SunIntensity: 1.6f),
        _ => new(gradEvening, sunEvening, fogEvening, SunIntensity: 0.001f),
    };

    private readonly record struct Look(Gradient Gradient, Colour Sun, Colour Fog, float SunIntensity);
}
