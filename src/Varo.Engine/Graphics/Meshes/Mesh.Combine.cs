/*
 * Builds meshes out of placed copies of others. Combine sizes the vertex arrays once, then for
 * each part CopyVertices fills its stretch and CopyTriangles appends its indices, both shifted by
 * the vertices before it. Quad must stay above Cube, because static initialisers run in textual
 * order and Cube is combined from six Quads. Bone weights, second uvs, tangents and submeshes are
 * not carried over.
 */
namespace Varo.Engine.Graphics;

public sealed partial class Mesh
{
    /// <summary>A unit square in the xy plane, seen from -z.</summary>
    public static Mesh Quad { get; } = new()
    {
        Name = "Quad",
        Positions = [new(-0.5f, -0.5f, 0f), new(-0.5f, 0.5f, 0f), new(0.5f, 0.5f, 0f), new(0.5f, -0.5f, 0f)],
        Uvs = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)],
        Indices = [0, 1, 2, 0, 2, 3],
    };

    /// <summary>A unit cube around the origin.</summary>
    public static Mesh Cube { get; } = Combine(
        from side in new[] { Vector3.Right, Vector3.Left, Vector3.Up, Vector3.Down, Vector3.Forward, Vector3.Back }
        select (Quad, Matrix4x4.CreateFromQuaternion(Quaternion.Facing(-side)) * Matrix4x4.CreateTranslation(side / 2f)));

    /// <summary>Joins placed meshes into one part. It has normals only if all of them do.</summary>
    public static Mesh Combine(IEnumerable<(Mesh Mesh, Matrix4x4 Placement)> parts)
    {
        var all = parts.ToList();
        int vertexCount = all.Sum(part => part.Mesh.VertexCount);
        var combined = new Mesh
        {
            Positions = new Vector3[vertexCount],
            Normals = all.All(part => part.Mesh.Normals is not null) ? new Vector3[vertexCount] : null,
            Colours = all.Any(part => part.Mesh.Colours is not null) ? new Colour[vertexCount] : null,
            Uvs = all.Any(part => part.Mesh.Uvs is not null) ? new Vector2[vertexCount] : null,
        };

        var indices = new List<int>();
        int firstVertex = 0;
        foreach ((Mesh mesh, Matrix4x4 placement) in all)
        {
            mesh.CopyVertices(combined, firstVertex, placement);
            // A negative determinant mirrors the part and would turn its triangles inside out, so
            // 0, 1, 2 is written as 0, 2, 1.
            mesh.CopyTriangles(indices, firstVertex, mirrored: placement.GetDeterminant() < 0f);
            firstVertex += mesh.VertexCount;
        }

        // Set last: the setter takes the index count from the array and raises the version after
        // the vertex arrays were filled in place.
        combined.Indices = [.. indices];
        return combined;
    }

    private void CopyVertices(Mesh target, int first, Matrix4x4 placement)
    {
        // The inverse transpose keeps normals perpendicular under uneven scale: stretching x by 2
        // halves a normal's x before it is normalised. A placement without an inverse is used as
        // it is.
        Matrix4x4 forNormals = Matrix4x4.Invert(placement, out Matrix4x4 inverse) ? Matrix4x4.Transpose(inverse) : placement;
        for (int i = 0; i < VertexCount; i++)
        {
            target.Positions[first + i] = Vector3.Transform(Positions[i], placement);
            target.Normals?[first + i] = Vector3.Normalize(Vector3.TransformNormal(Normals![i], forNormals));
            // Parts without colours turn white once any other part has them.
            target.Colours?[first + i] = Colours?[i] ?? Colour.White;
            target.Uvs?[first + i] = Uvs?[i] ?? Vector2.Zero;
        }
    }

    private void CopyTriangles(List<int> target, int firstVertex, bool mirrored)
    {
        for (int i = 0; i + 2 < IndexCount; i += 3)
        {
            target.Add(firstVertex + Indices[i]);
            target.Add(firstVertex + Indices[mirrored ? i + 2 : i + 1]);
            target.Add(firstVertex + Indices[mirrored ? i + 1 : i + 2]);
        }
    }
}
