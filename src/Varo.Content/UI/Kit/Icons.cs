/*
 * Turns SVG path data into sprites. Each icon property passes its paths to Draw, which looks up
 * the pair of texts in a shared cache and, on a miss, has Paint render them in white and keeps the
 * result. Paths in the first text are only stroked, while those in the second are filled and
 * stroked. Texts are joined end to end, so a piece that follows another must begin with a capital
 * M, which places it on the grid and not relative to the last point.
 */
namespace Varo.Content.UI;

/// <summary>White line icons, each drawn on a grid of 24 by 24 from SVG path data when it is first shown.</summary>
public static class Icons
{
    /// <summary>The natural size in canvas units.</summary>
    public const int SIZE = 56;

    private const float GRID = 24f;
    /// <summary>
    /// In grid units, since the canvas is scaled before the pen draws: at a size of 56 a line comes
    /// out 1.9 * 56 / 24, or about 4.4 units wide.
    /// </summary>
    private const float LINE_WIDTH = 1.9f;
    private const string SPEAKER = "M3 9.5v5h3.5l5 4.5V5l-5 4.5z";
    private const string MICROPHONE = "M9 6a3 3 0 0 1 6 0v5a3 3 0 0 1-6 0zM5.5 11a6.5 6.5 0 0 0 13 0M12 17.5V21";

    private static readonly Dictionary<(string, string), Sprite> Drawn = [];

    public static Sprite Back => Draw("M14.5 5l-7 7 7 7");

    public static Sprite Next => Draw("M9.5 5l7 7-7 7");

    public static Sprite Play => Draw("", "M8 5.5v13l10.5-6.5z");

    /// <summary>
    /// Solids are stroked too, which adds half a line width on each side: the bars are 2 wide in
    /// the data and 3.9 wide as drawn.
    /// </summary>
    public static Sprite Pause => Draw("", "M7.5 5.5h2v13h-2zM14.5 5.5h2v13h-2z");

    public static Sprite Skip => Draw("M18 5.5v13", "M6 6v12l8.5-6z");

    public static Sprite Retry => Draw("M5.2 9A7.6 7.6 0 1 1 4.8 14M4.5 4.2v5h5");

    public static Sprite Tick => Draw("M5 12.5l4.8 4.8L19 7.5");

    public static Sprite Cross => Draw("M6 6l12 12M18 6L6 18");

    public static Sprite Plus => Draw("M12 5v14M5 12h14");

    public static Sprite Lock => Draw("M8.3 11V7.7a3.7 3.7 0 0 1 7.4 0V11", "M6 11.5h12V20H6z");

    public static Sprite Exit => Draw("M11 4H5v16h6M10.5 12H20M16.2 8l4 4-4 4");

    /// <summary>
    /// The large arc runs from 7.3 across to 16.7 by way of the bottom, which leaves a gap 9.4 wide
    /// at the top for the upright stroke.
    /// </summary>
    public static Sprite Power => Draw("M12 3.5v8M7.3 6.5a7.6 7.6 0 1 0 9.4 0");

    public static Sprite Home => Draw("M3.5 11.5L12 4l8.5 7.5M6 10v10h12V10M12 20v-4.5");

    /// <summary>
    /// The dot of the i is a line only 0.1 long, which the pen's round caps swell to a spot about
    /// 1.9 across.
    /// </summary>
    public static Sprite Info => Draw(Circle(12, 12, 9) + "M12 11v5.5M12 7.6v.1");

    public static Sprite Warning => Draw("M12 4l9.3 16H2.7zM12 10.2v4M12 17.1v.1");

    /// <summary>
    /// The lines stop short of the knobs: the one centred on 15 with radius 2.6 spans 12.4 to 17.6,
    /// between a line that ends at 12 and one that begins at 18.
    /// </summary>
    public static Sprite Settings => Draw("M4 7h8M18 7h2M4 17h2M12 17h8" + Circle(15, 7, 2.6f) + Circle(9, 17, 2.6f));

    public static Sprite Screen => Draw("M3 5h18v11.5H3zM8.5 20h7M12 16.5V20");

    public static Sprite Gamepad => Draw(
        "M7.5 7h9c3 0 5 5.5 5 9c0 2.5-2.5 3-4 1l-1.5-2H8l-1.5 2c-1.5 2-4 1.5-4-1c0-3.5 2-9 5-9z"
        + "M8 9.7v2.8M6.6 11.1h2.8M15.3 10.3v.1M17 12v.1");

    public static Sprite Mouse => Draw("M6.5 9a5.5 5.5 0 0 1 11 0v6a5.5 5.5 0 0 1-11 0zM12 7v3.5");

    public static Sprite Eye => Draw("M2.5 12c4.5-8.5 14.5-8.5 19 0c-4.5 8.5-14.5 8.5-19 0z" + Circle(12, 12, 2.7f));

    public static Sprite Sound => Draw(SPEAKER + "M15.2 9a4.2 4.2 0 0 1 0 6M18 6.2a8.2 8.2 0 0 1 0 11.6");

    public static Sprite SoundOff => Draw(SPEAKER + "M16 9.5l5 5M21 9.5l-5 5");

    public static Sprite Microphone => Draw(MICROPHONE);

    public static Sprite MicrophoneOff => Draw(MICROPHONE + "M4 3.5l16 17");

    public static Sprite Person => Draw(Circle(12, 8, 3.8f) + "M4.8 20.5c0-7.5 14.4-7.5 14.4 0");

    public static Sprite People =>
        Draw(Circle(9, 8.5f, 3.3f) + "M2.8 19.5c0-6.5 12.4-6.5 12.4 0M15.5 5.3a3.3 3.3 0 0 1 0 6.4M18 15c2 .7 3.2 2.2 3.2 4.5");

    public static Sprite Globe => Draw(Circle(12, 12, 9) + "M3 12h18M12 3c-5.5 5-5.5 13 0 18c5.5-5 5.5-13 0-18");

    public static Sprite Mail => Draw("M3 6h18v12.5H3zM3.5 6.5l8.5 7 8.5-7");

    public static Sprite Wingsuit =>
        Draw(Circle(12, 4.6f, 1.9f) + "M12 8.5L2.5 8l5.5 7l-.5 6l4.5-2.5l4.5 2.5l-.5-6l5.5-7zM12 9v9");

    public static Sprite Ruler => Draw("M3 12h18M6.5 8.5L3 12l3.5 3.5M17.5 8.5L21 12l-3.5 3.5M12 5v3M12 16v3");

    public static Sprite Bolt => Draw("", "M13.5 3L6 13.5h5.5L10.5 21L18 10.5h-5.5z");

    public static Sprite Star => Draw("", "M12 4l2.4 5.3l5.8.6l-4.3 3.9l1.2 5.7L12 16.6l-5.1 2.9l1.2-5.7L3.8 9.9l5.8-.6z");

    public static Sprite Trophy =>
        Draw("M7 4h10v5.5a5 5 0 0 1-10 0zM7 6H3.5c0 3.5 1.5 5 3.8 5.3M17 6h3.5c0 3.5-1.5 5-3.8 5.3M12 14.5V20M8 20h8");

    public static Sprite Medal => Draw("M9.5 9.5L6.5 3M14.5 9.5l3-6.5", Circle(12, 15, 5));

    public static Sprite Flag => Draw("M5 21V4M5 4.5c5-3 9 3 14.5 0v9.5c-5.5 3-9.5-3-14.5 0");

    public static Sprite Stopwatch => Draw(Circle(12, 13.5f, 7.6f) + "M12 13.5l3-3.3M9.5 2.7h5M12 3v2.7");

    public static Sprite Target => Draw(Circle(12, 12, 9) + Circle(12, 12, 5), Circle(12, 12, 0.7f));

    public static Sprite Compass => Draw(Circle(12, 12, 9), "M15.3 8.7l-2 4.6l-4.6 2l2-4.6z");

    public static Sprite Dice =>
        Draw("M4.5 4.5h15v15h-15z", Circle(8.7f, 8.7f, 0.4f) + Circle(12, 12, 0.4f) + Circle(15.3f, 15.3f, 0.4f));

    public static Sprite Burst =>
        Draw("M12 3l2 5.5l5.5-2.5l-2.5 5l4.5 3l-5.5 1l1 5.5l-5-3l-4 3.5l-.3-5.5L2.5 14l4.5-3l-2.5-5l5.5 2z");

    /// <summary>Draws an icon of your own in the family's line: stroked paths, and paths that are filled as well.</summary>
    public static Sprite Draw(string lines, string solids = "")
    {
        if (!Drawn.TryGetValue((lines, solids), out Sprite? icon))
        {
            icon = SpriteSheet.Paint(SIZE, SIZE, canvas => Paint(canvas, SIZE, Colour.White, lines, solids));
            Drawn[(lines, solids)] = icon;
        }

        return icon;
    }

    /// <summary>Paints paths of the grid onto a square of a canvas, for icons of several colours.</summary>
    public static void Paint(SKCanvas canvas, float size, Colour colour, string lines, string solids = "")
    {
        // Undoes the scaling when the method ends, so that a caller can go on painting on the same
        // canvas in its own units.
        using var restore = new SKAutoCanvasRestore(canvas);
        using SKPath stroked = SKPath.ParseSvgPathData(lines + solids);
        using SKPath filled = SKPath.ParseSvgPathData(solids);
        canvas.Scale(size / GRID);
        canvas.DrawPath(filled, Shapes.Brush(colour));
        canvas.DrawPath(stroked, Shapes.Pen(colour, LINE_WIDTH));
    }

    /// <summary>
    /// Made of two half circles, because an SVG arc that ends where it starts draws nothing.
    /// Circle(12, 12, 9) starts at 3 12, goes 18 to the right in one arc and 18 back in the other.
    /// The invariant culture keeps the decimal point: with a comma, 2.6 would be read as two
    /// numbers.
    /// </summary>
    public static string Circle(float x, float y, float radius) =>
        FormattableString.Invariant(
            $"M{x - radius} {y}a{radius} {radius} 0 1 0 {2 * radius} 0a{radius} {radius} 0 1 0 {-2 * radius} 0z");
}
