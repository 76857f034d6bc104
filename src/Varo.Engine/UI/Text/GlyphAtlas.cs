namespace Varo.Engine.UI;

/// <summary>A character's picture: its box around the pen and its advance in ems, and its area of the atlas.</summary>
internal sealed record Glyph(Rect Box, Rect Area, float Advance);

/// <summary>One texture of the characters shown lately, each as a distance field, which stays sharp at any size.</summary>
internal static class GlyphAtlas
{
    /// <summary>How many pixels of the atlas the red channel takes to go from 0 to 1; the outline lies at one half.</summary>
    public const int RANGE_PIXELS = 12;

    private const int SIDE_PIXELS = 1024;
    private const float PIXELS_PER_EM = 44f;

    /// <summary>With more characters on show at once than fit, some stay blank instead of all being made in every frame.</summary>
    private const double SECONDS_BETWEEN_CLEARINGS = 2.0;

    private static readonly Dictionary<(Rune, bool), Glyph> Glyphs = [];
    private static ShelfPacker _packer = new(SIDE_PIXELS, SIDE_PIXELS);
    private static double _nextClearing;

    public static Texture Texture { get; } = new(SIDE_PIXELS, SIDE_PIXELS)
    {
        Name = "Glyphs",
        IsData = true,
        Mipmaps = false,
        Wrap = TextureWrap.Clamp,
    };

    /// <summary>Counts how often the atlas has run full and begun anew. Glyphs of an earlier edition are void.</summary>
    public static int Edition { get; private set; }

    public static Glyph Get(Rune rune, bool bold)
    {
        if (!Glyphs.TryGetValue((rune, bold), out Glyph? glyph))
        {
            Glyphs[(rune, bold)] = glyph = Rune.IsControl(rune) ? Blank(0f) : Make(rune, bold);
        }

        return glyph;
    }

    private static Glyph Blank(float advance) => new(default, default, advance);

    private static Glyph Make(Rune rune, bool bold)
    {
        using var font =
            new SKFont(Fonts.FaceWith(rune, bold), PIXELS_PER_EM) { Hinting = SKFontHinting.None, LinearMetrics = true };
        float advance = font.MeasureText(rune.ToString()) / PIXELS_PER_EM;
        using SKPath? outline = font.GetGlyphPath(font.GetGlyph(rune.Value));
        if (outline is null or { IsEmpty: true })
        {
            return Blank(advance);
        }

        SKRectI box = SKRectI.Inflate(SKRectI.Ceiling(outline.TightBounds, outwards: true), RANGE_PIXELS / 2, RANGE_PIXELS / 2);
        if (TakeRoom(box.Width, box.Height) is not var (x, y))
        {
            return Blank(advance);
        }

        Stamp(new DistanceField(outline), box, x, y);
        var size = new Vector2(box.Width, box.Height);
        return new Glyph(
            new Rect(new Vector2(box.Left, -box.Bottom) / PIXELS_PER_EM, size / PIXELS_PER_EM),
            new Rect(new Vector2(x, y) / SIDE_PIXELS, size / SIDE_PIXELS),
            advance);
    }

    private static (int X, int Y)? TakeRoom(int width, int height)
    {
        (int X, int Y)? room = _packer.Take(width, height);
        if (room is not null || Clock.RealTime < _nextClearing)
        {
            return room;
        }

        _nextClearing = Clock.RealTime + SECONDS_BETWEEN_CLEARINGS;
        _packer = new ShelfPacker(SIDE_PIXELS, SIDE_PIXELS);
        Glyphs.Clear();
        Array.Clear(Texture.Pixels);
        Edition++;
        return _packer.Take(width, height);
    }

    /// <remarks>Rows go to all cores: on one, a letter's field took a couple of milliseconds, and the title needs dozens.</remarks>
    private static void Stamp(DistanceField field, SKRectI box, int left, int bottom)
    {
        byte[] pixels = Texture.Pixels;
        Parallel.For(0, box.Height, y =>
        {
            for (int x = 0; x < box.Width; x++)
            {
                // A font's y runs down and a texture's rows run up.
                float distance = field.At(new Vector2(box.Left + x + 0.5f, box.Bottom - y - 0.5f));
                int pixel = (((bottom + y) * SIDE_PIXELS) + left + x) * Texture.BYTES_PER_PIXEL;
                (pixels[pixel], pixels[pixel + 1], pixels[pixel + 2], pixels[pixel + 3]) =
                    (Texture.ToByte(0.5f + distance / RANGE_PIXELS), 0, 0, byte.MaxValue);
            }
        });

        Texture.MarkChanged();
    }
}
