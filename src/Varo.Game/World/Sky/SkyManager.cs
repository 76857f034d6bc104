/*
 * Runs the clock of the sky and drives the rest of the class once a frame. OnFrame first lets the
 * course's curves set time, clouds and lightning, then advances the clock and hands one PhaseBlend
 * to the painting, sun and fog steps, with the lightning before the fog. ResetCourseTime starts
 * the course's weather through WeatherManager, and UpdateFromCurves later feeds it the intensity.
 * The map and course indices pulled from the game state decide which course's weather is read.
 */
namespace Varo.World;

/// <summary>Keeps the time of day, and lights sky, sun and fog by it and by the course's weather.</summary>
public sealed partial class SkyManager : Component
{
    public const float HOURS_PER_DAY = 24f;

    /// <summary>
    /// Real seconds for one hour at a timeScale of 1, so a full day takes 7200 seconds.
    /// </summary>
    private const float SECONDS_PER_HOUR = 300f;

    private static SkyManager? _instance;

    public required SceneObject skySphereTF;
    public required SceneObject skySunTF;
    public required Light skySunLight;
    public required Material skyboxMat;

    /// <summary>Without the catalogue the sky knows no course, and keeps the time and the cloud that it was given.</summary>
    public LobbyLevelInfo? levelInfo;
    public float timeOfDay = 7.5f;
    public float timeScale = 1f;
    public float cloudCover = 0.05f;
    public float weatherIntensity;
    public float lightningIntensity;

    private AircraftControl? _player;
    private int _mapIndex;
    private int _courseIndex;

    /// <summary>Null in a scene without a running sky.</summary>
    public static SkyManager? Instance => _instance.IfAlive();

    private CourseWeatherTime? CourseWeather => levelInfo?.GetMap(_mapIndex).GetDynamicWeather(_courseIndex);

    /// <summary>Returns to the time and the weather at the course's start.</summary>
    public void ResetCourseTime(bool frozen)
    {
        // CourseWeather looks up by these indices, so they have to be current before it is read.
        PullMapIndex();
        if (CourseWeather is { } course)
        {
            timeOfDay = course.time.GetDefault();
            // An enabled curve supplies the cover in UpdateFromCurves, so only a course without
            // one takes the default for its weather.
            cloudCover = course.cloudCover.IsEnabled ? cloudCover : WeatherExtras.GetDefaultCloudCover(course.weather);
            WeatherManager.Instance.Initialize(course.weather, weatherIntensity);
        }

        // Passing false does not restart a stopped clock; it leaves timeScale as it is.
        timeScale = frozen ? 0f : timeScale;
    }

    public void PullMapIndex() =>
        (_mapIndex, _courseIndex) = StateMachine.CurrentState is GameState game ? (game.MapIndex, game.Course) : (0, 0);

    /// <summary>Follows the course's weather as far as the player has flown.</summary>
    public void UpdateFromCurves()
    {
        if (!_player.IsAlive() || CourseWeather is not { } course)
        {
            return;
        }

        float progress = _player.GetFlightProgress();
        // With the time curve enabled the clock is overwritten on each call, so what OnFrame adds
        // does not build up.
        timeOfDay = course.time.IsEnabled ? WithinOneDay(course.time.GetValue(progress, clamped: true)) : timeOfDay;
        cloudCover = course.cloudCover.IsEnabled ? course.cloudCover.GetValue(progress, clamped: true) : cloudCover;
        lightningIntensity = course.lightning.IsEnabled ? course.lightning.GetValue(progress, clamped: true) : lightningIntensity;
        if (course.intensity.IsEnabled)
        {
            weatherIntensity = course.intensity.GetValue(progress, clamped: true);
            // The manager ignores this until its first weather has been applied.
            WeatherManager.Instance.UpdateIntensity(weatherIntensity);
        }
    }

    protected override void OnCreate()
    {
        _instance = this;
        // Heard from creation on, so a player who spawns before the first frame is not missed.
        Listen(
            () => GameEventMediator.OnPlayerSpawned += PlayerSpawned,
            () => GameEventMediator.OnPlayerSpawned -= PlayerSpawned);
    }

    protected override void OnFirstFrame()
    {
        // Stops the clock as well, whatever timeScale was set to.
        ResetCourseTime(frozen: true);
        Listen(
            () => GameEventMediator.OnLocalUserStart += HandleLocalUserStart,
            () => GameEventMediator.OnLocalUserStart -= HandleLocalUserStart);
        Listen(() => GameEventMediator.OnGameReset += HandleGameReset, () => GameEventMediator.OnGameReset -= HandleGameReset);
        skyboxMat.Set(LIGHTNING_INTENSITY, 0f);
    }

    protected override void OnFrame()
    {
        UpdateFromCurves();
        timeOfDay = WithinOneDay(timeOfDay + Clock.Delta / SECONDS_PER_HOUR * timeScale);

        PhaseBlend blend = PhaseBlend.At(timeOfDay);
        PaintGradient(blend);
        PlaceSun(blend);
        UpdateLightning();
        ColourFogAndSkybox(blend);
    }

    /// <summary>
    /// PhaseBlend.At counts on this range: at an hour of 25 its twilight would be negative.
    /// </summary>
    private static float WithinOneDay(float hours) => hours is >= 0f and < HOURS_PER_DAY ? hours : Maths.Repeat(hours, HOURS_PER_DAY);

    /// <summary>
    /// A dead or missing player does not displace the one already followed.
    /// </summary>
    private void PlayerSpawned(AircraftControl player) => _player = player.IfAlive() ?? _player;

    private void HandleLocalUserStart() => timeScale = 0f;

    private void HandleGameReset() => ResetCourseTime(frozen: true);
}
