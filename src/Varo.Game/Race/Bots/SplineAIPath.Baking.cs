namespace Varo.Race;

public sealed partial class SplineAIPath
{
    // How far the tube reaches at a checkpoint and midway between two, and how far apart its samples lie, in metres.
    private const float PATH_RADIUS = 20f;
    private const float PATH_MAX_RADIUS = 100f;
    private const float PATH_SAMPLE_FREQ = 20f;

    /// <summary>The launch dive is not sampled; bots fly it on a path of their own.</summary>
    private const float LAUNCH_METRES = 300f;

    private const int MAX_SAMPLES = 500;
    private const int RAYS = 8;
    private const int HITS_WHEN_ENCLOSED = 4;
    private const float USABLE_SHARE = 0.9f;
    private const int SMOOTHING_PASSES = 10;
    private const float MAX_OVERHANG_METRES = 10f;

    /// <summary>What <see cref="CheckSpline"/> leaves wherever the track passes through the ground.</summary>
    public Template? marker;

    /// <summary>The parameter of the track point that lies a straight-line distance beyond another.</summary>
    public static float GetSplineNormAtDist(float lastNormPos, float targetDist, SplineTestA spline)
    {
        const float TOLERANCE_METRES = 0.1f;
        const int MAX_HALVINGS = 100;

        Vector3 anchor = spline.GetPointAtNormPos(lastNormPos);
        (float low, float high, float middle) = (lastNormPos, 1f, lastNormPos);
        float error = float.MaxValue;
        for (int i = 0; i < MAX_HALVINGS && MathF.Abs(error) > TOLERANCE_METRES; i++)
        {
            middle = low + (high - low) * 0.5f;
            error = Vector3.Distance(spline.GetPointAtNormPos(middle), anchor) - targetDist;
            (low, high) = error < 0f ? (middle, high) : (low, middle);
        }

        return middle;
    }

    /// <summary>Measures the free space around a point of the track with eight rays.</summary>
    /// <param name="pos">The point.</param>
    /// <param name="forwardDir">The track's direction there.</param>
    /// <param name="betweenCpLerp">0 at a checkpoint, 1 midway between two.</param>
    public static SplineSample CreateSampleAtPoint(Vector3 pos, Vector3 forwardDir, float betweenCpLerp)
    {
        Vector3 up = Quaternion.Facing(forwardDir) * Vector3.Up;
        float reach = Maths.Lerp(PATH_RADIUS, PATH_MAX_RADIUS, betweenCpLerp);
        Vector3 toMiddle = Vector3.Zero;
        Vector3? toNearest = null;
        float lengths = 0f;
        int hits = 0;
        for (int i = 0; i < RAYS; i++)
        {
            Vector3 direction = Quaternion.AroundAxis(forwardDir, i * 360f / RAYS) * up;
            bool blocked = Cast.Ray(pos, direction, reach, LayerMask.All, out CastHit hit);
            float free = blocked ? hit.Distance : reach;
            if (blocked && (hits++ == 0 || free < toNearest?.Length()))
            {
                toNearest = direction * free;
            }

            toMiddle += direction * (free * 2f / RAYS);
            lengths += free;
        }

        return new SplineSample
        {
            position = pos + toMiddle,
            forward = forwardDir,
            radius = lengths / RAYS * USABLE_SHARE,
            boostDir = Quaternion.FromTo(forwardDir, Vector3.Forward) * ((toNearest - toMiddle ?? Vector3.Zero) * USABLE_SHARE),
            boostAvailable = Maths.InverseLerp(0f, HITS_WHEN_ENCLOSED, hits),
            splineOffset = toMiddle,
        };
    }

    /// <summary>Pulls in and shrinks every cross-section that reaches more than 10 m beyond its neighbour.</summary>
    public static void SmoothTunnelExterior(List<SplineSample> sampleList)
    {
        for (int i = 1; i < sampleList.Count; i++)
        {
            (SplineSample a, SplineSample b) = (sampleList[i - 1], sampleList[i]);
            SplineSample big = a.radius > b.radius ? a : b;
            SplineSample small = a.radius < b.radius ? a : b;
            float excess = big.radius - small.radius + Vector3.Distance(a.splineOffset, b.splineOffset) - MAX_OVERHANG_METRES;
            if (excess < 0f)
            {
                continue;
            }

            float bigAlone = MathF.Min(big.radius - small.radius, excess);
            float each = (excess - bigAlone) * 0.5f;
            Vector3 toSmall = small.splineOffset - big.splineOffset;
            Pull(big, toSmall, bigAlone + each);
            Pull(small, -toSmall, each);
        }

        static void Pull(SplineSample sample, Vector3 towards, float metres)
        {
            sample.splineOffset += towards.LimitedTo(metres);
            sample.position += towards.LimitedTo(metres);
            sample.radius -= metres * 0.5f;
        }
    }

    /// <summary>Bakes the tube of a course against the colliders of the live scene.</summary>
    public void SampleSpline(SplineTestA course)
    {
        List<(Vector3 From, Vector3 To)> steps = [.. Walk(course)];
        FindCheckpoints(course, steps);

        List<SplineSample> tube = steps.ConvertAll(step =>
            CreateSampleAtPoint(step.To, (step.To - step.From).Normalised, ShareOfInterval(step.To.Z)));
        for (int pass = 0; pass < SMOOTHING_PASSES; pass++)
        {
            SmoothTunnelExterior(tube);
        }

        BezierPoint.SetTangets(tube);
        samples = [.. tube];
    }

    /// <summary>Marks and counts the places where a course's own track passes through the ground.</summary>
    public void CheckSpline(SplineTestA course)
    {
        List<(Vector3 From, Vector3 To)> blocked = [.. Walk(course).Where(step => Cast.Line(step.From, step.To, Ground, out _))];
        blocked.ForEach(step => marker?.Spawn().Position = (step.From + step.To) * 0.5f);
        Log.Error($"Collisions: {blocked.Count}");
    }

    private static IEnumerable<(Vector3 From, Vector3 To)> Walk(SplineTestA course)
    {
        float along = GetSplineNormAtDist(0f, LAUNCH_METRES, course);
        Vector3 from = course.GetPointAtNormPos(along);
        for (int step = 0; step < MAX_SAMPLES && along < 1f; step++)
        {
            along = GetSplineNormAtDist(along, PATH_SAMPLE_FREQ, course);
            Vector3 to = course.GetPointAtNormPos(along);
            yield return (from, to);
            from = to;
        }
    }

    private void FindCheckpoints(SplineTestA course, List<(Vector3 From, Vector3 To)> steps)
    {
        var ahead = new Queue<float>(course.checkpoints.Where((_, i) => course.types[i] == RingType.Checkpoint));
        checkpointDepths = [];
        checkpointSampleIndexes = [];
        for (int i = 0; i < steps.Count; i++)
        {
            float reached = LAUNCH_METRES + (i + 1) * PATH_SAMPLE_FREQ;
            if (ahead.TryPeek(out float distance) && reached > distance)
            {
                float share = Maths.InverseLerp(reached - PATH_SAMPLE_FREQ, reached, ahead.Dequeue());
                checkpointDepths.Add(Maths.Lerp(steps[i].From.Z, steps[i].To.Z, share));
                checkpointSampleIndexes.Add(i);
            }
        }

        checkpointDepths.Add(TrackCurve.FINISH_DEPTH);
        checkpointSampleIndexes.Add(steps.Count - 1);
    }

    /// <summary>0 at a checkpoint and 1 midway between two; on the way to the first it falls from a half.</summary>
    private float ShareOfInterval(float depth) => checkpointDepths.FindIndex(checkpoint => depth <= checkpoint) switch
    {
        < 0 => 0f,
        0 => Maths.Lerp(0.5f, 0f, depth / checkpointDepths[0]),
        int next => Maths.PingPong(2f * Maths.InverseLerp(checkpointDepths[next - 1], checkpointDepths[next], depth), 1f),
    };
}
