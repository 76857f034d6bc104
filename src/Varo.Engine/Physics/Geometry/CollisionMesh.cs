/*
 * Keeps triangles behind a box tree, so that a cast or a contact query tests only those in nearby
 * leaves. The constructor fills both. The tree's item numbers are indices into the triangle list,
 * so the two must stay in step.
 */
namespace Varo.Engine.Physics;

/// <summary>Triangles prepared for casts and contacts. Any number of colliders can share one.</summary>
public sealed class CollisionMesh : SceneryShape
{
    private const float SMALLEST_AREA = 1e-10f;

    private readonly List<(Vector3 A, Vector3 B, Vector3 C)> _triangles;
    private readonly BoxTree _tree;

    /// <param name="indices">Three to a triangle, clockwise as seen from its front.</param>
    public CollisionMesh(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices)
    {
        _triangles = new(indices.Length / 3);
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            (Vector3 a, Vector3 b, Vector3 c) = (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
            // A triangle without area has no usable normal for its front, so it is dropped here,
            // before the tree numbers the rest.
            if (Vector3.Cross(b - a, c - a).Length() > SMALLEST_AREA)
            {
                _triangles.Add((a, b, c));
            }
        }

        _tree = new BoxTree([.. _triangles.Select(corners => Bounds.Of([corners.A, corners.B, corners.C]))]);
    }

    internal override Bounds Bounds => _tree.Bounds;

    internal override bool Hit(ref Segment segment)
    {
        bool hit = false;
        // Leaves come in tree order, not by distance, so a first hit can't end the loop.
        foreach (int item in _tree.Along(in segment))
        {
            (Vector3 a, Vector3 b, Vector3 c) = _triangles[item];
            hit |= segment.HitTriangle(a, b, c);
        }

        return hit;
    }

    internal override void Collect(in Bounds region, in Matrix4x4 toWorld, List<Piece> pieces)
    {
        // A mirroring matrix reverses the winding; swapping two corners keeps the front on its
        // side.
        bool mirrored = toWorld.GetDeterminant() < 0f;
        foreach (int item in _tree.Within(region))
        {
            (Vector3 a, Vector3 b, Vector3 c) = _triangles[item];
            // The tree answers by whole leaves, so each triangle still needs its own test.
            if (Bounds.Of([a, b, c]).Overlaps(region))
            {
                pieces.Add(mirrored ? Piece.Triangle(a, c, b, toWorld) : Piece.Triangle(a, b, c, toWorld));
            }
        }
    }
}
