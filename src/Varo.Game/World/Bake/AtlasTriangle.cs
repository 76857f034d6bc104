namespace Varo.World;

/// <summary>One triangle of a mesh as it lies on a square atlas, by its second texture coordinates.</summary>
internal readonly struct AtlasTriangle
{
    private readonly int _size;
    private readonly int _minX;
    private readonly int _minY;
    private readonly int _width;
    private readonly Vector2 _edge1;
    private readonly Vector2 _edge2;
    private readonly Vector2 _third;
    private readonly (int First, int Second, int Third) _corners;

    public AtlasTriangle(Mesh mesh, int triangle, int size)
    {
        Vector2[] uvs = mesh.Uvs2 ?? throw new InvalidOperationException($"The mesh \"{mesh.Name}\" has no atlas layout");
        _corners = (mesh.Indices[3 * triangle], mesh.Indices[3 * triangle + 1], mesh.Indices[3 * triangle + 2]);
        (Vector2 first, Vector2 second, _third) = (uvs[_corners.First], uvs[_corners.Second], uvs[_corners.Third]);
        (_edge1, _edge2) = (first - _third, second - _third);

        Vector2 min = Vector2.Min(first, Vector2.Min(second, _third)) * size;
        Vector2 max = Vector2.Max(first, Vector2.Max(second, _third)) * size;
        _size = size;
        _minX = Math.Max(Maths.FloorToInt(min.X + 0.5f), 0);
        _minY = Math.Max(Maths.FloorToInt(min.Y + 0.5f), 0);
        _width = Math.Max(1, Math.Min(Maths.CeilToInt(max.X - 0.5f), size) - _minX);
        TexelCount = _width * Math.Max(1, Math.Min(Maths.CeilToInt(max.Y - 0.5f), size) - _minY);
    }

    /// <summary>The texels of the rectangle around it; at least one.</summary>
    public int TexelCount { get; }

    /// <summary>Finds a texel of the rectangle, and says whether it is on the atlas with its centre strictly inside the triangle.</summary>
    public bool Covers(int texel, out int x, out int y, out Vector3 weights)
    {
        (x, y) = (_minX + texel % _width, _minY + texel / _width);
        Vector2 along = InEdges(new Vector2(x + 0.5f, y + 0.5f) / _size - _third);
        weights = new Vector3(along, 1f - along.X - along.Y);
        return x < _size && y < _size && Vector3.GreaterThanAll(weights, Vector3.Zero);
    }

    /// <summary>The weights that measure a step on the atlas; they add up to 0.</summary>
    public Vector3 WeightsOfStep(Vector2 step)
    {
        Vector2 along = InEdges(step);
        return new Vector3(along, -along.X - along.Y);
    }

    public Vector2 Blend(Vector2[] values, Vector3 weights) =>
        values[_corners.First] * weights.X + values[_corners.Second] * weights.Y + values[_corners.Third] * weights.Z;

    public Vector3 Blend(Vector3[] values, Vector3 weights) =>
        values[_corners.First] * weights.X + values[_corners.Second] * weights.Y + values[_corners.Third] * weights.Z;

    public Vector4 Blend(Vector4[] values, Vector3 weights) =>
        values[_corners.First] * weights.X + values[_corners.Second] * weights.Y + values[_corners.Third] * weights.Z;

    private Vector2 InEdges(Vector2 offset) =>
        new Vector2(Vector2.Cross(offset, _edge2), Vector2.Cross(_edge1, offset)) / Vector2.Cross(_edge1, _edge2);
}
