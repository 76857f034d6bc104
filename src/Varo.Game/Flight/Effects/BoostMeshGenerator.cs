/*
 * Builds a ring mesh from radii and depths: Generate lays out inner and outer vertices in turn,
 * gives each a texture position, joins neighbouring pairs with two triangles per segment and hands
 * the mesh to the owner's MeshRenderer.
 */
namespace Varo.Flight;

/// <summary>An authoring tool that gives its object a flat or funnel-shaped ring, textured as seen from the front.</summary>
public sealed class BoostMeshGenerator : Component
{
    private const int FEWEST_SEGMENTS = 3;

    public int _segments;
    public float _innerRadius;
    public float _outerRadius;
    public float _innerDepth;
    public float _outerDepth;
    public float _innerUvWarp = 1f;
    public float _outerUvWarp = 1f;

    /// <summary>The ring last generated.</summary>
    public Mesh? _mesh;

    public void Generate()
    {
        _segments = Math.Max(_segments, FEWEST_SEGMENTS);
        int count = _segments * 2;
        Vector3[] positions = [.. Enumerable.Range(0, count).Select(Vertex)];
        // The modulo closes the ring: 3 segments make 6 vertices, so the last segment's corners 4,
        // 5, 6 and 7 become 4, 5, 0 and 1.
        _mesh = new Mesh
        {
            Name = "BoostRing",
            Positions = positions,
            Uvs = [.. positions.Select((position, index) => Uv(position, index % 2 == 0 ? _innerUvWarp : _outerUvWarp))],
            Tangents = [.. Enumerable.Repeat(new Vector4(1f, 0f, 0f, -1f), count)],
            Indices =
            [
                .. from segment in Enumerable.Range(0, _segments)
                   from corner in (int[])[0, 1, 2, 1, 3, 2]
                   select (segment * 2 + corner) % count,
            ],
        };
        _mesh.ComputeNormals();
        Owner.Require<MeshRenderer>().Mesh = _mesh;
    }

    /// <summary>Even vertices lie on the inner edge, clockwise from the top.</summary>
    private Vector3 Vertex(int index)
    {
        (float sin, float cos) = MathF.SinCos(MathF.Tau * (index / 2) / _segments);
        (float radius, float depth) = index % 2 == 0 ? (_innerRadius, _innerDepth) : (_outerRadius, _outerDepth);
        return new Vector3(sin * radius, cos * radius, -depth);
    }

    /// <summary>
    /// Depth is ignored, so the texture is projected straight along the axis. With an outer radius
    /// of 2 and a warp of 1, x from -2 to 2 maps to 0 to 1; a smaller warp pulls the edge toward
    /// the middle. The outer radius is a divisor and must not be zero.
    /// </summary>
    private Vector2 Uv(Vector3 position, float warp) => (position.XY * warp + new Vector2(_outerRadius)) / (2f * _outerRadius);
}
