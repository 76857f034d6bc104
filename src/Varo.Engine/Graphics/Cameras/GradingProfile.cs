namespace Varo.Engine.Graphics;

/// <summary>A look for the whole picture. The defaults change nothing.</summary>
public sealed record GradingProfile
{
    private static readonly Vector3 Luminance = new(0.299f, 0.587f, 0.114f);

    public float Saturation { get; init; } = 1f;

    /// <summary>Spreads colours away from middle grey.</summary>
    public float Contrast { get; init; } = 1f;

    /// <summary>What black becomes.</summary>
    public Colour Shadows { get; init; } = Colour.Black;

    /// <summary>What white becomes.</summary>
    public Colour Highlights { get; init; } = Colour.White;

    /// <summary>The whole look as one transform of red, green and blue, cheap enough to apply while drawing.</summary>
    public Matrix4x4 ToMatrix()
    {
        Vector3 grey = Luminance * (1f - Saturation);
        var saturate = new Matrix4x4(
            grey.X + Saturation, grey.X, grey.X, 0f,
            grey.Y, grey.Y + Saturation, grey.Y, 0f,
            grey.Z, grey.Z, grey.Z + Saturation, 0f,
            0f, 0f, 0f, 1f);
        var black = new Vector3(Shadows.R, Shadows.G, Shadows.B);
        var white = new Vector3(Highlights.R, Highlights.G, Highlights.B);
        return saturate
            * Matrix4x4.CreateScale(Contrast, new Vector3(0.5f))
            * Matrix4x4.CreateScale(white - black)
            * Matrix4x4.CreateTranslation(black);
    }
}
