namespace Weather;

/// <summary>The four parts of a day that have icons of their own.</summary>
public enum TimePeriod
{
    Sunrise,
    Midday,
    Sunset,
    Night,
}
