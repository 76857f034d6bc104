namespace Varo.Bake.Courses;

/// <summary>A course's line through the air, walked by distance.</summary>
internal sealed class Track
{
    private readonly Vector3[] _samples;
    private readonly float[] _distances;

    public Track(Vector3[] points, Vector3[] tangents)
    {
        (Points, Tangents) = (points, tangents);
        _samples = [points[0], .. Enumerable.Range(0, points.Length - 1)
            .SelectMany(segment => TrackCurve.Chords(points, tangents, segment)).Select(chord => chord.To)];
        _distances = new float[_samples.Length];
        for (int i = 1; i < _samples.Length; i++)
        {
            _distances[i] = _distances[i - 1] + Vector3.Distance(_samples[i - 1], _samples[i]);
        }
    }

    public Vector3[] Points { get; }

    public Vector3[] Tangents { get; }

    public IReadOnlyList<Vector3> Samples => _samples;

    public float Length => _distances[^1];

    /// <summary>A smooth line through points that rise in z.</summary>
    public static Track Through(Vector3[] points) => new(points, [.. points.Select((point, i) =>
    {
        (Vector3 before, Vector3 after) = (points[Math.Max(i - 1, 0)], points[Math.Min(i + 1, points.Length - 1)]);
        float shorter = MathF.Min(i > 0 ? point.Z - before.Z : float.MaxValue, i < points.Length - 1 ? after.Z - point.Z : float.MaxValue);
        return (after - before) / (after.Z - before.Z) * shorter / 3f;
    })]);

    public Vector3 At(float distance)
    {
        int next = Math.Clamp(Array.FindIndex(_distances, reached => reached > distance), 1, _samples.Length - 1);
        return Maths.Lerp(_samples[next - 1], _samples[next], Maths.InverseLerp(_distances[next - 1], _distances[next], distance));
    }

    public float DistanceAtDepth(float z)
    {
        int next = Array.FindIndex(_samples, sample => sample.Z > z);
        return Maths.Lerp(_distances[next - 1], _distances[next], Maths.InverseLerp(_samples[next - 1].Z, _samples[next].Z, z));
    }

    public Vector3 Direction(float distance) => (At(distance + 5f) - At(distance - 5f)).Normalised;

    /// <summary>Degrees that the line turns to the right over a stretch.</summary>
    public float Turn(float from, float length) =>
        Vector3.SignedAngle(Direction(from) with { Y = 0f }, Direction(from + length) with { Y = 0f }, Vector3.Up);

    /// <summary>Every sample from the platform to the finish that has ground within a distance. The map must be in the scene.</summary>
    public IEnumerable<Vector3> Obstructed(float clearance)
    {
        // The launch begins right at the cliff.
        const float FROM_Z = 30f;
        return _samples.Zip(_samples.Skip(1))
            .Where(chord => chord.First.Z > FROM_Z && Cast.Sphere(chord.First, clearance, chord.Second - chord.First,
                Vector3.Distance(chord.First, chord.Second), LayerMask.Of(Layers.Ground), out _))
            .Select(chord => chord.Second);
    }
}
