/*
 * Builds the table of weather icons on first use and keeps it. Clear weather is the fallback and
 * shows the bare sun or moon; each other entry comes from Clouded, which lays a cloud and its fall
 * over a smaller light. ForEachPeriod turns one painting routine into four sprites, one for each
 * period of the day.
 */
namespace Varo.Content.UI;

/// <summary>The icons that tell a course's weather and time of day: a sun or moon, with a cloud and what falls from it.</summary>
public static class WeatherIcons
{
    /// <summary>
    /// The cloud is painted as a solid, while the falls below it are painted as lines.
    /// </summary>
    private const string CLOUD = "M7 15.5a3.2 3.2 0 0 1 .3-6.4a4.4 4.4 0 0 1 8.3 1a2.7 2.7 0 0 1 .2 5.4z";
    private const string LIGHT_RAIN = "M9.5 18.8l-.8 2.2M14 18.8l-.8 2.2";
    private const string HEAVY_RAIN = "M7.8 18.8l-1.1 3.2M11.8 18.8l-1.1 3.2M15.8 18.8l-1.1 3.2";
    private const string LIGHT_SNOW = "M9.2 19.5v.1M13.7 20.5v.1";
    private const string HEAVY_SNOW = "M7 19v.1M11.5 19v.1M16 19v.1M9.2 22v.1M13.7 22v.1";
    private const string FOG = "M4 19h12M7.5 22h12";
    private const string BOLT = "M12.5 15.5l-2.3 3.7h3.2L11.2 23";

    private static readonly Colour Rain = Colour.Hex(0x6FBBFF);
    private static readonly Colour CloudGrey = Colour.Hex(0xDCE5F2);

    public static WeatherIconData Data => field ??= new WeatherIconData
    {
        _timePeriods = new TimeOfDayCriteria(sunrise: 5f, midday: 9f, sunset: 16.5f, night: 20f),
        _fallback = new WeatherIconCriteria(WeatherType.Clear, ForEachPeriod(PaintLight)),
        _weathers =
        [
            .. Clouded(LIGHT_RAIN, Rain, WeatherType.LightRain, WeatherType.StaticRain),
            .. Clouded(HEAVY_RAIN, Rain, WeatherType.HeavyRain),
            .. Clouded(LIGHT_SNOW, Colour.White, WeatherType.LightSnow, WeatherType.StaticSnow),
            .. Clouded(HEAVY_SNOW, Colour.White, WeatherType.HeavySnow),
            .. Clouded(BOLT, Theme.Gold, WeatherType.Thunder, WeatherType.Thunderstorm, WeatherType.Thundersnow),
            .. Clouded(FOG, Theme.Muted, WeatherType.Fog),
        ],
    };

    /// <summary>
    /// Weathers named in one call share one set of four sprites, so LightRain and StaticRain look
    /// alike. The six calls in Data give ten entries from 24 sprites.
    /// </summary>
    private static IEnumerable<WeatherIconCriteria> Clouded(string fall, Colour colour, params WeatherType[] weathers)
    {
        TimeIconSet icons = ForEachPeriod((canvas, period) =>
        {
            using (new SKAutoCanvasRestore(canvas))
            {
                // Moved by 0.36 and scaled to 0.64, the light ends exactly at the icon's right
                // edge, since 0.36 + 0.64 = 1, and keeps to the top. The restore then lets the
                // cloud be painted at full size over it.
                canvas.Translate(Icons.SIZE * 0.36f, 0f);
                canvas.Scale(0.64f);
                PaintLight(canvas, period);
            }

            Icons.Paint(canvas, Icons.SIZE, CloudGrey, "", CLOUD);
            Icons.Paint(canvas, Icons.SIZE, colour, fall);
        });
        return weathers.Select(weather => new WeatherIconCriteria(weather, icons));
    }

    private static TimeIconSet ForEachPeriod(Action<SKCanvas, TimePeriod> paint)
    {
        // The set takes its sprites by position, so this order must stay sunrise, midday, sunset,
        // night.
        return new TimeIconSet(At(TimePeriod.Sunrise), At(TimePeriod.Midday), At(TimePeriod.Sunset), At(TimePeriod.Night));

        Sprite At(TimePeriod period) => SpriteSheet.PaintLater(Icons.SIZE, Icons.SIZE, canvas => paint(canvas, period));
    }

    /// <summary>
    /// Sunrise and sunset share their shapes and differ only in colour. The last case draws the
    /// moon, without rays, for night and for any period not named above it.
    /// </summary>
    private static void PaintLight(SKCanvas canvas, TimePeriod period)
    {
        const string LOW_SUN = "M7.5 15.5a4.5 4.5 0 0 1 9 0z";
        const string LOW_RAYS = "M12 5v2M4.8 8.3l1.4 1.4M19.2 8.3l-1.4 1.4M2 15.5h2M20 15.5h2M5 19.5h14";
        const string RAYS = "M12 2v2M12 20v2M2 12h2M20 12h2M5 5l1.4 1.4M19 5l-1.4 1.4M5 19l1.4-1.4M19 19l-1.4-1.4";
        (int colour, string lines, string solids) = period switch
        {
            TimePeriod.Sunrise => (0xFFD9A0, LOW_RAYS, LOW_SUN),
            TimePeriod.Midday => (0xFFC83D, RAYS, Icons.Circle(12f, 12f, 4f)),
            TimePeriod.Sunset => (0xFF8148, LOW_RAYS, LOW_SUN),
            _ => (0xB9C8FF, "", "M10 4.5a8 8 0 1 0 9.5 9.5a7.2 7.2 0 0 1-9.5-9.5z"),
        };
        Icons.Paint(canvas, Icons.SIZE, Colour.Hex(colour), lines, solids);
    }
}
