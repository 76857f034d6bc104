namespace Varo.Content.Maps;

/// <summary>A level place cut into the slope or built out from it: the ground of a village, or the bed of a lake.</summary>
/// <param name="Centre">The middle of the ground, or of the water's surface.</param>
public readonly record struct Shelf(Vector3 Centre, float Radius, bool Flooded = false)
{
    private const float LAKE_DEPTH = 9f;
    private const float BANK_HEIGHT = 3f;
    private const float BANK_WIDTH = 22f;

    private static readonly Kit.Noise Shoreline = new(seed: 7);

    /// <summary>How steeply the ground rises behind the shelf and falls in front of it.</summary>
    public float Slope { get; init; } = 1.25f;

    /// <summary>Metres beyond the edge that are kept free of trees and rocks too.</summary>
    public float Clearing { get; init; }

    /// <summary>Metres outside the edge; negative on the shelf.</summary>
    public float Outside(float x, float z) => Vector2.Distance(new Vector2(x, z), Centre.XZ) - Radius;

    /// <param name="ragged">0 to 1; it roughens the slopes.</param>
    public float Shape(float x, float z, float height, float ragged)
    {
        float outside = Outside(x, z);
        float level = Centre.Y;
        if (Flooded)
        {
            float bays = 0.5f + 0.75f * Shoreline.At(x / Radius * 1.1f, z / Radius * 1.1f);
            level += Maths.Clamp((outside + Maths.Clamp01(bays) * Radius * 0.55f) * 0.3f, -LAKE_DEPTH, BANK_HEIGHT);
            outside -= BANK_WIDTH;
        }

        // The slopes steepen with distance, so that a shelf reshapes only its own surroundings.
        float reach = MathF.Max(0f, outside) * Slope * (0.75f + 0.5f * ragged) * (1f + MathF.Max(0f, outside) / 300f);
        return Maths.Clamp(height, level - reach, level + reach);
    }
}
