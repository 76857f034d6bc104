namespace Varo.Race;

/// <summary>A recorded flight: poses at times, in authored coordinates and Euler degrees, and what happened on the way.</summary>
/// <remarks>Once read back, the event times end with one that is never reached, so a replay never runs past them.</remarks>
public readonly record struct FlightRecording(
    List<Vector3> positions,
    List<Vector3> rotations,
    List<float> times,
    List<GhostEvent> events,
    List<float> eventTimes,
    float score)
{
    public static FlightRecording Empty() => new([], [], [], [], [], 0f);
}

/// <summary>What can happen in a recorded flight. The numbers are stored.</summary>
public enum GhostEvent
{
    Boost = 1,
    Checkpoint = 2,
    FinalRing = 3,
}

/// <summary>A stored ghost with its score, which decides whether it is kept.</summary>
public readonly record struct RecordingScorePair(byte[] recording, float score);
