namespace Varo.World;

/// <summary>The weather and the time of day of one course.</summary>
public sealed class CourseWeatherTime
{
    public WeatherType weather;

    /// <summary>The strength of rain or snow, 0 to 1.</summary>
    public WeatherValue intensity = new();

    /// <summary>In hours; none means midnight.</summary>
    public WeatherValue time = new();
    public WeatherValue cloudCover = new();

    /// <summary>Scales how often lightning strikes.</summary>
    public WeatherValue lightning = new();
}
