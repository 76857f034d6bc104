/*
 * Draws the medals for the first three places and the crash sign, in a small and a large size, as
 * sprites made on first use and kept. The public properties call Medal or Crash, which hand their
 * drawing steps to Paint; that scales the canvas so that paths written on a grid of 24 fill either
 * size.
 */
namespace Varo.Content.UI;

/// <summary>The emblems of the results: a medal for each of the first three places, and the sign of a crash.</summary>
internal static class Medals
{
    /// <summary>The size of an emblem in a row of the results.</summary>
    private const int SMALL = 44;

    private const int LARGE = 130;

    /// <summary>
    /// Indexed by place from zero, in step with Numerals. The length of Metals sets how many medals
    /// are made, so a fourth metal needs a fourth numeral, or Medal would index past the end.
    /// </summary>
    private static readonly Colour[] Metals = [Theme.Gold, Theme.Silver, Theme.Bronze];

    // On the icons' grid of 24.
    private static readonly string[] Numerals =
    [
        "M10.3 12.2l2.1-1.6v7.2",
        "M9.9 12.4c.3-2.6 4.4-2.4 4.2.2c-.2 1.8-2.6 3-4.1 5.1h4.4",
        "M10 11.6c1.5-2.1 5.3-.3 3.4 1.8q-.6.6-1.6.6c3.9 0 2.7 5.9-1.9 3",
    ];

    public static Sprite[] Small => field ??= [.. Enumerable.Range(0, Metals.Length).Select(place => Medal(place, SMALL))];

    public static Sprite[] Large => field ??= [.. Enumerable.Range(0, Metals.Length).Select(place => Medal(place, LARGE))];

    public static Sprite SmallCrash => field ??= Crash(SMALL);

    public static Sprite LargeCrash => field ??= Crash(LARGE);

    private static Sprite Medal(int place, int size) => Paint(size, canvas =>
    {
        Colour metal = Metals[place];
        Fill(canvas, "M4.5 .5h5l5 8h-5z", Theme.Accent.Shaded(0.75f));
        Fill(canvas, "M19.5 .5h-5l-5 8h5z", Theme.Accent);
        // Painted after the ribbons, so that the disc, whose top is at 5.1, covers their lower
        // ends at 8.5.
        Fill(canvas, Icons.Circle(12f, 14.3f, 9.2f), metal.Shaded(0.72f));
        Fill(canvas, Icons.Circle(12f, 14.1f, 8.6f), metal);
        Stroke(canvas, Icons.Circle(12f, 14.2f, 6.9f), metal.Shaded(0.8f), 0.6f);
        Stroke(canvas, Numerals[place], metal.Shaded(0.36f), 1.6f);
    });

    private static Sprite Crash(int size) => Paint(size, canvas =>
    {
        Fill(canvas, "M12 1l2.6 6l6.4-3l-3 6l5.5 3.6l-6.5 1.2l1.2 6.7l-6-3.7L7.4 22.5L7 15.8L.8 14.4L6 10.8L3 4.5L9.4 7z", Theme.Accent);
        Stroke(canvas, "M12 8.8v3.7M12 15.2v.1", Theme.Text, 1.9f);
    });

    private static Sprite Paint(int size, Action<SKCanvas> onGrid) => SpriteSheet.Paint(size, size, canvas =>
    {
        // Stroke widths scale too: at 44 the factor is about 1.83, which turns the numeral's 1.6
        // into roughly 2.9.
        canvas.Scale(size / 24f);
        onGrid(canvas);
    });

    private static void Fill(SKCanvas canvas, string path, Colour colour) => canvas.DrawPath(SKPath.ParseSvgPathData(path), Shapes.Brush(colour));

    private static void Stroke(SKCanvas canvas, string path, Colour colour, float width) =>
        canvas.DrawPath(SKPath.ParseSvgPathData(path), Shapes.Pen(colour, width));
}
