namespace Varo.World;

/// <summary>A square of full-precision texels that a baker fills. An alpha of 0 marks a texel as empty.</summary>
internal sealed class BakeBuffer(int size)
{
    private static readonly (int X, int Y)[] Sides = [(0, 1), (-1, 0), (0, -1), (1, 0)];
    private static readonly (int X, int Y)[] Corners = [(-1, -1), (-1, 1), (1, 1), (1, -1)];

    private Vector4[] _texels = new Vector4[size * size];

    public ref Vector4 this[int x, int y] => ref _texels[y * size + x];

    /// <summary>A unit vector as a colour.</summary>
    public static Vector4 Encode(Vector3 direction, float alpha) => new((direction + Vector3.One) / 2f, alpha);

    public static Vector3 Decode(Vector4 texel) => (texel.AsVector3() * 2f - Vector3.One).Normalised;

    public void Clear() => Array.Clear(_texels);

    /// <summary>Replaces every texel by a function of its place, which still reads the buffer as it was.</summary>
    public void Rewrite(Func<int, int, Vector4> texelAt) => _texels = [.. _texels.Select((_, i) => texelAt(i % size, i / size))];

    /// <summary>Gives each empty texel the mean of the side neighbours whose alpha counts, a texel further with each pass.</summary>
    public void Dilate(int passes, Func<float, bool> counts)
    {
        for (int pass = 0; pass < passes; pass++)
        {
            Rewrite((x, y) => this[x, y].W == 0f && SumOfSides(x, y, counts) is (var sum, > 0 and var count) ? sum / count : this[x, y]);
        }
    }

    public (Vector4 Sum, int Count) SumOfSides(int x, int y, Func<float, bool> counts) => Sum(x, y, Sides, counts);

    public (Vector4 Sum, int Count) SumOfCorners(int x, int y, Func<float, bool> counts) => Sum(x, y, Corners, counts);

    public void CopyTo(Texture texture)
    {
        for (int i = 0; i < _texels.Length; i++)
        {
            texture[i % size, i / size] = Colour.From(_texels[i]);
        }
    }

    private (Vector4 Sum, int Count) Sum(int x, int y, (int X, int Y)[] steps, Func<float, bool> counts)
    {
        (Vector4 sum, int count) = (Vector4.Zero, 0);
        foreach ((int dx, int dy) in steps)
        {
            if ((uint)(x + dx) < size && (uint)(y + dy) < size && counts(this[x + dx, y + dy].W))
            {
                sum += this[x + dx, y + dy];
                count++;
            }
        }

        return (sum, count);
    }
}
