namespace WeatherSystem;

/// <summary>How hard it rains.</summary>
public enum RainIntensity
{
    None,
    Sprinkle,
    Light,
    Heavy,
}

/// <summary>How hard it snows.</summary>
public enum SnowIntensity
{
    None,
    Light,
    Heavy,
}

/// <summary>How much the weather thickens the usual haze.</summary>
public enum FogIntensity
{
    None,
    Light,
    Heavy,
}

/// <summary>The value is the weather's level in the mix, in decibels.</summary>
public enum WeatherAudioLevel
{
    Cruising = -5,
    Launching = -3,
    Light = -2,
    Medium = 0,
    Heavy = 5,
}

internal static class WeatherLevels
{
    /// <summary>The index of the highest of the rising thresholds that an intensity reaches; null when it is not a number.</summary>
    public static int? Quantise(float intensity, ReadOnlySpan<float> thresholds)
    {
        int level = thresholds.Length - 1;
        while (level > 0 && intensity < thresholds[level] && !Maths.Approximately(intensity, thresholds[level]))
        {
            level--;
        }

        return float.IsNaN(intensity) ? null : level;
    }
}
