/*
 * Paints a suit's design into a texture and an icon, and maps points on the flat suit to texture
 * coordinates. Paint draws two square faces side by side through PaintFace; Icon draws one front
 * and cuts it to a silhouette. Both switch the canvas to metres with ToMetres and then call Dress,
 * which layers the colour, pattern, seams, harness and helmet. Uv must keep to the same scale and
 * layout as the painting.
 */
namespace Varo.Content.Bodies;

/// <summary>A suit's texture: the flying figure from the front on its left half and from behind on its right.</summary>
internal static class SuitAtlas
{
    private const int PIXELS = 384;
    /// <summary>
    /// Width and height that one face covers, so x runs from -0.81 to 0.81 and y from 0 to 1.62.
    /// </summary>
    private const float METRES = 1.62f;
    private const int ICON_UNITS = 96;
    private const int WEBBING = 0x23272F;
    private const int STEEL = 0xC9CED6;

    /// <summary>Patches of one colour, in a corner that the figure leaves free.</summary>
    public static Vector2 WhitePot => new(0.68f, 0.12f);

    /// <summary>
    /// The pots are sampled as flat colour, so their places must agree with the dots in PaintFace.
    /// Centres 0.26 apart with a radius of 0.13 let the dots just touch.
    /// </summary>
    public static Vector2 TrimPot => new(0.68f, 0.38f);

    public static Vector2 MainPot => new(0.68f, 0.64f);

    /// <summary>
    /// Halving x fits a face into its half of the texture: (0, 0.81) gives (0.25, 0.5) from the
    /// front and (0.75, 0.5) from behind.
    /// </summary>
    public static Vector2 Uv(Vector2 point, bool fromBehind) =>
        new((point.X / METRES + 0.5f) / 2f + (fromBehind ? 0.5f : 0f), point.Y / METRES);

    public static Texture Paint(Action<SuitBrush> pattern, Colourway colours) => Texture.Paint(2 * PIXELS, PIXELS, canvas =>
    {
        PaintFace(canvas, PIXELS, pattern, colours, front: true);
        canvas.Translate(PIXELS, 0f);
        PaintFace(canvas, PIXELS, pattern, colours, front: false);
    });

    /// <summary>The figure cut out of its front.</summary>
    public static Sprite Icon(Action<SuitBrush> pattern, Colourway colours) => SpriteSheet.PaintLater(ICON_UNITS, ICON_UNITS, canvas =>
    {
        // This layer holds only the silhouette, so the blend below is cut by it and not by what
        // the canvas already holds.
        canvas.SaveLayer();
        ToMetres(canvas, ICON_UNITS);
        var brush = new SuitBrush(canvas, colours);
        brush.Shape(0, (-0.01f, 1.36f), (0.16f, 1.33f), (0.74f, 1.3f), (0.68f, 1.12f), (0.5f, 0.77f), (0.3f, 0.44f), (0.38f, 0.04f), (0.27f, 0.04f), (-0.01f, 0.17f));
        brush.Dot(0, 0f, 1.47f, 0.115f);
        using var inside = new SKPaint { BlendMode = SKBlendMode.SrcIn };
        // SrcIn takes effect when this layer is restored: the dressed figure then survives only
        // where the silhouette is opaque, so its black never shows.
        canvas.SaveLayer(inside);
        Dress(brush, pattern, front: true);
        brush.Line(0x1B2F58, 0.08f, (-0.002f, 1.47f), (0.085f, 1.47f));
        canvas.Restore();
        canvas.Restore();
    });

    private static void PaintFace(SKCanvas canvas, int size, Action<SuitBrush> pattern, Colourway colours, bool front)
    {
        canvas.Save();
        // Wash fills the whole clip, so without this the second face would paint over the first.
        // It is set in pixels and must come before ToMetres.
        canvas.ClipRect(new SKRect(0f, 0f, size, size));
        ToMetres(canvas, size);
        // A new brush starts the Chance sequence afresh, so the scatter matches on both faces.
        var brush = new SuitBrush(canvas, colours);
        Dress(brush, pattern, front);
        // Painted after Dress, or the pattern would cover them.
        brush.Dot(0xFFFFFF, WhitePot.X, WhitePot.Y, 0.13f);
        brush.Dot(colours.Main, MainPot.X, MainPot.Y, 0.13f);
        brush.Dot(colours.Trim, TrimPot.X, TrimPot.Y, 0.13f);
        canvas.Restore();
    }

    private static void ToMetres(SKCanvas canvas, int size)
    {
        canvas.Translate(size / 2f, size);
        // The negative scale turns y upwards from the bottom edge. At 384 pixels a metre is about
        // 237, and (0, 1.62) lands on (192, 0).
        canvas.Scale(size / METRES, -size / METRES);
    }

    /// <summary>
    /// The order matters: patterns rely on the main colour beneath them, and the seams, harness and
    /// helmet must lie over the pattern.
    /// </summary>
    private static void Dress(SuitBrush brush, Action<SuitBrush> pattern, bool front)
    {
        brush.Wash(brush.Main);
        pattern(brush);
        Seams(brush);
        Harness(brush, front);
        Helmet(brush);
    }

    private static void Seams(SuitBrush brush)
    {
        for (int rib = 0; rib < 6; rib++)
        {
            float x = 0.225f + rib * SuitShape.CELL_WIDTH;
            brush.Stitch(0, 0.2f, 0.005f, (x, 1.22f), (x, 0.5f));
        }

        for (int rib = 0; rib < 3; rib++)
        {
            // The half cell keeps the ribs evenly spaced across the middle, where the first and
            // its mirror image are one cell apart.
            float x = (rib + 0.5f) * SuitShape.CELL_WIDTH;
            brush.Stitch(0, 0.2f, 0.005f, (x, 0.1f), (x, 0.72f - 3f * x + 0.1f));
        }

        // Soft shade where the wings meet the body, which sets the figure off from them.
        foreach (float width in (float[])[0.06f, 0.035f, 0.012f])
        {
            // Three widths at low opacity add up: the centre of the line gets all three, about 19%
            // black, and the edges only one.
            brush.Stitch(0, 0.07f, width, (0.66f, 1.23f), (0.42f, 1.215f), (0.175f, 1.2f), (0.145f, 1f), (0.175f, 0.82f), (0.26f, 0.48f));
            brush.Stitch(0, 0.07f, width, (0f, 0.75f), (0.14f, 0.44f), (0.26f, 0.12f));
        }
    }

    private static void Harness(SuitBrush brush, bool front)
    {
        brush.Line(WEBBING, 0.034f, (0.095f, 1.335f), (0.09f, 1.2f), (0.085f, 1f), (0.115f, 0.87f));
        brush.Line(WEBBING, 0.034f, (0.16f, 0.885f), (0.115f, 0.85f), (0.03f, 0.76f));
        if (front)
        {
            brush.Stitch(WEBBING, 0.7f, 0.007f, (0f, 1.36f), (0f, 0.8f));
            brush.Line(WEBBING, 0.024f, (-0.01f, 1.17f), (0.09f, 1.17f));
            brush.Line(STEEL, 0.03f, (-0.002f, 1.17f), (0.018f, 1.17f));
            brush.Circle(STEEL, 0.092f, 1.25f, 0.011f, 0.006f);
        }
    }

    private static void Helmet(SuitBrush brush)
    {
        brush.Shape(WEBBING, (-0.01f, 1.338f), (0.12f, 1.338f), (0.12f, 1.4f), (-0.01f, 1.4f));
        // Covers the webbing from 1.366 up, leaving a strip of 0.028 as the helmet's lower edge.
        brush.Shape(brush.Second, (-0.01f, 1.366f), (0.2f, 1.366f), (0.2f, METRES), (-0.01f, METRES));
        brush.Line(brush.Main, 0.036f, (0f, 1.44f), (0f, METRES));
        brush.Line(brush.Trim, 0.008f, (0.03f, 1.44f), (0.03f, METRES));
    }
}
