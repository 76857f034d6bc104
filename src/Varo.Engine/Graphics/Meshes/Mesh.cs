namespace Varo.Engine.Graphics;

/// <summary>A run of a mesh's indices.</summary>
public readonly record struct IndexRange(int First, int Count);

/// <summary>The up to four bones that move a vertex, strongest first, and their shares.</summary>
public readonly record struct BoneWeights(byte Bone0, byte Bone1, byte Bone2, byte Bone3, Vector4 Shares)
{
    public static BoneWeights Single(int bone) => new((byte)bone, 0, 0, 0, Vector4.UnitX);
}

/// <summary>Triangles to draw. A triangle a, b, c is seen from the side that Cross(b - a, c - a) points to.</summary>
public sealed partial class Mesh
{
    private Bounds? _fixedBounds;
    private Bounds _measuredBounds;
    private int _measuredVersion = -1;

    public string Name { get; set; } = "";

    /// <summary>Grows with every change, so that a device knows when its copy is stale.</summary>
    public int Version { get; private set; }

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public int TriangleCount => IndexCount / 3;

    public Vector3[] Positions
    {
        get;
        set
        {
            field = Changed(value);
            VertexCount = value.Length;
        }
    } = [];

    public int[] Indices
    {
        get;
        set
        {
            field = Changed(value);
            IndexCount = value.Length;
        }
    } = [];

    /// <summary>Without normals the mesh is shaded in flat facets.</summary>
    public Vector3[]? Normals { get; set => field = Changed(value); }

    public Colour[]? Colours { get; set => field = Changed(value); }

    public Vector2[]? Uvs { get; set => field = Changed(value); }

    public BoneWeights[]? Weights { get; set => field = Changed(value); }

    /// <summary>The atlas layout that textures are baked into.</summary>
    public Vector2[]? Uvs2 { get; set; }

    /// <summary>The direction of rising u, with the handedness in w; bakers need it to read normal maps.</summary>
    public Vector4[]? Tangents { get; set; }

    /// <summary>The parts that take a material each; empty when the mesh is one part.</summary>
    public IndexRange[] SubMeshes { get; set; } = [];

    public int SubMeshCount => Math.Max(1, SubMeshes.Length);

    /// <summary>The box around the vertices. Set it for a mesh that a shader or bones move elsewhere.</summary>
    public Bounds Bounds
    {
        get => _fixedBounds ?? MeasuredBounds();
        set => _fixedBounds = value;
    }

    public IndexRange SubMesh(int index) => SubMeshes.Length == 0 ? new IndexRange(0, IndexCount) : SubMeshes[index];

    /// <summary>Announces that the arrays were written in place.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Gives each vertex the mean normal of its triangles, weighted by their area.</summary>
    public void ComputeNormals()
    {
        var normals = new Vector3[Positions.Length];
        for (int i = 0; i + 2 < IndexCount; i += 3)
        {
            (int a, int b, int c) = (Indices[i], Indices[i + 1], Indices[i + 2]);
            Vector3 normal = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
            normals[a] += normal;
            normals[b] += normal;
            normals[c] += normal;
        }

        for (int i = 0; i < normals.Length; i++)
        {
            normals[i] = normals[i] == Vector3.Zero ? Vector3.Up : Vector3.Normalize(normals[i]);
        }

        Normals = normals;
    }

    private T Changed<T>(T value)
    {
        Version++;
        return value;
    }

    private Bounds MeasuredBounds()
    {
        if (_measuredVersion != Version)
        {
            _measuredBounds = VertexCount > 0 ? Bounds.Of(Positions.AsSpan(0, VertexCount)) : default;
            _measuredVersion = Version;
        }

        return _measuredBounds;
    }
}
