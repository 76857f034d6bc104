namespace Varo.Engine.Effects;

/// <summary>A ribbon through points that the game sets.</summary>
public sealed class LineRibbon : Ribbon
{
    private Vector3[] _points = new Vector3[2];
    private Vector3[] _worldPoints = new Vector3[2];

    /// <summary>The points are world positions; otherwise they are local to the object.</summary>
    public bool InWorldSpace { get; set; }

    /// <summary>Lies in the object's xy plane instead of turning to the camera.</summary>
    public bool Flat { get; set; }

    /// <summary>Number of points. Changing it keeps those that still fit.</summary>
    public int Count
    {
        get => _points.Length;
        set
        {
            Array.Resize(ref _points, value);
            Array.Resize(ref _worldPoints, value);
        }
    }

    public Vector3 this[int index]
    {
        get => _points[index];
        set => _points[index] = value;
    }

    public void SetPoints(ReadOnlySpan<Vector3> points)
    {
        Count = points.Length;
        points.CopyTo(_points);
    }

    public override void Submit(DrawList list)
    {
        Matrix4x4 toWorld = InWorldSpace ? Matrix4x4.Identity : Owner.LocalToWorld;
        for (int i = 0; i < _points.Length; i++)
        {
            _worldPoints[i] = Vector3.Transform(_points[i], toWorld);
        }

        SubmitStrip(list, _worldPoints, Flat ? Owner.Forward : null);
    }
}
