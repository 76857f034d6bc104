using SkiaSharp;
using Varo.Engine.Graphics;

namespace Varo.Engine.UI;

/// <summary>A rectangle of a texture that images can show.</summary>
/// <param name="area">The rectangle in texture coordinates, v growing toward the top of the picture.</param>
/// <param name="size">The natural size in canvas units.</param>
/// <param name="border">The rim, in canvas units, that keeps its size when the sprite is stretched.</param>
public sealed class Sprite(Texture texture, Rect area, Vector2 size, Insets border = default)
{
    /// <summary>A sprite of the whole texture, one canvas unit to a pixel.</summary>
    public Sprite(Texture texture)
        : this(texture, new Rect(Vector2.Zero, Vector2.One), new Vector2(texture.Width, texture.Height))
    {
    }

    /// <summary>Plain white, for rectangles of one colour.</summary>
    public static Sprite Solid => field ??= SpriteSheet.Paint(4, 4, canvas => canvas.Clear(SKColors.White));

    public Texture Texture { get; } = texture;

    public Rect Area { get; } = area;

    public Vector2 Size { get; } = size;

    public Insets Border { get; } = border;
}
