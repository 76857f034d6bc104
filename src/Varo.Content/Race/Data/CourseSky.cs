namespace Varo.Content.Race;

/// <summary>The time of day and weather of a course, each running from the launch to the finish.</summary>
/// <param name="Hour">Hours of the day; may run past 24.</param>
/// <param name="Intensity">0 to 1. Rain shows from 0.3 and snow from 0.55.</param>
/// <param name="CloudCover">0 to 1.</param>
/// <param name="Lightning">How often lightning strikes; 0 for never.</param>
public readonly record struct CourseSky(WeatherType Weather, Sweep Hour, Sweep Intensity, Sweep CloudCover, Sweep Lightning);

/// <summary>A value at the launch and at the finish.</summary>
public readonly record struct Sweep(float From, float To)
{
    public static implicit operator Sweep(float steady) => new(steady, steady);
}
