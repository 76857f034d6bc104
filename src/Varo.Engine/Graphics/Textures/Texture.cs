namespace Varo.Engine.Graphics;

public enum TextureFilter
{
    Smooth,
    Nearest,
}

public enum TextureWrap
{
    Repeat,
    Clamp,
}

/// <summary>A picture of 8-bit RGBA pixels. Row 0 is at the bottom, where v is 0.</summary>
public partial class Texture
{
    public const int BYTES_PER_PIXEL = 4;

    public Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Pixels = new byte[width * height * BYTES_PER_PIXEL];
    }

    public static Texture White { get; } = Generate(1, 1, (_, _) => Colour.White);

    public static Texture Black { get; } = Generate(1, 1, (_, _) => Colour.Black);

    public string Name { get; set; } = "";

    public int Width { get; }

    public int Height { get; }

    /// <summary>Call <see cref="MarkChanged"/> after writing here.</summary>
    public byte[] Pixels { get; }

    /// <summary>Grows with every change, so that a device knows when its copy is stale.</summary>
    public int Version { get; private set; }

    public TextureFilter Filter { get; set; }

    public TextureWrap Wrap { get; set; }

    public bool Mipmaps { get; set; } = true;

    /// <summary>Mip levels added when sampling: above 0 blurs, below 0 sharpens.</summary>
    public float MipBias { get; set; }

    /// <summary>The channels are numbers, not a picture: alpha does not weight the others and quality never shrinks it.</summary>
    public bool IsData { get; set; }

    /// <summary>A picture that must stay legible: the texture quality setting never shrinks it.</summary>
    public bool KeepsDetail { get; set; }

    public Colour this[int x, int y]
    {
        get
        {
            Span<byte> pixel = Pixel(x, y);
            return new Colour(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f, pixel[3] / 255f);
        }
        set
        {
            Store(x, y, value);
            Version++;
        }
    }

    /// <summary>A texture whose pixels take the colour that a function gives for the u and v of their centres.</summary>
    public static Texture Generate(int width, int height, Func<float, float, Colour> colourAt)
    {
        var texture = new Texture(width, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                texture[x, y] = colourAt((x + 0.5f) / width, (y + 0.5f) / height);
            }
        }

        return texture;
    }

    /// <summary>
    /// As <see cref="Generate"/>, with the rows shared out among the cores, for a function that any thread may call: the
    /// sky's pictures held up the start by a few dozen milliseconds on one.
    /// </summary>
    public static Texture GenerateInParallel(int width, int height, Func<float, float, Colour> colourAt)
    {
        var texture = new Texture(width, height);
        Parallel.For(0, height, y =>
        {
            for (int x = 0; x < width; x++)
            {
                texture.Store(x, y, colourAt((x + 0.5f) / width, (y + 0.5f) / height));
            }
        });

        texture.MarkChanged();
        return texture;
    }

    /// <summary>A colour channel as it is stored.</summary>
    public static byte ToByte(float channel) => (byte)((Math.Clamp(channel, 0f, 1f) * 255f) + 0.5f);

    public void MarkChanged() => Version++;

    /// <summary>Blends the four pixels around a coordinate.</summary>
    public Colour Sample(Vector2 uv)
    {
        float x = (uv.X * Width) - 0.5f;
        float y = (uv.Y * Height) - 0.5f;
        int left = (int)MathF.Floor(x);
        int bottom = (int)MathF.Floor(y);
        Colour lower = Maths.Lerp(Wrapped(left, bottom), Wrapped(left + 1, bottom), x - left);
        Colour upper = Maths.Lerp(Wrapped(left, bottom + 1), Wrapped(left + 1, bottom + 1), x - left);
        return Maths.Lerp(lower, upper, y - bottom);
    }

    private void Store(int x, int y, Colour value)
    {
        Span<byte> pixel = Pixel(x, y);
        pixel[0] = ToByte(value.R);
        pixel[1] = ToByte(value.G);
        pixel[2] = ToByte(value.B);
        pixel[3] = ToByte(value.A);
    }

    private Span<byte> Pixel(int x, int y)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)x, (uint)Width, nameof(x));
        return Pixels.AsSpan(((y * Width) + x) * BYTES_PER_PIXEL, BYTES_PER_PIXEL);
    }

    private Colour Wrapped(int x, int y) => this[Wrapped1D(x, Width), Wrapped1D(y, Height)];

    private int Wrapped1D(int index, int size) =>
        Wrap == TextureWrap.Clamp ? Math.Clamp(index, 0, size - 1) : ((index % size) + size) % size;
}
