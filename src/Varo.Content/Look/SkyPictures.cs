/*
 * Generates the sky's pictures from seeded noise, random sequences and painted shapes. Each
 * property makes its picture on first use and keeps it, so callers share one instance and a change
 * to it reaches them all. The cloud sheet and the lightning pass through AsData, while the sun and
 * moon carry their shapes in alpha over plain white.
 */
namespace Varo.Content.Look;

/// <summary>The generated textures of the sky.</summary>
internal static class SkyPictures
{
    private const int BOLTS = 4;

    /// <summary>Thickness in red and fraying in green. It tiles.</summary>
    public static Texture CloudSheet => field ??= AsData(Texture.GenerateInParallel(256, 256, (u, v) =>
        new Colour(0.45f + 0.5f * Tiling(new Noise(3), u, v, 5f, octaves: 4), 0.5f + 0.6f * Tiling(new Noise(4), u, v, 36f, octaves: 2), 0f)));

    /// <summary>A different bolt in each channel, all towards +z.</summary>
    public static CubeMap Lightning => field ??= MakeLightning();

    /// <summary>
    /// The glow reaches zero at radius 1, where the quad ends, so no square border shows; at 0.55
    /// it is 0.26 × 0.5⁴, about 0.016.
    /// </summary>
    public static Texture Sun => field ??= Round(256, radius =>
        Colour.White.WithAlpha(Edge(radius, 0.15f, 0.006f) + 0.26f * MathF.Pow(Maths.InverseLerp(1f, 0.1f, radius), 4f)));

    public static Texture Moon => field ??= Texture.GenerateInParallel(256, 256, (u, v) =>
    {
        var at = new Vector2(2f * u - 1f, 2f * v - 1f);
        float disc = Edge(at.Length(), 0.24f, 0.008f);
        float seas = Maths.SmoothStep(1f, 0.8f, 0.3f + 2f * new Noise(9).Fractal(at * 7f, 3));
        // Blended by the disc rather than added as the sun's glow is, so the halo does not wash
        // out the seas.
        return Colour.White.WithAlpha(Maths.Lerp(0.3f * MathF.Pow(Maths.InverseLerp(1f, 0.2f, at.Length()), 3f), 0.95f * seas, disc));
    });

    /// <summary>A heap of puffs on a flat base, bright on top and cool beneath.</summary>
    public static Texture Cumulus => field ??= Texture.Paint(512, 256, canvas =>
    {
        var random = new RandomSequence(12);
        using var paint = new SKPaint { IsAntialias = true };
        // The top row comes first, so that lower puffs overlap it. Row 0 is the widest, and its
        // lowest puff ends by 190 + 10 + 48 = 248, inside the canvas.
        for (int row = 2; row >= 0; row--)
        {
            for (float x = 75f + 70f * row; x < 450f - 75f * row; x += random.Range(45f, 70f))
            {
                float radius = random.Range(36f, 48f) + 7f * row;
                var centre = new SKPoint(x, 190f - 42f * row + random.Range(-10f, 10f));
                // Only the bottom row fades to nothing, which makes the flat base.
                SKColor[] shades = [new(0xFFFFFFFF), new(0xFFEAF0FB), new(row == 0 ? 0x00C4D2EC : 0xFFC4D2EC)];
                using SKShader shading = SKShader.CreateLinearGradient(
                    centre - new SKPoint(0f, radius), centre + new SKPoint(0f, radius), shades, SKShaderTileMode.Clamp);
                paint.Shader = shading;
                canvas.DrawCircle(centre, radius, paint);
            }
        }
    });

    /// <summary>
    /// The larger bound comes first, so the inside is 1: the sun's disc is 1 at radius 0.144 and 0
    /// at 0.156.
    /// </summary>
    private static float Edge(float radius, float rim, float softness) => Maths.InverseLerp(rim + softness, rim - softness, radius);

    private static Texture Round(int size, Func<float, Colour> colourAtRadius)
    {
        Texture picture = Texture.GenerateInParallel(size, size, (u, v) => colourAtRadius(new Vector2(2f * u - 1f, 2f * v - 1f).Length()));
        picture.Wrap = TextureWrap.Clamp;
        return picture;
    }

    private static T AsData<T>(T texture) where T : Texture
    {
        texture.IsData = true;
        texture.Mipmaps = false;
        return texture;
    }

    /// <summary>Cross-fades four shifted copies, and restores the contrast that averaging takes from the middle.</summary>
    private static float Tiling(Noise noise, float u, float v, float features, int octaves)
    {
        float sum = 0f;
        float power = 0f;
        for (int corner = 0; corner < 4; corner++)
        {
            var at = new Vector2(u - corner % 2, v - corner / 2);
            // The weights add up to 1, and a copy's weight is 0 a whole tile away: u = 0 and u = 1
            // both take the noise at 0, so the edges meet.
            float weight = (1f - MathF.Abs(at.X)) * (1f - MathF.Abs(at.Y));
            sum += weight * noise.Fractal(at * features, octaves);
            power += weight * weight;
        }

        // In the middle four weights of 0.25 give a power of 0.25, so the sum is doubled; at a
        // corner it is unchanged.
        return sum / MathF.Sqrt(power);
    }

    private static CubeMap MakeLightning()
    {
        const int SIZE = 256;
        const int FORWARD_FACE = 4;
        var map = new CubeMap(SIZE);
        for (int channel = 0; channel < BOLTS; channel++)
        {
            var random = new RandomSequence(40 + channel);
            // The trunk climbs at most 26 × 8 = 208 from y = 217.6, so it cannot leave by the top.
            Texture bolt = Texture.Paint(SIZE, SIZE, canvas => Fork(canvas, random, new SKPoint(SIZE / 2f, SIZE * 0.85f), 0f, 0.7f, steps: 26));
            for (int pixel = 0; pixel < SIZE * SIZE; pixel++)
            {
                // Faces lie one after another in the array. The bolt is white, so its shape is
                // read from alpha.
                map.Pixels[(FORWARD_FACE * SIZE * SIZE + pixel) * Texture.BYTES_PER_PIXEL + channel] = bolt.Pixels[pixel * Texture.BYTES_PER_PIXEL + 3];
            }
        }

        return AsData(map);
    }

    /// <summary>Draws up the canvas, since the side faces of a cube map are upside down.</summary>
    private static void Fork(SKCanvas canvas, RandomSequence random, SKPoint from, float lean, float width, int steps)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White, StrokeWidth = width };
        for (int step = 0; step < steps; step++)
        {
            SKPoint to = from + new SKPoint(lean + random.Range(-4f, 4f), -random.Range(3f, 8f));
            canvas.DrawLine(from, to, paint);
            from = to;
            // Only the trunk forks: a branch is 0.7 × 0.4 = 0.28 wide, which fails this test.
            if (width > 0.3f && random.Value() < 0.17f)
            {
                Fork(canvas, random, from, random.Range(-4.5f, 4.5f), width * 0.4f, steps / 3);
            }
        }
    }
}
