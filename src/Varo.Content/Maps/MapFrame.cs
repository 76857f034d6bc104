namespace Varo.Content.Maps;

/// <summary>What all maps have in common, in authored coordinates: where a flight starts, how it falls and where it ends.</summary>
public static class MapFrame
{
    public const float FINISH_Z = 7300f;

    /// <summary>The surface of the lake or sea at the foot of the mountain.</summary>
    public const float WATER_LEVEL = 227f;

    /// <summary>Metres down for each metre forward once the launch dive is over: 32 degrees.</summary>
    public const float FALL = 0.625f;

    public const float DIVE_END_Z = 500f;

    /// <summary>Nothing stands closer than this to the line down the middle of a gully.</summary>
    public const float LINE_CLEARANCE = 33f;

    private const float DIVE_END_DROP = 728f;

    /// <summary>How far a wingsuit has dropped at each z of its launch.</summary>
    private static readonly Curve DiveDrop = Curve.Linear((0f, 0f), (21f, 43f), (115f, 244f), (300f, 545f), (DIVE_END_Z, DIVE_END_DROP));

    public static Vector3 Start => new(0f, 5501.25f, 0f);

    public static Vector3 Camp => new(0f, 240f, 8000f);

    /// <summary>The height of an easy flight at a depth. Every gully is cut around this line.</summary>
    public static float LineHeight(float z) => z < DIVE_END_Z ? Start.Y - DiveDrop.Evaluate(z) : SlopeHeight(z);

    /// <summary>The straight part of the line, carried on beyond both its ends.</summary>
    public static float SlopeHeight(float z) => Start.Y - DIVE_END_DROP - (z - DIVE_END_Z) * FALL;
}
