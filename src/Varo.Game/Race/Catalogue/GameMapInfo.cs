namespace Varo.Race;

/// <summary>A map as the lobby offers it, with the weather and scene variant of each of its courses.</summary>
public struct GameMapInfo()
{
    public const float DEFAULT_TIME = 9f;
    public const float DEFAULT_TIMESCALE = 0f;

    public string name = "";
    public Sprite? icon;
    public Sprite? panel;

    /// <summary>The base name of the map's scene; each platform adds its own tag.</summary>
    public string scene = "";

    public int courseAmount;
    public MapSplineContainer? mapSplines;

    /// <summary>Where the courses start on <see cref="mapImage"/>.</summary>
    public Vector2 mapStartOffset;

    public Sprite? mapImage;

    /// <summary>The key of the player's scores and collectables for this map.</summary>
    public int index;

    /// <summary>The points that unlock it; 0 for a map that is always open.</summary>
    public int pointRequirement;

    public bool comingSoon;
    public bool demoLocked;

    /// <summary>For each course, on devices with dynamic lighting. Holds at least one entry.</summary>
    public CourseWeatherTime[] courseDynamicWeather = [];

    /// <summary>For each course, whether it rains or snows on devices with baked lighting.</summary>
    public bool[] courseStaticWeather = [];

    /// <summary>For each course, the scene variant that mobile headsets load.</summary>
    public int[] courseMobileVariants = [];

    public Sprite[] variantWeatherIcons = [];
    public Sprite[] variantWeatherIconsRaining = [];
    public PlatformTarget[] platformExludes = [];

    public readonly string GetScene() => scene;

    public readonly CourseWeatherTime GetDynamicWeather(int courseIndex) =>
        courseDynamicWeather[(uint)courseIndex < courseDynamicWeather.Length ? courseIndex : 0];

    public readonly bool GetStaticWeather(int courseIndex) => courseStaticWeather.ElementAtOrDefault(courseIndex);

    public readonly int GetMobileVariant(int courseIndex) => courseMobileVariants.ElementAtOrDefault(courseIndex);
}
