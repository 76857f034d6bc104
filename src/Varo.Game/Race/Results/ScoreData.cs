namespace Varo.Race;

/// <summary>How one racer's run ended.</summary>
public readonly record struct ScoreData(User user, ScoreBreakdown breakdown, bool crashed, bool disqualified);
