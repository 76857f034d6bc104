namespace Weather;

/// <summary>The kind of weather on a course. The numbers are stored in map data.</summary>
public enum WeatherType
{
    Clear,
    LightRain,
    HeavyRain,
    Fog,
    Thunder,
    Thunderstorm,
    LightSnow,
    HeavySnow,
    Thundersnow,
    StaticRain,
    StaticSnow,
}
