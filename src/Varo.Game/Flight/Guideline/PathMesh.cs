/*
 * Builds a ribbon mesh from points that its caller supplies. Setup must come first, as it sizes
 * the point array and makes the child that renders the mesh; until then SetPosition drops its
 * points and Draw does nothing. SetPosition only stores a point, which reaches the mesh at the
 * next Draw, where the whole mesh is rebuilt.
 */
namespace Varo.Flight;

/// <summary>A flat ribbon through a row of coloured points in its object's space.</summary>
public sealed class PathMesh : Component
{
    private const int EDGES = 2;

    public required Material mat;

    /// <summary>Metres.</summary>
    public float _width = 1.2f;

    private Point[] _points = [];
    private MeshRenderer? _trailRend;
    private Mesh? _trailMesh;

    public void Setup(int amount)
    {
        _points = new Point[amount];
        _trailMesh = new Mesh { Name = $"{Owner.Name}TrailMesh" };
        _trailRend = new MeshRenderer { Mesh = _trailMesh, Material = mat, Shadows = ShadowCasting.Off };
        Owner.AddChild("Trail").Add(_trailRend);
    }

    public void SetPosition(int index, Vector3 pos, Quaternion rot, Colour color)
    {
        // An index past the end is dropped in silence, but a negative one still throws.
        if (index < _points.Length)
        {
            _points[index] = new Point(rot, pos, color);
        }
    }

    public void SetVisibility(bool show) => _trailRend?.Enabled = show;

    public void Draw()
    {
        if (_trailMesh is not { } mesh)
        {
            return;
        }

        mesh.Clear();
        for (int i = 0; i < _points.Length; i++)
        {
            (Quaternion rot, Vector3 pos, Colour color) = _points[i];
            Vector3 side = rot * Vector3.Right * (_width * 0.5f);
            float along = (float)i / _points.Length;
            int right = mesh.AddVertex(pos + side, color, new Vector2(along, 1f));
            int left = mesh.AddVertex(pos - side, color, new Vector2(along, 0f));
            if (i > 0)
            {
                // Each point adds a right and a left vertex, so going back by EDGES gives the same
                // edge at the previous point. Both triangles wind the same way, so they face the
                // same side.
                mesh.AddTriangle(right - EDGES, left - EDGES, right);
                mesh.AddTriangle(left, right, left - EDGES);
            }
        }
    }

    private readonly record struct Point(Quaternion rot, Vector3 pos, Colour color);
}
