namespace Varo.Content.Race;

/// <summary>The baked free space around a course, through which bots pick their lines.</summary>
public sealed record BotTube(SplineSample[] Samples, float[] CheckpointDepths, int[] CheckpointSamples)
{
    /// <summary>Measures the tube against the colliders of the live scene, which must be at origin offset zero.</summary>
    public static BotTube Sample(CourseData course)
    {
        var path = new SplineAIPath();
        path.SampleSpline(course.ToTrack());
        return new BotTube(path.samples, [.. path.checkpointDepths], [.. path.checkpointSampleIndexes]);
    }

    /// <summary>A new, unattached bot path over this tube.</summary>
    public SplineAIPath ToPath() =>
        new() { samples = Samples, checkpointDepths = [.. CheckpointDepths], checkpointSampleIndexes = [.. CheckpointSamples] };
}
