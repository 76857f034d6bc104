namespace Varo.Race;

/// <summary>
/// On a place marker: draws it as a badge of modest size in the picture, on the rim of the ring beside the spot where the racer
/// crossed rather than in the opening that those behind must fly through, clear of the other badges on that ring and of the HUD,
/// and gone before the racer behind flies into it.
/// </summary>
public sealed class PlaceBadge : Component
{
    /// <summary>The largest the badge is drawn, across, as a share of the picture's height.</summary>
    private const float MOST_OF_PICTURE = 0.12f;

    private const float GONE_WITHIN_METRES = 35f;
    private const float WHOLE_BEYOND_METRES = 80f;
    private const float CHANGE_PER_SECOND = 4f;

    /// <summary>Metres from a ring's opening to the badge's edge: beyond the dashes round the opening.</summary>
    private const float RIM_METRES = 5f;

    /// <summary>The badge pops up this much larger than it stays, and badges on one ring keep apart at that size.</summary>
    private const float POP = 1.25f;

    private const int SETTLING_TRIES = 8;

    /// <summary>Metres from the middle to the edge of its glow, at full size.</summary>
    public float radius = 6f;

    /// <summary>The course whose next ring it keeps off.</summary>
    public SplineTestA? course;

    private float _clear = 1f;

    /// <summary>The face's pop-up, found once.</summary>
    private ClipPlayer? _popUp;
    private SceneObject? _ring;
    private float _ringRadius;

    /// <summary>Degrees round the ring, in its plane, from its right toward its top, at which the badge stands.</summary>
    private float _angle;

    /// <summary>Where the badge is drawn.</summary>
    public Vector3 Shown => At(size: 1f);

    private SceneObject Face => Owner.Children[0];

    private bool IsUp => (_popUp ??= Face.Get<ClipPlayer>()) is { IsPlaying: true };

    /// <summary>
    /// Stands the badge on the rim of the ring that the racer crossed, as near the spot where they crossed as the badges already
    /// shown on that ring leave room for. Without a ring it is drawn where the marker stands.
    /// </summary>
    public void Settle(SceneObject? ring, float ringRadius, IReadOnlyList<PlaceBadge> others)
    {
        (_ring, _ringRadius) = (ring, ringRadius);
        if (ring is null)
        {
            return;
        }

        Vector2 spot = ring.ToLocalPoint(Owner.Position).XY;
        float angle = spot.LengthSquared() > 0.01f ? MathF.Atan2(spot.Y, spot.X) * Maths.RAD_TO_DEG : 90f;
        float apart = 2f * MathF.Asin(Math.Min(1f, POP * radius / RimMetres(1f))) * Maths.RAD_TO_DEG;
        float[] taken = [.. others.Where(other => other != this && other._ring == ring && other.IsUp).Select(other => other._angle)];
        for (int tries = 0; tries < SETTLING_TRIES; tries++)
        {
            int crowding = Array.FindIndex(taken, other => MathF.Abs(Maths.DeltaAngle(other, angle)) < apart);
            if (crowding < 0)
            {
                break;
            }

            float side = Maths.DeltaAngle(taken[crowding], angle) < 0f ? -1f : 1f;
            angle = taken[crowding] + side * apart;
        }

        _angle = angle;
    }

    protected override void OnLateFrame()
    {
        // Between its pop-ups the badge's face is shrunk to nothing, and the badge stands in nobody's way.
        if (!IsUp)
        {
            _clear = 1f;
            return;
        }

        if (CameraManager.Viewer is not { } camera)
        {
            return;
        }

        Vector3 eye = camera.Owner.Position;
        float pictureAtOneMetre = 2f * MathF.Tan(camera.FieldOfView / 2f * Maths.DEG_TO_RAD);
        float distance = Vector3.Distance(eye, Shown);
        float capped = Math.Min(1f, MOST_OF_PICTURE * pictureAtOneMetre * distance / (2f * radius));
        float size = capped * Maths.InverseLerp(GONE_WITHIN_METRES, WHOLE_BEYOND_METRES, distance);
        Vector3 shown = At(size);

        // Measured at the size it would have if clear, so that a badge that folds away does not come back at once.
        bool inTheWay = Covers(camera, shown, distance)
            || ClearOfNames.Overlaps(camera.Owner, shown, POP * radius * size)
            || Canvas.Covers(eye, shown);
        _clear = Maths.MoveTowards(_clear, inTheWay ? 0f : 1f, CHANGE_PER_SECOND * Clock.Delta);
        Owner.LocalScale = new Vector3(size * _clear);
        if (Owner.LocalScale.X > 0f)
        {
            Face.Position = shown;
        }
    }

    private float RimMetres(float size) => _ringRadius + RIM_METRES + POP * radius * size;

    /// <summary>Where a badge of the given size is drawn: on the rim of its ring, or where the marker stands.</summary>
    private Vector3 At(float size)
    {
        if (_ring.IfAlive() is not { } ring)
        {
            return Owner.Position;
        }

        Vector2 round = new(MathF.Cos(_angle * Maths.DEG_TO_RAD), MathF.Sin(_angle * Maths.DEG_TO_RAD));
        return ring.ToWorldPoint(new Vector3(round * RimMetres(size), 0f));
    }

    /// <summary>Whether the badge, at full size, stands in front of the next ring's opening or rim.</summary>
    private bool Covers(Camera camera, Vector3 shown, float distance)
    {
        if (course?.NextRing is not { } ring || Vector3.Distance(camera.Owner.Position, ring.Position) < distance + radius)
        {
            return false;
        }

        Vector3 badge = camera.WorldToViewport(shown);
        Vector3 target = camera.WorldToViewport(ring.Position);
        float ringSize = course.NextRingRadius / Vector3.Distance(camera.Owner.Position, ring.Position);
        float badgeSize = radius / distance;
        float pictureAtOneMetre = 2f * MathF.Tan(camera.FieldOfView / 2f * Maths.DEG_TO_RAD);
        Vector2 apart = (badge.XY - target.XY) * new Vector2(camera.Aspect, 1f) * pictureAtOneMetre;
        return badge.Z > 0f && target.Z > 0f && apart.Length() < ringSize + badgeSize;
    }
}
