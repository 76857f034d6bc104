namespace Varo.Race;

/// <summary>Publishes the catalogue, and the maps of it that this platform can play, for the whole run.</summary>
public sealed class LevelData : Component
{
    public required LobbyLevelInfo info;

    /// <summary>In catalogue order. Positions equal map indices only while the platform excludes no map.</summary>
    public static List<Map> Maps { get; } = [];

    public static LobbyLevelInfo Info { get; set; } = new();

    public static bool Initialised { get; set; }

    public static void ExtractLevelInfo(LobbyLevelInfo levelInfo)
    {
        if (Initialised)
        {
            return;
        }

        Initialised = true;
        PlatformTarget target = PlatformManager.instance.activePlatform.target;
        Maps.AddRange(
            from map in levelInfo.courses
            where !map.platformExludes.Contains(target)
            select new Map(
                map.scene, map.courseAmount, map.index,
                map.courseDynamicWeather, map.courseStaticWeather, map.courseMobileVariants));
    }

    protected override void OnCreate()
    {
        Owner.KeepAcrossScenes();
        ExtractLevelInfo(info);
        Achievements.Achievements.Init();
        Info = info;
    }
}

/// <summary>One playable map. The arrays are the catalogue's own.</summary>
public readonly record struct Map(
    string scene, int trackAmount, int id, CourseWeatherTime[] dynamicWeather, bool[] staticWeather, int[] courseMobileVariants);
