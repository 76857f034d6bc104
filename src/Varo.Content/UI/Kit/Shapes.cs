namespace Varo.Content.UI;

/// <summary>The plain sprites that menus are made of. White ones take their colour from the image that shows them.</summary>
public static class Shapes
{
    private const int ROUND_SIZE = 96;

    private static readonly Dictionary<(float, Colour, Colour, float), Sprite> Boxes = [];

    public static Sprite Panel => Box(Theme.PANEL_RADIUS, Theme.Panel, Theme.Muted.WithAlpha(0.16f), 1.5f);

    /// <summary>For a panel that opens over another.</summary>
    public static Sprite OpaquePanel => Box(Theme.PANEL_RADIUS, Theme.Ink, Theme.Muted.WithAlpha(0.3f), 1.5f);

    /// <summary>White, with the corners of a control.</summary>
    public static Sprite Rounded => Box(Theme.CONTROL_RADIUS, Colour.White);

    /// <summary>White, with half circles for ends at any height up to 64.</summary>
    public static Sprite Pill => Box(32f, Colour.White);

    /// <summary>A white frame with the corners of a control.</summary>
    public static Sprite Outline => Box(Theme.CONTROL_RADIUS, Colour.Clear, Colour.White, 3f);

    public static Sprite Control => Box(Theme.CONTROL_RADIUS, Theme.Control);

    public static Sprite ControlLit => Box(Theme.CONTROL_RADIUS, Theme.ControlLit, Colour.White);

    public static Sprite Accent => Box(Theme.CONTROL_RADIUS, Theme.Accent);

    public static Sprite AccentLit => Box(Theme.CONTROL_RADIUS, Theme.AccentLit, Colour.White);

    public static Sprite Disc => field ??= Round(canvas => canvas.DrawCircle(0f, 0f, ROUND_SIZE / 2f - 1f, Brush(Colour.White)));

    /// <summary>For radial fills.</summary>
    public static Sprite Ring =>
        field ??= Round(canvas => canvas.DrawCircle(0f, 0f, ROUND_SIZE / 2f - 6f, Pen(Colour.White, 9f)));

    /// <summary>Opaque at the bottom and clear at the top: goes between a picture and its caption.</summary>
    public static Sprite Shade => field ??= SpriteSheet.Paint(4, 64, canvas =>
    {
        for (int y = 0; y < 128; y++)
        {
            canvas.DrawRect(0f, y / 2f, 4f, 0.5f, Brush(Colour.White.WithAlpha(Maths.SmoothStep(0f, 1f, y / 127f))));
        }
    });

    /// <summary>A rounded box that stretches to any size, with or without a rim.</summary>
    public static Sprite Box(float radius, Colour fill, Colour rim = default, float rimWidth = 2.5f)
    {
        if (!Boxes.TryGetValue((radius, fill, rim, rimWidth), out Sprite? box))
        {
            int border = Maths.CeilToInt(radius) + 1;
            int side = 2 * border + 2;
            Boxes[(radius, fill, rim, rimWidth)] = box = SpriteSheet.Paint(side, side, Paint, new Insets(border));

            // A little clear room at the edge smooths the outline of a box that is seen at an angle.
            void Paint(SKCanvas canvas)
            {
                var outer = new SKRect(1f, 1f, side - 1f, side - 1f);
                float inset = rimWidth / 2f;
                canvas.DrawRoundRect(outer, radius, radius, Brush(fill));
                canvas.DrawRoundRect(SKRect.Inflate(outer, -inset, -inset), radius - inset, radius - inset, Pen(rim, rimWidth));
            }
        }

        return box;
    }

    public static SKPaint Brush(Colour colour) =>
        new() { IsAntialias = true, ColorF = new(colour.R, colour.G, colour.B, colour.A) };

    public static SKPaint Pen(Colour colour, float width)
    {
        SKPaint pen = Brush(colour);
        (pen.IsStroke, pen.StrokeWidth, pen.StrokeCap, pen.StrokeJoin) = (true, width, SKStrokeCap.Round, SKStrokeJoin.Round);
        return pen;
    }

    private static Sprite Round(Action<SKCanvas> paint) => SpriteSheet.Paint(ROUND_SIZE, ROUND_SIZE, canvas =>
    {
        canvas.Translate(ROUND_SIZE / 2f, ROUND_SIZE / 2f);
        paint(canvas);
    });
}
