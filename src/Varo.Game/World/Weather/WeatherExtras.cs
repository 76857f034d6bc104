namespace Weather;

/// <summary>What follows from a kind of weather when a course says no more.</summary>
public static class WeatherExtras
{
    private static readonly float[] cloudCover = [0f, 0.25f, 0.55f, 0.5f, 0.8f, 1f, 0.3f, 1f, 0f, 0f];

    public static float GetDefaultCloudCover(WeatherType weatherType) => cloudCover.ElementAtOrDefault((int)weatherType);
}
