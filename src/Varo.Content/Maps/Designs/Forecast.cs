/*
 * Builds the CourseSky values that maps list as their Skies. Each kind passes a weather type with
 * its intensity and cloud to the shared Sky builder, which adds the short span of hours. What that
 * builder can't vary, a kind changes afterwards in a with expression.
 */
namespace Varo.Content.Maps;

/// <summary>Kinds of sky for a course, each starting at an hour of the day.</summary>
internal static class Forecast
{
    /// <summary>The sun moves a little during a flight.</summary>
    private const float HOURS_IN_A_FLIGHT = 0.25f;

    public static CourseSky Clear(float hour) => Sky(WeatherType.Clear, hour, 0f, 0.08f);

    public static CourseSky Cloudy(float hour) => Sky(WeatherType.Clear, hour, 0f, new Sweep(0.25f, 0.45f));

    /// <summary>
    /// The 0f hour is thrown away: the with expression replaces the whole Hour sweep, giving 1.4
    /// hours instead of a quarter.
    /// </summary>
    public static CourseSky Sunrise() => Clear(0f) with { Hour = new Sweep(5.2f, 6.6f) };

    public static CourseSky Sunset() => Clear(0f) with { Hour = new Sweep(17.6f, 18.8f) };

    public static CourseSky Fog(float hour) => Sky(WeatherType.Fog, hour, 0f, 0.5f);

    public static CourseSky Showers(float hour) => Sky(WeatherType.LightRain, hour, new Sweep(0.32f, 0.7f), new Sweep(0.3f, 0.5f));

    public static CourseSky Downpour(float hour) => Sky(WeatherType.HeavyRain, hour, new Sweep(0.66f, 1f), 0.65f);

    public static CourseSky DryThunder(float hour) => Sky(WeatherType.Thunder, hour, 0f, 0.75f) with { Lightning = 1f };

    public static CourseSky Storm(float hour) =>
        Sky(WeatherType.Thunderstorm, hour, new Sweep(0.7f, 1f), new Sweep(0.75f, 0.95f)) with { Lightning = new Sweep(1f, 2f) };

    public static CourseSky Flurries(float hour) => Sky(WeatherType.LightSnow, hour, new Sweep(0.58f, 0.8f), 0.35f);

    public static CourseSky Blizzard(float hour) => Sky(WeatherType.HeavySnow, hour, new Sweep(0.8f, 1f), 0.8f);

    public static CourseSky Thundersnow(float hour) => Sky(WeatherType.Thundersnow, hour, 0.95f, 0.9f) with { Lightning = 1.2f };

    /// <summary>
    /// Clear(21.5f) sweeps from 21.5 to 21.75. The sum isn't wrapped, so an hour above 23.75 would
    /// end past 24.
    /// </summary>
    private static CourseSky Sky(WeatherType weather, float hour, Sweep intensity, Sweep clouds) =>
        new(weather, new Sweep(hour, hour + HOURS_IN_A_FLIGHT), intensity, clouds, 0f);
}
