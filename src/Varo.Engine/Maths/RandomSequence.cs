namespace Varo.Engine;

/// <summary>
/// A seeded stream of random numbers. Save files and peers depend on its exact output, so the algorithm is fixed:
/// a counter stepped by the golden ratio and put through a 64-bit mixing function.
/// </summary>
public sealed class RandomSequence(int seed)
{
    private ulong _counter = (uint)seed;

    public void Seed(int seed) => _counter = (uint)seed;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public uint NextBits()
    {
        ulong z = _counter += 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return (uint)((z ^ (z >> 31)) >> 32);
    }

    /// <summary>From 0 up to, but never, 1.</summary>
    public float Value() => (NextBits() >> 8) / (float)(1 << 24);

    /// <summary>The top is excluded; an empty range gives its minimum. Either way one number is drawn.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Range(int min, int max) => (int)(min + (long)(NextBits() * (ulong)Math.Max((long)max - min, 0) >> 32));

    /// <summary>The bounds may come in either order.</summary>
    public float Range(float from, float to) => from + (to - from) * Value();

    public Vector2 InUnitCircle()
    {
        (float sin, float cos) = float.SinCosPi(Range(0f, 2f));
        return new Vector2(cos, sin) * MathF.Sqrt(Value());
    }

    public Vector3 OnUnitSphere()
    {
        float y = Range(-1f, 1f);
        (float sin, float cos) = float.SinCosPi(Range(0f, 2f));
        float radius = MathF.Sqrt(1f - y * y);
        return new Vector3(cos * radius, y, sin * radius);
    }

    public Vector3 InUnitSphere() => OnUnitSphere() * MathF.Cbrt(Value());

    public Quaternion Rotation() => Quaternion.Facing(OnUnitSphere(), OnUnitSphere());

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
