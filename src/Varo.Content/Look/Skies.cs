namespace Varo.Content.Look;

/// <summary>Builds the running sky: its box, sun, moon and stars, and the listeners that light the scene by it.</summary>
public static class Skies
{
    /// <summary>With these the sun stands just over the horizon at the hours of sunrise and sunset.</summary>
    private const float LATITUDE = 50f;
    private const float DECLINATION = 18f;
    private const int STARS = 700;

    private static readonly Quaternion SunOnSphere = Quaternion.FromAngles(0f, DECLINATION, 0f);
    private static readonly Quaternion MoonOnSphere = Quaternion.FromAngles(0f, 180f + DECLINATION + 9f, 0f);

    private static Mesh Stars => field ??= MakeStars();

    /// <summary>A map's sky at one moment, the Valley's unless another is named, for a scene without a course.</summary>
    /// <param name="hour">The time of day.</param>
    /// <param name="cloudCover">0 to 1.</param>
    /// <param name="sunBearing">Degrees to the right of +z at which the sun stands, or by night the moon.</param>
    /// <param name="height">How high the scene's origin is above the floor of the land, which the clouds keep their distance from.</param>
    public static SkyManager Fixed(float hour, float cloudCover = 0.12f, float sunBearing = -60f, float height = 4700f, Climate? climate = null)
    {
        SkyManager sky = Build(climate ?? Climate.Valley, hour, sunBearing);
        sky.cloudCover = cloudCover;
        sky.timeScale = 0f;
        Atmosphere.Anchor = new SceneObject("Air") { Position = Vector3.Down * height };
        Clouds.Heaps(Atmosphere.Anchor, seed: 0);
        return sky;
    }

    /// <summary>The sky of a course. The land is turned under it so that the light suits the course's hour.</summary>
    internal static SkyManager OverCourse(Climate climate, LobbyLevelInfo catalogue, int map, int course)
    {
        float hour = catalogue.GetMap(map).GetDynamicWeather(course).time.GetValue(0.5f, clamped: true);

        // The moon and a low sun are worth looking at; a higher sun models the slopes best from the side.
        float bearing = Maths.Lerp(32f, 78f, IsSunUp(hour) ? Maths.InverseLerp(0.15f, 0.45f, BrightestAt(hour).Y) : 0f);
        SkyManager sky = Build(climate, hour, course % 2 == 0 ? -bearing : bearing);
        sky.levelInfo = catalogue;
        return sky;
    }

    private static SkyManager Build(Climate climate, float hour, float bearing)
    {
        Material box = new Material(Shaders.Sky) { Cull = CullMode.Front, Queue = RenderQueue.Sky }
            .Set("_Tex", SkyPictures.CloudSheet)
            .Set("_SkyMask", SkyPictures.Lightning);
        Atmosphere.Sky = box;
        Atmosphere.DepthTint = climate.Depths;
        Atmosphere.FogDensity = WeatherManager.CLEAR_FOG_DENSITY;

        Vector3 brightest = BrightestAt(hour);
        var root = new SceneObject("Sky");
        SceneObject pole = root.AddChild("Pole");
        pole.Angles = new Vector3(0f, bearing - MathF.Atan2(brightest.X, brightest.Z) * Maths.RAD_TO_DEG, LATITUDE);
        SceneObject sphere = pole.AddChild("Sphere");
        sphere.LocalRotation = TurnAt(hour);
        sphere.Add(new MeshRenderer { Mesh = Stars, Material = Heavenly("Stars", null), Properties = box });

        Material sunDisc = Heavenly("Celestial", SkyPictures.Sun);
        Material moonDisc = Heavenly("Celestial", SkyPictures.Moon);
        (SceneObject sun, Light sunlight) = Luminary(sphere, "Sun", SunOnSphere, sunDisc, box);
        (SceneObject moon, Light moonlight) = Luminary(sphere, "Moon", MoonOnSphere, moonDisc, box);
        moon.LocalScale = new Vector3(0.34f);
        moonlight.Colour = new Colour(0.55f, 0.7f, 1f);

        SkyManager sky = root.Add(new SkyManager
        {
            skySphereTF = sphere,
            skySunTF = sun,
            skySunLight = sunlight,
            skyboxMat = box,
            timeOfDay = hour,
        });
        Daylight.Paint(sky, climate);
        root.Add(new EngineLightingFromSky());
        root.Add(new SkyTimeAccessor { sky = sky });
        root.Add(new TimeOfDayTint { mat = sunDisc, gradient = ByHour(Colour.Hex(0xFF6020, 0f), Colour.Hex(0xFFB868), Colour.Hex(0xFFF4D8)) });
        root.Add(new TimeOfDayTint { mat = moonDisc, gradient = ByHour(Colour.Hex(0xF0F0E8), Colour.Hex(0xF0F0E8, 0.25f), Colour.Clear) });
        AddAmbience(root, sky, moonlight, bearing, climate);
        return sky;
    }

    private static void AddAmbience(SceneObject root, SkyManager sky, Light moonlight, float bearing, Climate climate)
    {
        SceneObject overcast = root.AddChild("Overcast");
        overcast.Angles = new Vector3(50f, bearing + 180f, 0f);
        root.Add(new SkyAmbience
        {
            sky = sky,
            moon = moonlight,
            overcast = overcast.Add(new Light { Colour = new Colour(0.92f, 0.96f, 1f), CastsShadows = false }),
            overcastIntensity = 0.9f,
            overcastAmbient = new Colour(0.52f, 0.58f, 0.7f),
            overcastScatter = new Colour(0.32f, 0.36f, 0.42f),
            clearDepthTint = climate.Depths,
            clearAir = climate.ClearAir,
            phases = Daylight.Ambience,
        });
    }

    private static (SceneObject Disc, Light Light) Luminary(SceneObject sphere, string name, Quaternion place, Material disc, Material box)
    {
        SceneObject body = sphere.AddChild(name);
        body.LocalRotation = place;

        // The sky box's own values tell the disc where cloud hides it.
        body.Add(new MeshRenderer { Mesh = Mesh.Quad, Material = disc, Properties = box });
        SceneObject light = sphere.AddChild(name + " Light");
        light.LocalRotation = place * Quaternion.FromAngles(0f, 180f, 0f);
        return (body, light.Add(new Light()));
    }

    private static Material Heavenly(string shader, Texture? picture) =>
        new(shader) { Texture = picture, Blend = BlendMode.Additive, Cull = CullMode.None, Queue = RenderQueue.Sky + 1 };

    private static Quaternion TurnAt(float hour) => Quaternion.FromAngles(90f - 15f * hour, 0f, 0f);

    /// <summary>Twilight counts, since its glow outshines the moon.</summary>
    private static bool IsSunUp(float hour) => hour is > 3.4f and < 20.6f;

    /// <summary>The direction of the sun, or by night of the moon, before the land is turned.</summary>
    private static Vector3 BrightestAt(float hour) =>
        Quaternion.FromAngles(0f, 0f, LATITUDE) * TurnAt(hour) * (IsSunUp(hour) ? SunOnSphere : MoonOnSphere) * Vector3.Forward;

    private static Gradient ByHour(Colour night, Colour twilight, Colour day) =>
        new((3.8f / 24f, night), (5.1f / 24f, twilight), (7f / 24f, day), (17f / 24f, day), (18.9f / 24f, twilight), (20.2f / 24f, night));

    private static Mesh MakeStars()
    {
        var random = new RandomSequence(STARS);
        var stars = new Mesh { Name = "Stars" };
        for (int i = 0; i < STARS; i++)
        {
            Quaternion place = random.Rotation();
            float magnitude = MathF.Pow(random.Value(), 3f);
            Colour colour = Maths.Lerp(Colour.Hex(0xB4CCFF), Colour.Hex(0xFFF0D8), random.Value()).WithAlpha(0.45f + 0.55f * magnitude);
            int Corner(float degrees)
            {
                Vector2 offset = new(float.CosPi(degrees / 180f), float.SinPi(degrees / 180f));
                return stars.AddVertex(place * new Vector3(offset * (0.006f + 0.005f * magnitude), 1f), colour, 2f * offset);
            }

            stars.AddTriangle(Corner(0f), Corner(120f), Corner(240f));
        }

        return stars;
    }
}
