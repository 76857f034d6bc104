namespace Varo.Platform;

/// <summary>A flight: which map, mode and course it is, and what its weather does.</summary>
public sealed class GameState : IState
{
    /// <summary>Where lighting is baked, this map has snow and the others rain.</summary>
    private const int SNOWY_MAP_ID = 1;

    /// <param name="map">The base name of the map's scene.</param>
    /// <param name="mapIndex">Its place in the catalogue.</param>
    /// <param name="mode">A <see cref="GameMode"/>.</param>
    /// <param name="course">From 0.</param>
    /// <param name="version">The scene's variant on mobile headsets; below 0 to load <paramref name="map"/> as it stands.</param>
    /// <param name="fromScene">The map was opened on its own, not through the lobby.</param>
    public GameState(string map, int mapIndex, int mode, int course, int version, bool fromScene)
    {
        SceneToLoad = version < 0
            ? map
            : PlatformSceneManager.GetSceneName(map, version, PlatformManager.instance.activePlatform.mapTag);
        Map = map;
        MapIndex = mapIndex;
        Mode = mode;
        Course = course;
        LaunchedFromScene = fromScene;
    }

    public GameState(GameMapInfo map, int mapIndex, int mode, int course, bool fromScene)
        : this(map.scene, mapIndex, mode, course, map.GetMobileVariant(course), fromScene)
    {
    }

    public string SceneToLoad { get; }

    public bool IsPlayerLoaded { get; set; }

    public string Map { get; }

    public int MapIndex { get; }

    public int Mode { get; }

    public int Course { get; }

    public bool LaunchedFromScene { get; }

    /// <summary>Leave the party on the way out; set when the connection has been lost.</summary>
    public bool SetOfflineModeOnExit { get; set; }

    public bool IsRaceMode => Mode == (int)GameMode.Race;

    public bool IsTimeMode => Mode == (int)GameMode.TimeAttack;

    public bool IsScoreMode => Mode == (int)GameMode.ScoreChallenge;

    public bool IsAdventureMode => Mode == (int)GameMode.Adventure;

    public void PreEnterState() => QualityOverrides.Initiate(Map);

    public void EnterState() => SoundPackageManager.StateChange(SoundPackageType.Game);

    public void ExitState()
    {
        SoundPackageManager.ExitState();
        QualityOverrides.Reset();
        if (SetOfflineModeOnExit)
        {
            PartyMediator.LeaveParty();
        }
    }

    public void OnExitPostFade() { }

    public void OnEnterPostFade() => TutorialMediator.CheckMapTute(MapIndex);

    /// <summary>The course's weather. Where lighting is baked, asking also starts that weather.</summary>
    public WeatherType GetWeather()
    {
        if (LevelData.Maps?.ElementAtOrDefault(MapIndex) is not { } map)
        {
            return WeatherType.Clear;
        }

        if (QualityManager.Settings.lightingSystem == LightingSystem.Dynamic)
        {
            return map.dynamicWeather?.ElementAtOrDefault(Course)?.weather ?? WeatherType.Clear;
        }

        if (map.staticWeather?.ElementAtOrDefault(Course) != true)
        {
            return WeatherType.Clear;
        }

        (WeatherType type, float intensity) = map.id == SNOWY_MAP_ID
            ? (WeatherType.StaticSnow, DataConstants.STATIC_SNOW_INTENSITY)
            : (WeatherType.StaticRain, DataConstants.STATIC_RAIN_INTENSITY);
        WeatherManager.Instance.Initialize(type, intensity);
        return type;
    }

    public bool IsRaining() => GetWeather()
        is WeatherType.LightRain or WeatherType.HeavyRain or WeatherType.Thunder or WeatherType.Thunderstorm or WeatherType.StaticRain;

    public bool IsSnowing() => GetWeather()
        is WeatherType.LightSnow or WeatherType.HeavySnow or WeatherType.Thundersnow or WeatherType.StaticSnow;
}
