/*
 * Holds the colours that the sky, the ambient light and the land take on through a day. Paint
 * fills a SkyManager's gradient, sun and fog for each phase: early morning, noon and late
 * afternoon go through Day and start from the climate's haze and zenith, while the other five go
 * straight to Phase with fixed colours. Ambience is matched to DayPhase by position alone, so its
 * entries must keep that order. LowSun is separate: it gives a gradient over the day as a share of
 * 24 hours, at full tint from 5.4 to 6.8 and from 17.6 to 19.2 hours.
 */
namespace Varo.Content.Look;

/// <summary>The colours of the eight phases of a day.</summary>
internal static class Daylight
{
    /// <summary>In the order of <see cref="DayPhase"/>.</summary>
    public static PhaseAmbience[] Ambience { get; } =
    [
        new(Above: new(1.15f, 1.5f, 2.3f), Below: new(0.8f, 1f, 1.6f), Glow: Colour.Black, Moon: 0.8f),
        new(Above: new(0.95f, 1.05f, 1.6f), Below: new(0.66f, 0.68f, 1.05f), Glow: Colour.Hex(0x70402A), Moon: 0.5f),
        new(Above: new(0.86f, 0.86f, 1.16f), Below: new(0.68f, 0.58f, 0.72f), Glow: Colour.Hex(0x58461A), Moon: 0f),
        new(Above: new(0.72f, 0.82f, 1.08f), Below: new(0.6f, 0.6f, 0.68f), Glow: Colour.Hex(0x403010), Moon: 0f),
        new(Above: new(0.7f, 0.83f, 1.1f), Below: new(0.62f, 0.63f, 0.72f), Glow: Colour.Hex(0x281E10), Moon: 0f),
        new(Above: new(0.74f, 0.82f, 1.08f), Below: new(0.66f, 0.6f, 0.66f), Glow: Colour.Hex(0x48300A), Moon: 0f),
        new(Above: new(0.98f, 0.9f, 1.3f), Below: new(0.76f, 0.6f, 0.78f), Glow: Colour.Hex(0x70500A), Moon: 0f),
        new(Above: new(1.05f, 1.1f, 1.75f), Below: new(0.74f, 0.7f, 1.15f), Glow: Colour.Hex(0x80381C), Moon: 0.5f),
    ];

    /// <summary>A map's own air shows by day; twilight and night are the same everywhere.</summary>
    public static void Paint(SkyManager sky, Climate climate)
    {
        (sky.gradMidnight, sky.sunMidnight, sky.fogMidnight) =
            Phase(horizon: Colour.Hex(0x2E4A80), Colour.Hex(0x16295E), zenith: Colour.Hex(0x070E2A), sun: 0x8090C0);
        (sky.gradPreDawn, sky.sunPreDawn, sky.fogPreDawn) =
            Phase(horizon: Colour.Hex(0x565E98), Colour.Hex(0x2F4488), zenith: Colour.Hex(0x121E50), sun: 0xFF7848);
        (sky.gradDawn, sky.sunDawn, sky.fogDawn) =
            Phase(horizon: Colour.Hex(0xD9A9B0), Colour.Hex(0x9A9CD0), zenith: Colour.Hex(0x3C5CAC), sun: 0xFFA468);
        (sky.gradEarlyMorning, sky.sunEarlyMorning, sky.fogEarlyMorning) =
            Day(Maths.Lerp(climate.Haze, Colour.Hex(0xE6D4D0), 0.35f), climate.Zenith, sun: 0xFFE2B4);
        (sky.gradNoon, sky.sunNoon, sky.fogNoon) =
            Day(climate.Haze, climate.Zenith, sun: 0xFFF0D2);
        (sky.gradLateAfternoon, sky.sunLateAfternoon, sky.fogLateAfternoon) =
            Day(Maths.Lerp(climate.Haze, Colour.Hex(0xF0D0B8), 0.4f), climate.Zenith, sun: 0xFFD9A0);
        (sky.gradDusk, sky.sunDusk, sky.fogDusk) =
            Phase(horizon: Colour.Hex(0xD08C90), Colour.Hex(0x8E78B8), zenith: Colour.Hex(0x30468F), sun: 0xFF9450);
        (sky.gradEvening, sky.sunEvening, sky.fogEvening) =
            Phase(horizon: Colour.Hex(0x5C5090), Colour.Hex(0x343C84), zenith: Colour.Hex(0x121848), sun: 0xFF6040);
    }

    /// <summary>A tint over the hours around sunrise and sunset, and white for the rest of the day and night.</summary>
    public static Gradient LowSun(Colour tint) => new(
        (4.6f / 24f, Colour.White), (5.4f / 24f, tint), (6.8f / 24f, tint), (8f / 24f, Colour.White),
        (16.2f / 24f, Colour.White), (17.6f / 24f, tint), (19.2f / 24f, tint), (20.2f / 24f, Colour.White));

    /// <summary>
    /// Derives the middle colour that Phase needs, about two thirds of the way from the horizon to
    /// a slightly lifted zenith, so a climate has to supply only two colours. The lift has an alpha
    /// of zero and so leaves the zenith's own alpha alone when added.
    /// </summary>
    private static (Gradient, Colour Sun, Colour Fog) Day(Colour horizon, Colour zenith, int sun) =>
        Phase(horizon, Maths.Lerp(horizon, zenith + Colour.Hex(0x101C14, 0f), 0.68f), zenith, sun);

    /// <summary>
    /// Returns gradient, sun and fog in the order in which Paint unpacks them. The fog is the
    /// horizon's colour itself, so distant land fades into the sky's lower edge without a seam.
    /// </summary>
    private static (Gradient, Colour Sun, Colour Fog) Phase(Colour horizon, Colour middle, Colour zenith, int sun) =>
        (new Gradient((0.1f, horizon), (0.52f, middle), (1f, zenith)), Colour.Hex(sun), horizon);
}
