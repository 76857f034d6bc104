namespace Varo.Flight;

/// <summary>Keeps the points that a trail has drawn in their place in the world when the origin moves.</summary>
public sealed class FloatingTrail : Component
{
    private readonly Vector3[] _posBuffer = new Vector3[TrailRibbon.MAX_POINTS];
    private TrailRibbon _trail = null!;

    public void MoveWithOrigin(Vector3 delta)
    {
        Span<Vector3> points = _posBuffer.AsSpan(0, _trail.GetPoints(_posBuffer));
        foreach (ref Vector3 point in points)
        {
            point += delta;
        }

        _trail.SetPoints(points);
    }

    protected override void OnFirstFrame()
    {
        _trail = Owner.Require<TrailRibbon>();
        Listen(
            () => FloatingOrigin.OnOriginMovedDelta += MoveWithOrigin,
            () => FloatingOrigin.OnOriginMovedDelta -= MoveWithOrigin);
    }
}
