using System.Runtime.CompilerServices;

namespace Varo.Content.Kit;

/// <summary>Smooth seeded noise with features about one unit across. It is pure, so any thread may sample it.</summary>
public readonly struct Noise(int seed)
{
    /// <summary>Another noise that has nothing in common with this one.</summary>
    public Noise Variant(int number) => new(seed * 131 + number * 7919);

    /// <summary>An unrelated number from 0 to 1 for each lattice point.</summary>
    public float Cell(int x, int y, int z = 0) => (Hash(x, y, z) >> 8) / (float)(1 << 24);

    /// <summary>Roughly -1 to 1.</summary>
    /// <remarks>A map calls this millions of times before the runtime would get round to optimising it.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float At(float x, float y)
    {
        int column = Maths.FloorToInt(x);
        int row = Maths.FloorToInt(y);
        (x, y) = (x - column, y - row);
        float near = Maths.SmoothStep(Ramp(column, row, x, y), Ramp(column + 1, row, x - 1f, y), x);
        float far = Maths.SmoothStep(Ramp(column, row + 1, x, y - 1f), Ramp(column + 1, row + 1, x - 1f, y - 1f), x);
        return Maths.SmoothStep(near, far, y) * 2f;
    }

    public float At(Vector2 point) => At(point.X, point.Y);

    public float At(Vector3 point) => (At(point.X + 0.37f * point.Y, point.Z) + At(point.Y + 17.3f, point.X - point.Z)) * 0.7f;

    /// <summary>Rolling: layers of ever finer and fainter noise, roughly -1 to 1.</summary>
    public float Fractal(Vector2 point, int octaves)
    {
        float sum = 0f;
        float weight = 0.7f;
        for (int i = 0; i < octaves; i++, weight *= 0.5f, point = NextOctave(point))
        {
            sum += At(point) * weight;
        }

        return sum;
    }

    /// <summary>Sharp crests over smooth hollows, roughly 0 to 1.</summary>
    public float Ridged(Vector2 point, int octaves)
    {
        float sum = 0f;
        float weight = 0.6f;
        float crest = 1f;
        for (int i = 0; i < octaves; i++, weight *= 0.48f, point = NextOctave(point))
        {
            // Finer ridges grow only on coarser ones, as they do where scree fills the hollows.
            float ridge = MathF.Max(0f, 1f - MathF.Abs(At(point)));
            sum += ridge * ridge * crest * weight;
            crest = Maths.Clamp01(ridge * ridge * 1.6f);
        }

        return sum;
    }

    /// <summary>Twice as fine, and turned so that no two octaves share the lattice's axes.</summary>
    private static Vector2 NextOctave(Vector2 p) => new(1.6f * p.X - 1.2f * p.Y + 5.2f, 1.2f * p.X + 1.6f * p.Y + 1.3f);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float Ramp(int column, int row, float x, float y)
    {
        uint hash = Hash(column, row, 0);
        return ((short)hash * x + (short)(hash >> 16) * y) / short.MaxValue;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private uint Hash(int x, int y, int z)
    {
        uint h = (uint)x * 0x8DA6B343 + (uint)y * 0xD8163841 + (uint)z * 0xCB1AB31F + (uint)seed * 0x9E3779B9;
        h = (h ^ (h >> 15)) * 0x2C1B3C6D;
        h = (h ^ (h >> 12)) * 0x297A2D39;
        return h ^ (h >> 15);
    }
}
