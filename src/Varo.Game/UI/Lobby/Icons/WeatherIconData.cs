namespace UI.TimeOfDay;

/// <summary>The hours, in rising order, at which the parts of the day begin.</summary>
public sealed record TimeOfDayCriteria(float sunrise, float midday, float sunset, float night)
{
    public TimePeriod GetPeriod(float time) =>
        time < sunrise ? TimePeriod.Night
        : time < midday ? TimePeriod.Sunrise
        : time < sunset ? TimePeriod.Midday
        : time < night ? TimePeriod.Sunset
        : TimePeriod.Night;
}

/// <summary>One icon for each part of the day.</summary>
public sealed record TimeIconSet(Sprite sunrise, Sprite midday, Sprite sunset, Sprite night)
{
    public Sprite GetSprite(TimePeriod period) => period switch
    {
        TimePeriod.Sunrise => sunrise,
        TimePeriod.Sunset => sunset,
        TimePeriod.Night => night,
        _ => midday,
    };
}

/// <summary>The icons of one kind of weather.</summary>
public sealed record WeatherIconCriteria(WeatherType Weather, TimeIconSet icons)
{
    public bool IsValid(WeatherType weather) => weather == Weather;

    public Sprite GetIcon(TimePeriod period) => icons.GetSprite(period);
}

/// <summary>Finds the icon that tells a course's weather and time of day.</summary>
public sealed class WeatherIconData
{
    public required TimeOfDayCriteria _timePeriods;
    public required WeatherIconCriteria[] _weathers;
    public required WeatherIconCriteria _fallback;

    public Sprite GetIcon(float time, WeatherType weather) =>
        _weathers.FirstOrDefault(entry => entry.IsValid(weather), _fallback).GetIcon(_timePeriods.GetPeriod(time));
}
