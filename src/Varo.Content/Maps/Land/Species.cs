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
public sealed record Species(string Name, Touch Touch, params (Kit.MeshBuilder Shape, float Distance)[] Levels)
{
    /// <summary>Metres out to which the far shape is drawn at the view distance that levels of detail are authored for. On Low
    /// the copies sink into the ground only past what High sees, where the haze is thick.</summary>
    private const float AFAR_METRES = 4000f;

    /// <summary>A shape of a few faces for beyond the view distance, for what stands tall enough to be missed there.</summary>
    public Kit.MeshBuilder? Afar { get; init; }

    /// <summary>Draws copies in the far shape behind everything near, from where those drawn near dissolve; none without one.</summary>
    internal void ShowAfar(SceneObject on, IReadOnlyList<MeshInstance> copies, SceneryMaterials materials)
    {
        if (Afar is { } shape && copies.Count > 0)
        {
            on.AddChild(Name + " afar").Add(new InstancedRenderer
            {
                Levels = [new DetailLevel(shape.ToMesh(), AFAR_METRES)],
                Instances = copies,
                Material = materials.FarGround,
                BeyondView = true,
            });
        }
    }
}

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

    /// <summary>Also drawn beyond the view distance, in the species' far shape, where a field of it would otherwise stop in a line.</summary>
    public bool SeenAfar { get; init; }
}
