namespace Varo.Engine.UI;

/// <summary>Paints small sprites onto shared pages, so that a whole panel of them is one draw.</summary>
public static class SpriteSheet
{
    private const int PAGE_PIXELS = 1024;

    // Wide enough that the first mip levels do not mix a sprite with its neighbours.
    private const int GUTTER_PIXELS = 4;

    // Menus face the viewer and stand still, so they can take a sharper mip level than scenery without shimmering.
    private const float MIP_BIAS = -0.7f;

    private static readonly List<(Texture Texture, ShelfPacker Packer)> Pages = [];

    /// <summary>Paints a sprite of a size in canvas units. The painter works in those units, from the top left corner.</summary>
    public static Sprite Paint(int width, int height, Action<SKCanvas> paint, Insets border = default, int pixelsPerUnit = 2)
    {
        Texture picture = Texture.Paint(width * pixelsPerUnit, height * pixelsPerUnit, canvas =>
        {
            canvas.Scale(pixelsPerUnit);
            paint(canvas);
        });

        var size = new Vector2(width, height);
        if (Math.Max(picture.Width, picture.Height) > PAGE_PIXELS / 2)
        {
            return new Sprite(Sharpened(picture), new Rect(Vector2.Zero, Vector2.One), size, border);
        }

        (Texture page, int x, int y) = FindRoom(picture.Width + 2 * GUTTER_PIXELS, picture.Height + 2 * GUTTER_PIXELS);
        CopyWithGutter(picture, page, x + GUTTER_PIXELS, y + GUTTER_PIXELS);
        var area = new Rect(new Vector2(x + GUTTER_PIXELS, y + GUTTER_PIXELS) / PAGE_PIXELS, size * pixelsPerUnit / PAGE_PIXELS);
        return new Sprite(page, area, size, border);
    }

    /// <summary>
    /// As <see cref="Paint"/>, but only once something shows the sprite, so that pictures of the lobby and the options cost
    /// the start nothing. The painter must not depend on when it runs.
    /// </summary>
    public static Sprite PaintLater(int width, int height, Action<SKCanvas> paint, Insets border = default, int pixelsPerUnit = 2) =>
        Sprite.Later(new Vector2(width, height), border, () => Paint(width, height, paint, border, pixelsPerUnit));

    private static Texture Sharpened(Texture texture)
    {
        (texture.MipBias, texture.KeepsDetail) = (MIP_BIAS, true);
        return texture;
    }

    private static (Texture Page, int X, int Y) FindRoom(int width, int height)
    {
        foreach ((Texture page, ShelfPacker packer) in Pages)
        {
            if (packer.Take(width, height) is var (x, y))
            {
                return (page, x, y);
            }
        }

        Texture fresh = Sharpened(new Texture(PAGE_PIXELS, PAGE_PIXELS) { Name = "Sprites", Wrap = TextureWrap.Clamp });
        Pages.Add((fresh, new ShelfPacker(PAGE_PIXELS, PAGE_PIXELS)));
        return FindRoom(width, height);
    }

    /// <summary>The gutter repeats the picture's edge, so that filtering finds nothing foreign there.</summary>
    /// <remarks>Whole rows are copied as bytes: pixel by pixel, the sprites of the title alone took a tenth of a second.</remarks>
    private static void CopyWithGutter(Texture picture, Texture page, int left, int bottom)
    {
        const int GUTTER_BYTES = GUTTER_PIXELS * Texture.BYTES_PER_PIXEL;
        int rowBytes = picture.Width * Texture.BYTES_PER_PIXEL;
        for (int y = -GUTTER_PIXELS; y < picture.Height + GUTTER_PIXELS; y++)
        {
            ReadOnlySpan<byte> from = picture.Pixels.AsSpan(Math.Clamp(y, 0, picture.Height - 1) * rowBytes, rowBytes);
            int start = (((bottom + y) * page.Width) + left) * Texture.BYTES_PER_PIXEL;
            Span<byte> to = page.Pixels.AsSpan(start - GUTTER_BYTES, rowBytes + (2 * GUTTER_BYTES));
            from.CopyTo(to[GUTTER_BYTES..]);
            for (int x = 0; x < GUTTER_BYTES; x += Texture.BYTES_PER_PIXEL)
            {
                from[..Texture.BYTES_PER_PIXEL].CopyTo(to[x..]);
                from[^Texture.BYTES_PER_PIXEL..].CopyTo(to[(to.Length - Texture.BYTES_PER_PIXEL - x)..]);
            }
        }

        page.MarkChanged();
    }
}
