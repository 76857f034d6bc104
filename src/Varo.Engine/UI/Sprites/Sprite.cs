namespace Varo.Engine.UI;

/// <summary>A rectangle of a texture that images can show.</summary>
public sealed class Sprite
{
    private readonly Texture? _texture;
    private readonly Rect _area;
    private readonly Func<Sprite>? _paint;
    private Sprite? _painted;

    /// <param name="area">The rectangle in texture coordinates, v growing toward the top of the picture.</param>
    /// <param name="size">The natural size in canvas units.</param>
    /// <param name="border">The rim, in canvas units, that keeps its size when the sprite is stretched.</param>
    public Sprite(Texture texture, Rect area, Vector2 size, Insets border = default)
    {
        (_texture, _area) = (texture, area);
        (Size, Border) = (size, border);
    }

    /// <summary>A sprite of the whole texture, one canvas unit to a pixel.</summary>
    public Sprite(Texture texture)
        : this(texture, new Rect(Vector2.Zero, Vector2.One), new Vector2(texture.Width, texture.Height))
    {
    }

    private Sprite(Vector2 size, Insets border, Func<Sprite> paint)
    {
        (Size, Border) = (size, border);
        _paint = paint;
    }

    /// <summary>Plain white, for rectangles of one colour.</summary>
    public static Sprite Solid => field ??= SpriteSheet.Paint(4, 4, canvas => canvas.Clear(SKColors.White));

    /// <summary>Painted the first time that its pixels are wanted.</summary>
    public Texture Texture => _texture ?? Painted.Texture;

    public Rect Area => _texture is null ? Painted.Area : _area;

    public Vector2 Size { get; }

    public Insets Border { get; }

    private Sprite Painted => _painted ??= _paint!();

    /// <summary>
    /// A sprite of a known size whose painting waits until something shows it, for pictures that most runs never see.
    /// </summary>
    /// <param name="paint">Returns the painted sprite; it should have the same size and border.</param>
    public static Sprite Later(Vector2 size, Insets border, Func<Sprite> paint) => new(size, border, paint);
}
