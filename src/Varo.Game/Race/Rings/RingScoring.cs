namespace Varo.Race;

/// <summary>The points of a score ring's zones; the smaller the zone, the more it gives.</summary>
public enum ScoreBonus
{
    None = 0,
    RingLarge = 200,
    RingMedium = 500,
    RingTiny = 1000,
}

/// <summary>What a pass through a score ring is worth. Spinning zones count where they are at that moment.</summary>
public static class RingScoring
{
    // The radii of the zones, in metres.
    public const float TINY_RADIUS = 5f;
    public const float MEDIUM_RADIUS = 13f;
    public const float HOLE_RADIUS = 11f;
    public const float COMPOUND_RADIUS = 20f;

    /// <summary>The child of a spinning ring that plays its animation.</summary>
    public const string SPINNER = "Root";

    private const string CORE = SPINNER + "/Pivot_Core";
    private const string MEDIUM_PIVOT = CORE + "/Pivot_Medium";

    private static readonly string[] _trioPivots =
        [CORE + "/Pivot_Bullseye", CORE + "/Pivot_Bullseye 1", CORE + "/Pivot_Bullseye 2"];
    private static readonly string[] _compoundPivots = [MEDIUM_PIVOT + "/Pivot_Bullseye"];

    /// <summary>The paths of the centres of a spinning ring's smallest zones.</summary>
    public static IReadOnlyList<string> BullseyePivots(RingType type) => type.IsTrio() ? _trioPivots : _compoundPivots;

    /// <param name="ring">The ring that was crossed within its radius.</param>
    /// <param name="type">Its type.</param>
    /// <param name="at">The crossing in the ring's plane.</param>
    public static ScoreBonus Score(SceneObject ring, RingType type, Vector2 at)
    {
        float fromCentre = at.Length();
        return type switch
        {
            RingType.Bullseye when fromCentre < TINY_RADIUS => ScoreBonus.RingTiny,
            RingType.Bullseye when fromCentre < MEDIUM_RADIUS => ScoreBonus.RingMedium,
            RingType.Bullseye or RingType.Small => ScoreBonus.RingLarge,
            RingType.Hole when fromCentre > HOLE_RADIUS => ScoreBonus.RingMedium,
            _ when type.IsTrio() && fromCentre < MEDIUM_RADIUS => ScoreBonus.RingMedium,
            _ when type.IsTrio() => HitsBullseye() ? ScoreBonus.RingTiny : ScoreBonus.RingLarge,
            _ when !type.IsCompound() || fromCentre >= COMPOUND_RADIUS => ScoreBonus.None,
            _ when HitsBullseye() => ScoreBonus.RingTiny,
            _ => IsNear(MEDIUM_PIVOT, MEDIUM_RADIUS) ? ScoreBonus.RingMedium : ScoreBonus.RingLarge,
        };

        bool HitsBullseye() => BullseyePivots(type).Any(pivot => IsNear(pivot, TINY_RADIUS));

        bool IsNear(string path, float radius) =>
            ring.Find(path) is { } pivot && Vector2.Distance(at, ring.ToLocalPoint(pivot.Position).XY) < radius;
    }
}
