namespace Varo.Race;

/// <summary>A cross-section of the tube of free space around a course; its position is the middle of that space.</summary>
public sealed class SplineSample : BezierPoint
{
    public float radius;

    /// <summary>Towards the closest obstacle, in a frame whose +z is the course's direction.</summary>
    public Vector3 boostDir;

    /// <summary>How enclosed the place is, 0 to 1.</summary>
    public float boostAvailable;

    /// <summary>The middle of the free space, seen from the track.</summary>
    public Vector3 splineOffset;
}
