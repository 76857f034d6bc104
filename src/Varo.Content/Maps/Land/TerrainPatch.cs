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

    /// <param name="properties">What these patches draw differently from others with the material, such as the cells of the
    /// ground's grid, whose corners the shader tells apart; rocks that share its material are not.</param>
    public static void Show(SceneObject on, TerrainPatch[] patches, Material material, ShaderProperties? properties = null) => Array.ForEach(patches, patch =>
        on.Add(new DetailRenderer { Bounds = patch.Bounds, Levels = patch.Levels, Material = material, Properties = properties }));

    /// <summary>Shows the coarsest level of each patch beyond the view distance too, with a material of the backdrop's queue.</summary>
    public static void ShowAfar(SceneObject on, TerrainPatch[] patches, Material material, ShaderProperties? properties = null) => Array.ForEach(patches, patch =>
        on.Add(new FarGround { Bounds = patch.Bounds, Mesh = patch.Levels[^1].Mesh, Material = material, Properties = properties }));
}
