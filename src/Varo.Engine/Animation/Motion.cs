namespace Varo.Engine.Animation;

/// <summary>What a state plays: one clip, or several blended by one or two parameters.</summary>
public sealed class Motion
{
    private Motion(string? parameterX, string? parameterY, (Vector2 At, AnimationClip Clip)[] points)
    {
        ParameterX = parameterX;
        ParameterY = parameterY;
        Points = points;
    }

    internal string? ParameterX { get; }

    internal string? ParameterY { get; }

    internal (Vector2 At, AnimationClip Clip)[] Points { get; }

    /// <summary>Blended clips keep in step, at the pace of the first.</summary>
    internal float Length => Points[0].Clip.Length;

    public static implicit operator Motion(AnimationClip clip) => new(null, null, [(Vector2.Zero, clip)]);

    /// <summary>Clips placed along one parameter.</summary>
    public static Motion Blend(string parameter, params (float At, AnimationClip Clip)[] clips) =>
        new(parameter, null, [.. clips.Select(point => (new Vector2(point.At, 0f), point.Clip))]);

    /// <summary>Clips placed on the plane of two parameters.</summary>
    public static Motion Blend(string parameterX, string parameterY, params (Vector2 At, AnimationClip Clip)[] clips) =>
        new(parameterX, parameterY, clips);

    internal void AddTo(PoseBlender blender, Vector2 input, float normalisedTime, float weight)
    {
        Span<float> shares = stackalloc float[Points.Length];
        float total = 0f;
        for (int i = 0; i < Points.Length; i++)
        {
            shares[i] = Share(i, input);
            total += shares[i];
        }

        for (int i = 0; i < Points.Length; i++)
        {
            blender.Add(Points[i].Clip, normalisedTime, weight * shares[i] / total);
        }
    }

    // A clip's share falls linearly toward each other clip, and the steepest fall counts.
    private float Share(int index, Vector2 input)
    {
        float share = 1f;
        Vector2 own = Points[index].At;
        foreach ((Vector2 other, _) in Points)
        {
            Vector2 toOther = other - own;
            if (toOther != Vector2.Zero)
            {
                share = MathF.Min(share, 1f - Vector2.Dot(input - own, toOther) / toOther.LengthSquared());
            }
        }

        return MathF.Max(share, 0f);
    }
}
