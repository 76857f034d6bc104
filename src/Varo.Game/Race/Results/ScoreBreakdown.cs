namespace Varo.Race;

/// <summary>One racer's result in numbers. The fields' names and order are its form on the wire.</summary>
public struct ScoreBreakdown
{
    /// <summary>Seconds flown in the timed modes, points in score challenge.</summary>
    public float rawScore;

    public int clearedCheckpoints;

    /// <summary>Seconds added for missed rings.</summary>
    public float totalPenilisation;

    public readonly float GetTotalScore() => rawScore + totalPenilisation;
}
