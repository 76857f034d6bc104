namespace Varo.Engine.Effects;

/// <summary>A ribbon that starts at its object and runs back along the way it came.</summary>
public sealed class TrailRibbon : Ribbon
{
    public const int MAX_POINTS = 100;

    private static readonly StageWork<TrailRibbon> Running = new(FrameStage.Effects, trail => trail.Follow());

    // Oldest first.
    private readonly Vector3[] _points = new Vector3[MAX_POINTS];
    private readonly float[] _laidAt = new float[MAX_POINTS];

    /// <summary>How long a point stays.</summary>
    public float Seconds { get; set; } = 1f;

    /// <summary>Metres that the object must move before it lays another point.</summary>
    public float MinSpacing { get; set; } = 0.1f;

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Copies the world points, oldest first, and returns how many fitted.</summary>
    public int GetPoints(Span<Vector3> points)
    {
        int count = Math.Min(Count, points.Length);
        _points.AsSpan(0, count).CopyTo(points);
        return count;
    }

    /// <summary>Moves the existing points, oldest first. Their number and ages stay.</summary>
    public void SetPoints(ReadOnlySpan<Vector3> points) => points[..Math.Min(Count, points.Length)].CopyTo(_points);

    public override void Submit(DrawList list)
    {
        if (Count == 0)
        {
            return;
        }

        Span<Vector3> strip = stackalloc Vector3[Count + 1];
        strip[0] = Owner.Position;
        for (int i = 0; i < Count; i++)
        {
            strip[Count - i] = _points[i];
        }

        // The tail slides toward the next point, or it would shorten in jerks.
        if (Count > 1)
        {
            strip[Count] = Vector3.Lerp(_points[0], _points[1], Maths.InverseLerp(_laidAt[0], _laidAt[1], Clock.Time - Seconds));
        }

        SubmitStrip(list, strip);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Running.Enrol(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    private void Follow()
    {
        float now = Clock.Time;
        while (Count > 0 && now - _laidAt[Math.Min(1, Count - 1)] > Seconds)
        {
            DropOldest();
        }

        Vector3 position = Owner.Position;
        if (Count == 0 || IsDue(position, now))
        {
            if (Count == MAX_POINTS)
            {
                DropOldest();
            }

            _points[Count] = position;
            _laidAt[Count++] = now;
        }
    }

    // Spaced in time too, so that a fast trail is not cut short by running out of points.
    private bool IsDue(Vector3 position, float now) =>
        now - _laidAt[Count - 1] >= Seconds / (MAX_POINTS - 2)
        && Vector3.DistanceSquared(position, _points[Count - 1]) >= MinSpacing * MinSpacing;

    private void DropOldest()
    {
        Count--;
        Array.Copy(_points, 1, _points, 0, Count);
        Array.Copy(_laidAt, 1, _laidAt, 0, Count);
    }
}
