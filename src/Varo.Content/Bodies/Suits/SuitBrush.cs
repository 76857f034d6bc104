namespace Varo.Content.Bodies;

/// <summary>The three colours of one version of a suit, as 0xRRGGBB.</summary>
internal readonly record struct Colourway(string Name, int Main, int Second, int Trim);

/// <summary>
/// Paints on a suit spread out flat, in metres: x from its middle, y up from its feet. The shoulders are at 1.27, the hips at
/// 0.82 and the wing tips at 0.68. Every stroke is repeated in mirror image.
/// </summary>
internal sealed class SuitBrush(SKCanvas canvas, Colourway colours)
{
    public int Main => colours.Main;

    public int Second => colours.Second;

    public int Trim => colours.Trim;

    /// <summary>The same scatter on every suit and on both its faces.</summary>
    public RandomSequence Chance { get; } = new(7);

    /// <summary>Covers everything, fading through the colours from the feet to the shoulders.</summary>
    public void Wash(params int[] upward)
    {
        SKColor[] stops = [.. upward.Select(rgb => ToSkia(rgb, 1f))];
        using var shader = SKShader.CreateLinearGradient(new(0f, 0.15f), new(0f, 1.3f), stops.Length > 1 ? stops : [stops[0], stops[0]], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawPaint(paint);
    }

    public void Shape(int rgb, params (float X, float Y)[] corners) => Draw(rgb, 1f, 0f, paint => DrawPath(corners, paint));

    public void Line(int rgb, float width, params (float X, float Y)[] points) => Stitch(rgb, 1f, width, points);

    /// <summary>A line that lets what is under it show through.</summary>
    public void Stitch(int rgb, float opacity, float width, params (float X, float Y)[] points) =>
        Draw(rgb, opacity, width, paint => DrawPath(points, paint));

    public void Dot(int rgb, float x, float y, float radius) => Draw(rgb, 1f, 0f, paint => canvas.DrawCircle(x, y, radius, paint));

    public void Circle(int rgb, float x, float y, float radius, float width) =>
        Draw(rgb, 1f, width, paint => canvas.DrawCircle(x, y, radius, paint));

    /// <summary>A pointed leaf or feather, from its root in a direction given in degrees from straight down.</summary>
    public void Leaf(int rgb, float x, float y, float degrees, float length, float width)
    {
        (float sin, float cos) = float.SinCosPi(degrees / 180f);
        Shape(rgb, [.. Enumerable.Range(0, 16).Select(step =>
        {
            (float bulge, float along) = (width * float.SinPi(step / 8f), length * (1f - MathF.Abs(step / 8f - 1f)));
            return (x + along * sin + bulge * cos, y - along * cos + bulge * sin);
        })]);
    }

    /// <summary>Fills everything under a curve over x.</summary>
    public void Below(int rgb, Func<float, float> height) =>
        Shape(rgb, [(0.8f, 0f), (-0.004f, 0f), .. Enumerable.Range(0, 81).Select(step => (step * 0.01f - 0.004f, height(step * 0.01f)))]);

    private static SKColor ToSkia(int rgb, float opacity) => new SKColor((uint)rgb).WithAlpha((byte)(255f * opacity));

    private void DrawPath((float X, float Y)[] points, SKPaint paint)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. points.Select(point => new SKPoint(point.X, point.Y))], close: paint.Style == SKPaintStyle.Fill);
        using SKPath path = builder.Detach();
        canvas.DrawPath(path, paint);
    }

    private void Draw(int rgb, float opacity, float strokeWidth, Action<SKPaint> draw)
    {
        using var paint = new SKPaint { Color = ToSkia(rgb, opacity), IsAntialias = true, IsStroke = strokeWidth > 0f, StrokeWidth = strokeWidth };
        draw(paint);
        canvas.Save();
        canvas.Scale(-1f, 1f);
        draw(paint);
        canvas.Restore();
    }
}
