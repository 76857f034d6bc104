namespace Varo.Engine;

/// <summary>A colour as a designer picks it (sRGB, 0 to 1 and beyond for glow) with a straight alpha.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1f)
{
    public static Colour White => new(1f, 1f, 1f);

    public static Colour Black => new(0f, 0f, 0f);

    public static Colour Grey => new(0.5f, 0.5f, 0.5f);

    public static Colour Red => new(1f, 0f, 0f);

    public static Colour Green => new(0f, 1f, 0f);

    public static Colour Blue => new(0f, 0f, 1f);

    public static Colour Yellow => new(1f, 1f, 0f);

    public static Colour Clear => default;

    /// <summary>From 0xRRGGBB.</summary>
    public static Colour Hex(int rgb, float alpha = 1f) =>
        new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public static Colour From(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    public Vector4 ToVector() => new(R, G, B, A);

    public Colour WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Lighter or darker by a factor, with the alpha kept.</summary>
    public Colour Shaded(float factor) => new(R * factor, G * factor, B * factor, A);

    /// <summary>How much light it gives off to the eye, from 0 for black to 1 for white.</summary>
    public float Luminance => 0.2126f * Linear(R) + 0.7152f * Linear(G) + 0.0722f * Linear(B);

    public static Colour operator +(Colour a, Colour b) => From(a.ToVector() + b.ToVector());

    public static Colour operator -(Colour a, Colour b) => From(a.ToVector() - b.ToVector());

    public static Colour operator *(Colour a, Colour b) => From(a.ToVector() * b.ToVector());

    public static Colour operator *(Colour colour, float factor) => From(colour.ToVector() * factor);

    private static float Linear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
