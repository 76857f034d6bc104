namespace Varo.Race;

/// <summary>
/// On a place marker: keeps it a badge of modest size in the picture, gone before the racer behind flies into it, and off the
/// ring that racer must cross next.
/// </summary>
public sealed class PlaceBadge : Component
{
    /// <summary>The largest the badge is drawn, across, as a share of the picture's height.</summary>
    private const float MOST_OF_PICTURE = 0.12f;

    private const float GONE_WITHIN_METRES = 35f;
    private const float WHOLE_BEYOND_METRES = 80f;
    private const float CHANGE_PER_SECOND = 4f;

    /// <summary>Metres from the middle to the edge of its glow, at full size.</summary>
    public float radius = 6f;

    /// <summary>The course whose next ring it keeps off.</summary>
    public SplineTestA? course;

    private float _clear = 1f;

    protected override void OnLateFrame()
    {
        if (CameraManager.Viewer is not { } camera)
        {
            return;
        }

        float distance = Vector3.Distance(camera.Owner.Position, Owner.Position);
        float pictureAtOneMetre = 2f * MathF.Tan(camera.FieldOfView / 2f * Maths.DEG_TO_RAD);
        float capped = Math.Min(1f, MOST_OF_PICTURE * pictureAtOneMetre * distance / (2f * radius));
        float near = Maths.InverseLerp(GONE_WITHIN_METRES, WHOLE_BEYOND_METRES, distance);
        _clear = Maths.MoveTowards(_clear, Covers(camera, distance) ? 0f : 1f, CHANGE_PER_SECOND * Clock.Delta);
        Owner.LocalScale = new Vector3(capped * near * _clear);
    }

    /// <summary>Whether the badge, at full size, stands in front of the next ring's opening or rim.</summary>
    private bool Covers(Camera camera, float distance)
    {
        if (course?.NextRing is not { } ring || Vector3.Distance(camera.Owner.Position, ring.Position) < distance + radius)
        {
            return false;
        }

        Vector3 badge = camera.WorldToViewport(Owner.Position);
        Vector3 target = camera.WorldToViewport(ring.Position);
        float ringSize = course.NextRingRadius / Vector3.Distance(camera.Owner.Position, ring.Position);
        float badgeSize = radius / distance;
        float pictureAtOneMetre = 2f * MathF.Tan(camera.FieldOfView / 2f * Maths.DEG_TO_RAD);
        Vector2 apart = (badge.XY - target.XY) * new Vector2(camera.Aspect, 1f) * pictureAtOneMetre;
        return badge.Z > 0f && target.Z > 0f && apart.Length() < ringSize + badgeSize;
    }
}
