namespace Varo.Content.Maps;

/// <summary>What a flyer meets when it touches a scattered thing.</summary>
public enum Touch
{
    Nothing,

    /// <summary>A burst of leaves.</summary>
    Leaves,

    /// <summary>A crash. It collides as a ball, which suits a boulder.</summary>
    Boulder,

    /// <summary>A crash. It collides as its finest mesh.</summary>
    Rock,
}

/// <summary>A plant or stone that is scattered over a map in many copies.</summary>
/// <param name="Levels">Its shapes, finest first, and the distances up to which they are drawn.</param>
public sealed record Species(string Name, Touch Touch, params (Kit.MeshBuilder Shape, float Distance)[] Levels);

/// <summary>Where a species grows.</summary>
/// <param name="Spacing">Metres between neighbours where it is densest.</param>
/// <param name="Density">0 to 1 for a spot.</param>
public sealed record Habitat(Species Species, float Spacing, Func<Spot, float> Density)
{
    public (float Min, float Max) Scale { get; init; } = (0.75f, 1.3f);

    /// <summary>Each copy is multiplied by a colour between these two.</summary>
    public (Colour From, Colour To) Tint { get; init; } = (new Colour(0.82f, 0.88f, 0.86f), new Colour(1.1f, 1.08f, 0.95f));

    /// <summary>Metres from the middle of the map beyond which nobody would see it.</summary>
    public float Reach { get; init; } = 1500f;
}
