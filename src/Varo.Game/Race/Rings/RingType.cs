namespace Varo.Race;

/// <summary>What stands at a place on a course. The numbers are stored with the courses and sent with each pass.</summary>
public enum RingType
{
    Checkpoint = 0,
    PathMarker = 1,
    Finish = 2,
    FourArrows = 3,
    OneArrow = 4,
    ThreeArrows = 5,
    Bullseye = 6,
    Small = 7,
    Hole = 8,
    Trio = 9,
    TrioReversed = 10,
    Compound = 11,
    CompoundReversed = 12,
}

/// <summary>The families that ring types fall into.</summary>
public static class RingTypes
{
    public static bool IsScoreRing(this RingType type) => type is >= RingType.Bullseye and <= RingType.CompoundReversed;

    public static bool IsSign(this RingType type) => type is >= RingType.FourArrows and <= RingType.ThreeArrows;

    public static bool IsTrio(this RingType type) => type is RingType.Trio or RingType.TrioReversed;

    public static bool IsCompound(this RingType type) => type is RingType.Compound or RingType.CompoundReversed;
}
