namespace Varo.Engine.Graphics;

public partial class Texture
{
    // Pictures arrive from the web, and a small file can claim any size.
    private const int MAX_DECODED_SIDE = 8192;

    private int RowBytes => Width * BYTES_PER_PIXEL;

    /// <summary>A clamped texture drawn on a clear canvas, whose origin is the top left corner.</summary>
    public static Texture Paint(int width, int height, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            paint(canvas);
        }

        return FromBitmap(bitmap);
    }

    /// <summary>Reads a PNG or JPEG file's bytes; null when they hold no picture.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using SKCodec? codec = SKCodec.Create(data);
        if (codec is null || Math.Max(codec.Info.Width, codec.Info.Height) > MAX_DECODED_SIDE)
        {
            return null;
        }

        using SKBitmap? bitmap = SKBitmap.Decode(codec, Layout(codec.Info.Width, codec.Info.Height));
        return bitmap is null ? null : FromBitmap(bitmap);
    }

    /// <summary>The size that a PNG or JPEG file's bytes would decode to, read from its header alone; null as for <see cref="Decode"/>.</summary>
    public static (int Width, int Height)? Measure(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using SKCodec? codec = SKCodec.Create(data);
        return codec is null || Math.Max(codec.Info.Width, codec.Info.Height) > MAX_DECODED_SIDE
            ? null
            : (codec.Info.Width, codec.Info.Height);
    }

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] EncodeJpeg(int quality = 90) => Encode(SKEncodedImageFormat.Jpeg, quality);

    private static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    private static unsafe Texture FromBitmap(SKBitmap bitmap)
    {
        var texture = new Texture(bitmap.Width, bitmap.Height) { Wrap = TextureWrap.Clamp };
        var topDown = new byte[texture.Pixels.Length];
        using SKPixmap source = bitmap.PeekPixels();
        fixed (byte* pixels = topDown)
        {
            source.ReadPixels(Layout(bitmap.Width, bitmap.Height), (nint)pixels, texture.RowBytes);
        }

        texture.CopyUpsideDown(topDown, texture.Pixels);
        return texture;
    }

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var bitmap = new SKBitmap(Layout(Width, Height));
        CopyUpsideDown(Pixels, bitmap.GetPixelSpan());
        using SKData data = bitmap.Encode(format, quality);
        return data.ToArray();
    }

    private void CopyUpsideDown(ReadOnlySpan<byte> from, Span<byte> to)
    {
        for (int row = 0; row < Height; row++)
        {
            from.Slice(row * RowBytes, RowBytes).CopyTo(to[((Height - 1 - row) * RowBytes)..]);
        }
    }
}
