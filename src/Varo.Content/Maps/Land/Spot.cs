namespace Varo.Content.Maps;

/// <summary>A place on the ground, as painters and planters see it.</summary>
/// <param name="Hollow">1 in a cleft, 0 on an even slope, -1 on a crest.</param>
public readonly record struct Spot(Vector3 Position, Vector3 Normal, float Hollow)
{
    public Vector2 Place => Position.XZ;

    /// <summary>The slope in degrees. The flank as a whole has 32.</summary>
    public float Slope => MathF.Acos(Maths.Clamp01(Normal.Y)) * Maths.RAD_TO_DEG;

    /// <summary>Metres above the flank's flight line; the floors of gullies are below 0.</summary>
    public float Rise => Position.Y - MathF.Max(MapFrame.SlopeHeight(MathF.Max(Position.Z, 0f)), MapFrame.WATER_LEVEL);

    /// <summary>Metres above the water at the foot of the mountain.</summary>
    public float Altitude => Position.Y - MapFrame.WATER_LEVEL;
}
