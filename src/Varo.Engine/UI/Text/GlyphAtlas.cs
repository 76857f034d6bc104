using System.Text;
using SkiaSharp;
using Varo.Engine.Graphics;

namespace Varo.Engine.UI;

/// <summary>A character's picture: its box around the pen and its advance in ems, and its area of the atlas.</summary>
internal sealed record Glyph(Rect Box, Rect Area, float Advance);

/// <summary>One texture of every character shown so far, each as a distance field, which stays sharp at any size.</summary>
internal static class GlyphAtlas
{
    /// <summary>How many pixels of the atlas the red channel takes to go from 0 to 1; the outline lies at one half.</summary>
    public const int RANGE_PIXELS = 12;

    private const int SIDE_PIXELS = 1024;
    private const float PIXELS_PER_EM = 44f;

    private static readonly Dictionary<(Rune, bool), Glyph> Glyphs = [];
    private static readonly ShelfPacker Packer = new(SIDE_PIXELS, SIDE_PIXELS);

    public static Texture Texture { get; } = new(SIDE_PIXELS, SIDE_PIXELS)
    {
        Name = "Glyphs",
        IsData = true,
        Mipmaps = false,
        Wrap = TextureWrap.Clamp,
    };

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
        if (Packer.Take(box.Width, box.Height) is not var (x, y))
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

    private static void Stamp(DistanceField field, SKRectI box, int left, int bottom)
    {
        for (int y = 0; y < box.Height; y++)
        {
            for (int x = 0; x < box.Width; x++)
            {
                // A font's y runs down and a texture's rows run up.
                float distance = field.At(new Vector2(box.Left + x + 0.5f, box.Bottom - y - 0.5f));
                Texture[left + x, bottom + y] = new Colour(0.5f + distance / RANGE_PIXELS, 0f, 0f);
            }
        }

        Texture.MarkChanged();
    }
}
