namespace Varo.Content.Race;

/// <summary>The modes, maps and difficulty bands that the lobby offers.</summary>
public static class Catalogue
{
    /// <summary>The looks that a map has where lighting is baked, and the times of day offered in free flight.</summary>
    /// <remarks>Variant n is the sky of course n.</remarks>
    public const int SCENE_VARIANTS = 4;

    /// <summary>A course is worth up to three points, so each map opens after a few good results on those before it.</summary>
    private static readonly int[] _pointsForMap = [0, 9, 24, 42, 63];

    /// <summary>The part of a map that its chart shows, as authored x and z. Courses run up the chart.</summary>
    public static Rect ChartArea => new(-900f, -300f, 1800f, 8000f);

    /// <summary>In canvas units.</summary>
    public static Vector2 ChartSize => new(400f, 330f);

    public static LobbyLevelInfo Info => field ??= new LobbyLevelInfo
    {
        gameModes =
        [
            Mode(GameMode.Race, "Race", "First through the rings wins", points: 0),
            Mode(GameMode.TimeAttack, "Time Attack", "Chase your own ghost", points: 2),
            Mode(GameMode.ScoreChallenge, "Score Challenge", "Hit targets, hug the ground", points: 5),
            Mode(GameMode.Adventure, "Free Flight", "Explore and gather gems", points: 2),
        ],
        courses = [.. MapDesign.All.Select((design, index) => Map(design.Name, index, RaceLayouts.Of(index).Courses))],
        difficulty =
        [
            Band("EASY", 0x4BD98A, below: 5),
            Band("MEDIUM", 0xFFC83D, below: 10),
            Band("HARD", 0xFF8A3D, below: 15),
            Band("EXPERT", 0xFF5272, below: 20),
        ],
    };

    private static CourseDifficultyInfo Band(string name, int colour, int below) =>
        new() { name = name, color = Colour.Hex(colour), levelThreshold = below };

    private static GameModeInfo Mode(GameMode mode, string name, string subname, int points) => new()
    {
        name = name,
        subname = subname,
        index = (int)mode,
        icon = MenuIcons.Modes[(int)mode],
        panel = ModePictures.Of((int)mode),
        selectCourse = true,
        pointRequirement = points,
    };

    private static GameMapInfo Map(string name, int index, CourseData[] courses)
    {
        CourseSky[] skies = [.. courses.Select(course => course.Sky)];
        MapSplineContainer outlines = Outlines(courses);
        return new GameMapInfo
        {
            name = name,
            scene = name,
            index = index,
            pointRequirement = _pointsForMap[index],
            icon = MenuIcons.Maps[index],
            panel = Library.Load<Sprite>($"Maps/{name}/Picture"),
            mapImage =
                Library.Load<Sprite>($"Maps/{name}/Chart") is { } chart
                    ? Sprite.Later(ChartSize, default, () => new Sprite(chart.Texture, chart.Area, ChartSize))
                    : null,
            mapSplines = outlines,
            mapStartOffset = outlines.uiOffset,
            courseAmount = courses.Length,
            courseDynamicWeather = [.. skies.Select(Weather)],
            courseStaticWeather = [.. skies.Select(sky => sky.Intensity.To > 0f)],
            courseMobileVariants =
                [.. skies.Select((sky, course) => course < SCENE_VARIANTS ? course : NearestVariant(skies, sky))],
            variantWeatherIcons = VariantIcons(skies, WeatherType.Clear),
            variantWeatherIconsRaining = VariantIcons(skies, skies.Select(sky => sky.Weather).Max() >= WeatherType.LightSnow
                ? WeatherType.LightSnow
                : WeatherType.LightRain),
        };
    }

    private static MapSplineContainer Outlines(CourseData[] courses)
    {
        Vector2 metresPerUnit = ChartArea.Size / ChartSize;
        return new MapSplineContainer
        {
            // The preview subtracts, so a negative division keeps right to the right and forward up.
            uiDivision = -metresPerUnit,
            uiOffset = -ChartArea.Centre / metresPerUnit,
            splines = [.. courses.Select(course => new MapSplineContainer.SingleSpline(course.ToTrack().ExportSpline()))],
        };
    }

    private static int NearestVariant(CourseSky[] skies, CourseSky sky) =>
        Enumerable.Range(0, SCENE_VARIANTS).MinBy(variant => MathF.Abs(FromNoon(skies[variant]) - FromNoon(sky)));

    private static float FromNoon(CourseSky sky) => MathF.Abs(sky.Hour.From - 12f);

    private static Sprite[] VariantIcons(CourseSky[] skies, WeatherType weather) =>
        [.. skies.Take(SCENE_VARIANTS).Select(sky => WeatherIcons.Data.GetIcon(sky.Hour.From, weather)).OfType<Sprite>()];

    private static CourseWeatherTime Weather(CourseSky sky) => new()
    {
        weather = sky.Weather,
        time = AlongFlight(sky.Hour),
        intensity = AlongFlight(sky.Intensity),
        cloudCover = AlongFlight(sky.CloudCover),
        lightning = AlongFlight(sky.Lightning),
    };

    private static WeatherValue AlongFlight(Sweep sweep) =>
        new() { type = WeatherValue.WeatherValueType.Easing, easingFrom = sweep.From, easingTo = sweep.To };
}
