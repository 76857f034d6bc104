namespace Varo.Content.Kit;

/// <summary>
/// Gathers coloured facets into a mesh. Corners go clockwise as seen from outside.
/// <see cref="At(Vector3, Vector3, float)"/> gives a builder that adds to the same mesh from another place.
/// </summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vector3> _positions;
    private readonly List<Colour> _colours;
    private readonly Matrix4x4 _placement;

    public MeshBuilder() : this([], [], Matrix4x4.Identity) { }

    private MeshBuilder(List<Vector3> positions, List<Colour> colours, Matrix4x4 placement) =>
        (_positions, _colours, _placement) = (positions, colours, placement);

    /// <summary>Picks a facet's colour from its centre and its normal, in the space of the finished mesh.</summary>
    public delegate Colour Painter(Vector3 centre, Vector3 normal);

    public MeshBuilder At(Vector3 position, Vector3 angles = default, float scale = 1f) =>
        At(position, Quaternion.FromAngles(angles), new Vector3(scale));

    public MeshBuilder At(Vector3 position, Quaternion rotation, Vector3 scale) => new(_positions, _colours,
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position) * _placement);

    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Colour colour)
    {
        // Lofts close their ends with rings of no size; such facets would have no normal.
        if (Vector3.Cross(b - a, c - a) == Vector3.Zero)
        {
            return this;
        }

        bool mirrored = _placement.GetDeterminant() < 0f;
        foreach (Vector3 corner in (ReadOnlySpan<Vector3>)[a, mirrored ? c : b, mirrored ? b : c])
        {
            _positions.Add(Vector3.Transform(corner, _placement));
            _colours.Add(colour);
        }

        return this;
    }

    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Colour colour) =>
        Triangle(a, b, c, colour).Triangle(a, c, d, colour);

    /// <summary>A convex outline seen from both sides: a leaf, a flag.</summary>
    public MeshBuilder Sheet(Colour colour, params ReadOnlySpan<Vector3> corners)
    {
        for (int i = 2; i < corners.Length; i++)
        {
            Triangle(corners[0], corners[i - 1], corners[i], colour).Triangle(corners[0], corners[i], corners[i - 1], colour);
        }

        return this;
    }

    /// <summary>Skins a series of closed rings of equal size, each running clockwise as seen from the next.</summary>
    public MeshBuilder Loft(IReadOnlyList<Vector3[]> rings, Colour colour, bool capped = true)
    {
        int sides = rings[0].Length;
        for (int ring = 1; ring < rings.Count; ring++)
        {
            (Vector3[] from, Vector3[] to) = (rings[ring - 1], rings[ring]);
            for (int side = 0; side < sides; side++)
            {
                int next = (side + 1) % sides;
                Quad(from[side], from[next], to[next], to[side], colour);
            }
        }

        for (int side = 2; capped && side < sides; side++)
        {
            Triangle(rings[0][0], rings[0][side], rings[0][side - 1], colour);
            Triangle(rings[^1][0], rings[^1][side - 1], rings[^1][side], colour);
        }

        return this;
    }

    /// <summary>Adds the triangles of another mesh, with their colours.</summary>
    public MeshBuilder Add(MeshBuilder part)
    {
        for (int i = 0, count = part._positions.Count; i < count; i += 3)
        {
            Triangle(part._positions[i], part._positions[i + 1], part._positions[i + 2], part._colours[i]);
        }

        return this;
    }

    /// <summary>Moves every corner so far; corners that met still meet.</summary>
    public MeshBuilder Deform(Func<Vector3, Vector3> move)
    {
        for (int i = 0; i < _positions.Count; i++)
        {
            _positions[i] = move(_positions[i]);
        }

        return this;
    }

    /// <summary>Dents everything so far by up to a depth, in lumps of a given width.</summary>
    public MeshBuilder Roughen(float depth, float width, int seed = 0)
    {
        var noise = new Noise(seed);
        return Deform(corner => corner + depth * new Vector3(
            noise.At(corner / width), noise.Variant(1).At(corner / width), noise.Variant(2).At(corner / width)));
    }

    /// <summary>Recolours every facet so far.</summary>
    public MeshBuilder Paint(Painter painter)
    {
        for (int i = 0; i < _positions.Count; i += 3)
        {
            (Vector3 a, Vector3 b, Vector3 c) = (_positions[i], _positions[i + 1], _positions[i + 2]);
            _colours[i] = _colours[i + 1] = _colours[i + 2] = painter((a + b + c) / 3f, Vector3.Cross(b - a, c - a).Normalised);
        }

        return this;
    }

    /// <summary>Makes each facet so far a little lighter or darker, so that no surface is one flat colour.</summary>
    public MeshBuilder Mottle(float amount = 0.06f)
    {
        var random = new RandomSequence(_positions.Count);
        for (int i = 0; i < _colours.Count; i += 3)
        {
            _colours[i] = _colours[i + 1] = _colours[i + 2] = _colours[i].Shaded(1f + random.Range(-amount, amount));
        }

        return this;
    }

    public Mesh ToMesh() => new() { Positions = [.. _positions], Colours = [.. _colours], Indices = Indices() };

    public CollisionMesh ToCollisionMesh() => new([.. _positions], Indices());

    private int[] Indices() => [.. Enumerable.Range(0, _positions.Count)];
}
