namespace Varo.Engine.Physics;

/// <summary>Where a cast met a collider.</summary>
/// <param name="Distance">How far the ray, or the centre of the sphere, had travelled.</param>
public readonly record struct CastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>Asks what lies along a line. Casts pass through triggers, back faces and whatever they start inside.</summary>
public static class Cast
{
    // Stands in for an endless cast, whose far end could not be computed.
    private const float FARTHEST_METRES = 1e6f;

    // A long sweep goes in stages, or it would gather every triangle under its whole diagonal.
    private const float SWEEP_STAGE_METRES = 40f;

    private static readonly List<ColliderRecord> Near = [];

    public static bool Line(Vector3 from, Vector3 to, LayerMask layers, out CastHit hit) =>
        Ray(from, to - from, Vector3.Distance(from, to), layers, out hit);

    /// <summary>Finds the nearest hit within a distance.</summary>
    public static bool Ray(Vector3 origin, Vector3 direction, float distance, LayerMask layers, out CastHit hit)
    {
        Segment segment = Aim(origin, direction, distance, layers);
        Collider? nearest = null;
        foreach (ColliderRecord record in Near)
        {
            if (!record.Collider.IsTrigger && record.Collider.Hit(ref segment))
            {
                nearest = record.Collider;
            }
        }

        hit = nearest is null ? default : Describe(nearest, segment);
        return nearest is not null;
    }

    /// <summary>Fills a list with the first hit on each collider within a distance, nearest first.</summary>
    public static void RayAll(Vector3 origin, Vector3 direction, float distance, LayerMask layers, List<CastHit> hits)
    {
        hits.Clear();
        Segment whole = Aim(origin, direction, distance, layers);
        foreach (ColliderRecord record in Near)
        {
            Segment segment = whole;
            if (!record.Collider.IsTrigger && record.Collider.Hit(ref segment))
            {
                hits.Add(Describe(record.Collider, segment));
            }
        }

        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

    /// <summary>Finds the first thing that a sphere touches on its way.</summary>
    public static bool Sphere(Vector3 origin, float radius, Vector3 direction, float distance, LayerMask layers, out CastHit hit)
    {
        direction = direction.Normalised;
        distance = MathF.Min(distance, FARTHEST_METRES);
        for (float covered = 0f; covered < distance; covered += SWEEP_STAGE_METRES)
        {
            Vector3 motion = direction * MathF.Min(SWEEP_STAGE_METRES, distance - covered);
            if (Sweep(Piece.Sphere(origin + direction * covered, radius), motion, layers, null, out hit))
            {
                hit = hit with { Distance = covered + hit.Distance };
                return true;
            }
        }

        hit = default;
        return false;
    }

    /// <param name="mover">The body that the piece belongs to, which is no obstacle to it.</param>
    internal static bool Sweep(in Piece piece, Vector3 motion, LayerMask layers, Body? mover, out CastHit hit)
    {
        Bounds region = piece.Bounds.Swept(motion);
        Near.Clear();
        ColliderIndex.Find(region, layers, Near);

        hit = new CastHit { Distance = float.MaxValue };
        List<Piece> obstacles = Scratch<Piece>.Rent();
        foreach (ColliderRecord record in Near)
        {
            if (record.Collider.IsTrigger || mover?.PassesThrough(record.Body) == true)
            {
                continue;
            }

            obstacles.Clear();
            record.Collider.Collect(region, obstacles);
            foreach (Piece obstacle in obstacles)
            {
                if (obstacle.Stops(piece, motion, out float share, out Vector3 point, out Vector3 normal)
                    && share * motion.Length() < hit.Distance)
                {
                    hit = new CastHit(record.Collider, point, normal, share * motion.Length());
                }
            }
        }

        Scratch<Piece>.Return(obstacles);
        return hit.Distance < float.MaxValue;
    }

    private static Segment Aim(Vector3 origin, Vector3 direction, float distance, LayerMask layers)
    {
        var segment = new Segment(origin, direction.Normalised, MathF.Min(distance, FARTHEST_METRES));
        Near.Clear();
        if (segment.Direction != Vector3.Zero)
        {
            ColliderIndex.Find(Bounds.Spanning(origin, segment.At(segment.Length)), layers, Near);
        }

        return segment;
    }

    private static CastHit Describe(Collider collider, in Segment segment) =>
        new(collider, segment.At(segment.Length), Vector3.Normalize(segment.Normal), segment.Length);
}
