namespace Varo.Race;

/// <summary>A node of one bot's line, somewhere inside a cross-section of the tube.</summary>
public sealed class WayPoint : BezierPoint
{
    /// <summary>0 to 1: how near it lies to the cross-section's boost point.</summary>
    public float boostGained;

    public int sampleIndex;

    /// <summary>From the middle of its cross-section.</summary>
    public Vector3 offset;

    public WayPoint(Vector3 position, Vector3 forward, float boostGained) =>
        (this.position, this.forward, this.boostGained) = (position, forward, boostGained);

    /// <summary>Moves to another place in the same cross-section.</summary>
    public void MoveTo(Vector3 newOffset)
    {
        position += newOffset - offset;
        offset = newOffset;
    }
}
