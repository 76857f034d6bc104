namespace Varo.Content.Maps;

/// <summary>A piece of ground whose meshes are made only when somebody comes to see them.</summary>
internal sealed record TerrainPatch(Bounds Bounds, DeferredLevel[] Levels)
{
    /// <summary>Metres from the middle of the map within which a racer sees the ground close up.</summary>
    private const float FLOWN_HALF_WIDTH = 800f;

    /// <summary>Makes, on a worker, the meshes that a flight down the gullies will ask for, so that no frame has to.</summary>
    public static void MakeAhead(TerrainPatch[] patches) => Task.Run(() =>
    {
        foreach (TerrainPatch patch in patches)
        {
            bool flown = patch.Bounds.Min.X < FLOWN_HALF_WIDTH && patch.Bounds.Max.X > -FLOWN_HALF_WIDTH;
            foreach (DeferredLevel level in flown ? patch.Levels : patch.Levels[1..])
            {
                _ = level.Mesh.Value;
            }
        }
    });

    /// <param name="grid">For tiles of the ground's grid, whose corners the shader tells apart; rocks that share its material are not.</param>
    public static void Show(SceneObject on, TerrainPatch[] patches, Material material, ShaderProperties? grid = null) => Array.ForEach(patches, patch =>
        on.Add(new DetailRenderer { Bounds = patch.Bounds, Levels = patch.Levels, Material = material, Properties = grid }));
}
