namespace Varo.Content.Look;

/// <summary>The air of one map.</summary>
/// <param name="Haze">The horizon at noon.</param>
/// <param name="Zenith">The sky overhead at noon.</param>
/// <param name="Depths">Multiplies the haze over the middle distance.</param>
/// <param name="Grading">The look of the whole picture.</param>
/// <param name="ClearAir">How many times farther than elsewhere the nearest air stays clear in fair weather.</param>
/// <param name="LowSun">Tints the land while the sun is low, if its colours would glare then.</param>
public sealed record Climate(Colour Haze, Colour Zenith, Colour Depths, GradingProfile Grading, float ClearAir = 1f, Colour? LowSun = null)
{
    /// <summary>In the order of the catalogue: Valley, Alpine, Canyon, Mountain, Tropics.</summary>
    public static IReadOnlyList<Climate> OfMaps { get; } =
    [
        // The pastures on the crests are a light yellow green, which a low orange sun turns to a glaring lime; a little less
        // green in them then leaves them golden.
        new(Colour.Hex(0xBFDCF2), Colour.Hex(0x2F74D6), new(0.6f, 0.73f, 0.92f), Grade(1.06f, shadows: 0x02040C, highlights: 0xFFFDF6),
            LowSun: new Colour(0.94f, 0.82f, 0.8f)),
        new(Colour.Hex(0xC6DCF8), Colour.Hex(0x1F58C4), new(0.58f, 0.7f, 0.93f), Grade(1.08f, shadows: 0x020514, highlights: 0xFFFFFF)),
        new(Colour.Hex(0xF2D8BC), Colour.Hex(0x3585CC), new(0.8f, 0.66f, 0.76f), Grade(1.04f, shadows: 0x08030E, highlights: 0xFFFAF0)),
        // Jade rather than pale, and deep over the middle distance: paler, it lay over the valleys under a dive as a milky veil.
        // Its terraces and pillars are small, so the air is clear for longer, or the middle distance loses them in a veil;
        // the ranges beyond still fade.
        new(Colour.Hex(0xAED4CB), Colour.Hex(0x4A94C8), new(0.34f, 0.54f, 0.68f), Grade(1.12f, shadows: 0x00080A, highlights: 0xF0F2E6),
            ClearAir: 5f),
        new(Colour.Hex(0xB8E8F0), Colour.Hex(0x1482DE), new(0.5f, 0.73f, 0.88f), Grade(1.1f, shadows: 0x00060A, highlights: 0xFFFCF0)),
    ];

    public static Climate Valley => OfMaps[0];

    private static GradingProfile Grade(float saturation, int shadows, int highlights) =>
        new() { Saturation = saturation, Contrast = 1.07f, Shadows = Colour.Hex(shadows), Highlights = Colour.Hex(highlights) };
}
