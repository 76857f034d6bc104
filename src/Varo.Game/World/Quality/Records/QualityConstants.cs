namespace Quor.Utilities.Quality.Public;

/// <summary>The limits of the graphics options.</summary>
public static class QualityConstants
{
    public const float MIN_EYE_BUFFER = 0.8f;
    public const float MAX_EYE_BUFFER = 2f;

    /// <summary>The level of the platform's default package, never that of a device profile.</summary>
    public static QualityLevel DEFAULT_QUALITY_LEVEL => PlatformManager.instance.activePlatform.defaultQuality.qualityLevel;
}
