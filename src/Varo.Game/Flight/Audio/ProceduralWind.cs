namespace Varo.Flight;

/// <summary>Whooshes on the side where terrain comes closer, louder and higher the faster it comes.</summary>
public sealed class ProceduralWind : Component
{
    private const int DIRECTIONS = 8;
    private const float SIDE_SHARE = 0.75f;

    public required AircraftControl player;

    /// <summary>Above, right of, below and left of the player.</summary>
    public required SoundSource[] proxSources;

    /// <summary>Volume for each unit of closeness gained in a frame, at full speed.</summary>
    public float wooshVolX = 10f;

    // Seconds.
    public float wooshSmoothUp = 1f;
    public float wooshSmoothDown = 1f;

    // Per second.
    public float finalSmoothingUp = 6f;
    public float finalSmoothingDown = 1f;

    public float pitchBase = 0.8f;

    /// <summary>Pitch for each unit by which the volume changes in a frame.</summary>
    public float pitchDifX = 20f;

    // The limits of the pitch, in either order.
    public float pitchA = 1.5f;
    public float pitchB = 0.2f;

    private readonly float[] smoothedSamples = new float[DIRECTIONS];
    private readonly float[] sampleVelocities = new float[DIRECTIONS];
    private readonly float[] volumes = new float[DIRECTIONS];
    private readonly float[] finalVolumes = new float[DIRECTIONS / 2];

    protected override void OnFirstFrame() =>
        Listen(() => GameEventMediator.OnLocalUserFinished += Silence, () => GameEventMediator.OnLocalUserFinished -= Silence);

    protected override void OnFrame()
    {
        if (GameEventMediator.Paused || GameEventMediator.Finished || !GameEventMediator.PlayerLauched)
        {
            return;
        }

        for (int direction = 0; direction < DIRECTIONS; direction++)
        {
            MeasureApproach(direction);
        }

        for (int source = 0; source < finalVolumes.Length; source++)
        {
            Voice(source, Loudness(source * 2));
        }
    }

    private void MeasureApproach(int direction)
    {
        (float before, float closeness) = (smoothedSamples[direction], player.boostSamples[direction]);
        float seconds = closeness > before ? wooshSmoothUp : wooshSmoothDown;
        smoothedSamples[direction] = Maths.SmoothDamp(before, closeness, ref sampleVelocities[direction], seconds);
        volumes[direction] = Maths.Clamp01((smoothedSamples[direction] - before) * wooshVolX * player.normalizedTotalSpeed);
    }

    /// <summary>Mixes the two loudest of a direction and its neighbours.</summary>
    private float Loudness(int direction)
    {
        Span<float> sorter =
        [
            volumes[(direction + DIRECTIONS - 1) % DIRECTIONS] * SIDE_SHARE,
            volumes[direction + 1] * SIDE_SHARE,
            volumes[direction],
        ];
        sorter.Sort();
        return (1.3f * sorter[2] + 0.5f * sorter[1]) / 1.6f;
    }

    private void Voice(int source, float loudness)
    {
        float before = finalVolumes[source];
        float now = Maths.Lerp(before, loudness, (loudness > before ? finalSmoothingUp : finalSmoothingDown) * Clock.Delta);
        float pitch = pitchBase + (now - before) * pitchDifX;
        finalVolumes[source] = now;
        proxSources[source].Volume = Maths.Clamp01(now);
        proxSources[source].Pitch = Maths.Clamp(pitch, MathF.Min(pitchA, pitchB), MathF.Max(pitchA, pitchB));
    }

    private void Silence(ScoreData result)
    {
        Array.Clear(smoothedSamples);
        Array.Clear(sampleVelocities);
        Array.Clear(volumes);
        Array.Clear(finalVolumes);
        foreach (SoundSource source in proxSources)
        {
            source.Volume = 0f;
        }
    }
}
