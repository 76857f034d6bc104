namespace Varo.Content.Bodies;

/// <summary>What a piece of the skin looks like: the suit's painted pattern, or a paint pot of the atlas times a shade.</summary>
internal readonly record struct Finish(Vector2? Pot, Func<Vector3, Colour> Shade)
{
    public static Finish Pattern { get; } = new(null, _ => Colour.White);

    public static Finish Main { get; } = new(SuitAtlas.MainPot, _ => Colour.White);

    public static Finish Trim { get; } = new(SuitAtlas.TrimPot, _ => Colour.White);

    public static Finish Plain(int rgb) => new(SuitAtlas.WhitePot, _ => Colour.Hex(rgb));
}

/// <summary>Gathers smooth, weighted surfaces into the humanoid's mesh.</summary>
/// <param name="detail">1 for the close mesh; less makes every surface coarser.</param>
internal sealed class SkinMesher(float detail)
{
    private const float NORMAL_PROBE = 0.004f;

    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<Colour> _colours = [];
    private readonly List<BoneWeights> _weights = [];
    private readonly List<int> _indices = [];
    private bool _mirrored;

    /// <summary>A surface over the unit square, seen from the side that Cross(along u, along v) points to.</summary>
    public delegate Vector3 Shape(float u, float v);

    public delegate (Bone Bone, float Share)[] Binding(Vector3 point);

    /// <summary>Whether parts that only show from nearby are wanted.</summary>
    public bool IsClose => detail >= 1f;

    public static Binding Rigid(Bone bone) => _ => [(bone, 1f)];

    /// <summary>Hands the skin over from bone to bone between the stops of a measure.</summary>
    public static Binding Along(Func<Vector3, float> measure, params (float At, Bone Bone)[] stops) => point =>
    {
        float at = measure(point);
        int next = Math.Clamp(stops.Count(stop => stop.At < at), 1, stops.Length - 1);
        float share = Maths.SmoothStep(0f, 1f, Maths.InverseLerp(stops[next - 1].At, stops[next].At, at));
        return [(stops[next - 1].Bone, 1f - share), (stops[next].Bone, share)];
    };

    /// <summary>A point of an outline between a circle (roundness 1) and a square (0), from +x through -z.</summary>
    public static Vector2 Outline(float turns, float roundness)
    {
        (float sin, float cos) = float.SinCosPi(2f * turns);
        return new Vector2(Power(cos, roundness), -Power(sin, roundness));
    }

    /// <summary>Models something on the left, and again mirrored on the right.</summary>
    public void OnBothSides(Action modelLeft)
    {
        modelLeft();
        _mirrored = true;
        modelLeft();
        _mirrored = false;
    }

    /// <param name="fromBehind">Which side of the pattern it shows.</param>
    public void Patch(int columns, int rows, Shape shape, Binding binding, Finish finish, bool fromBehind = false)
    {
        (columns, rows) = (Coarsen(columns), Coarsen(rows));
        int first = _positions.Count;
        for (int row = 0; row <= rows; row++)
        {
            for (int column = 0; column <= columns; column++)
            {
                AddVertex(shape, (float)column / columns, (float)row / rows, binding, finish, fromBehind);
                if (row > 0 && column > 0)
                {
                    int corner = first + row * (columns + 1) + column;
                    AddQuad(corner - columns - 2, corner - columns - 1, corner, corner - 1);
                }
            }
        }
    }

    /// <summary>A closed surface whose u goes once round, behind the body first, and whose v runs along it.</summary>
    public void Sleeve(int sides, int rows, Shape shape, Binding binding, Finish finish)
    {
        Patch(sides / 2, rows, (u, v) => shape(u / 2f, v), binding, finish, fromBehind: true);
        Patch(sides / 2, rows, (u, v) => shape(0.5f + u / 2f, v), binding, finish);
    }

    /// <summary>A limb along a pose's +y axis, with its radius keyed by the metres along it.</summary>
    public void Tube(int sides, int rows, Pose axis, Curve radius, Binding binding, Finish finish) =>
        Sleeve(sides, rows, (u, v) =>
        {
            float along = Maths.Lerp(radius.Keys[0].Time, radius.EndTime, v);
            Vector2 across = Outline(u, 1f) * radius.Evaluate(along);
            return axis * new Vector3(across.X, along, across.Y);
        }, binding, finish);

    /// <summary>A ball (roundness 1), or something more like a cushion.</summary>
    public void Blob(int sides, Pose centre, Vector3 radii, float roundness, Binding binding, Finish finish) =>
        Sleeve(sides, sides * 2 / 3, (u, v) =>
        {
            (float sin, float cos) = float.SinCosPi(v);
            Vector2 across = Outline(u, roundness) * Power(sin, roundness);
            return centre * (radii * new Vector3(across.X, -Power(cos, roundness), across.Y));
        }, binding, finish);

    public Mesh ToMesh(Bounds bounds) => new()
    {
        Positions = [.. _positions],
        Normals = [.. _normals],
        Uvs = [.. _uvs],
        Colours = [.. _colours],
        Weights = [.. _weights],
        Indices = [.. _indices],
        Bounds = bounds,
    };

    private static float Power(float value, float exponent) => MathF.CopySign(MathF.Pow(MathF.Abs(value), exponent), value);

    private int Coarsen(int divisions) => Math.Max(Math.Min(divisions, 2), Maths.RoundToInt(divisions * detail));

    private void AddVertex(Shape shape, float u, float v, Binding binding, Finish finish, bool fromBehind)
    {
        // Measured a little way in from the ends, where a closed surface shrinks to a point.
        float inner = Math.Clamp(v, 2f * NORMAL_PROBE, 1f - 2f * NORMAL_PROBE);
        Vector3 alongU = (shape(u + NORMAL_PROBE, inner) - shape(u - NORMAL_PROBE, inner)).Normalised;
        Vector3 alongV = (shape(u, inner + NORMAL_PROBE) - shape(u, inner - NORMAL_PROBE)).Normalised;
        Vector3 normal = Vector3.Cross(alongU, alongV).Normalised;
        Vector3 point = shape(u, v);
        var flip = new Vector3(_mirrored ? -1f : 1f, 1f, 1f);

        _positions.Add(point * flip);
        _normals.Add((normal == Vector3.Zero ? Vector3.Up : normal) * flip);
        _uvs.Add(SuitAtlas.Uv(finish.Pot ?? (point * flip).XY, fromBehind && finish.Pot is null));
        _colours.Add(finish.Shade(point));
        _weights.Add(Pack(binding(point)));
    }

    private BoneWeights Pack((Bone Bone, float Share)[] shares)
    {
        (Bone Bone, float Share)[] four = [.. shares.OrderByDescending(pair => pair.Share), default, default, default];
        return new BoneWeights(Index(0), Index(1), Index(2), Index(3), new Vector4(four[0].Share, four[1].Share, four[2].Share, four[3].Share));

        byte Index(int rank) => (byte)(_mirrored ? four[rank].Bone.Opposite() : four[rank].Bone);
    }

    private void AddQuad(int a, int b, int c, int d) => _indices.AddRange(_mirrored ? [a, c, b, a, d, c] : [a, b, c, a, c, d]);
}
