namespace Varo.World;

/// <summary>The mesh of one patch of grass. Its blades all lie at the origin; a shader spreads them by their colours.</summary>
public static class GrassPatch
{
    public const int PATCH_SIZE = 64;
    public const int MAX_LAYERS = 4;

    private const float BLADE_HALF_WIDTH = 0.95f;
    private const float HEIGHT_RANGE = 2048f;

    /// <summary>Every second of the slots that cells and layers make gets a blade, in a chequer.</summary>
    public static Mesh Generate(int layers)
    {
        layers = Math.Clamp(layers, 1, MAX_LAYERS);
        var mesh = new Mesh
        {
            Name = "GrassPatchMesh",
            Bounds = new Bounds(Vector3.Zero, new Vector3(PATCH_SIZE, HEIGHT_RANGE, PATCH_SIZE)),
        };
        for (int row = 0; row < PATCH_SIZE; row++)
        {
            for (int slot = row % 2; slot < PATCH_SIZE * layers; slot += 2)
            {
                (int column, int layer) = Math.DivRem(slot, layers);
                AddBlade(mesh, new Colour(column, row, 2 * (layer + 1), 0f) * (1f / byte.MaxValue));
            }
        }

        mesh.ComputeNormals();
        return mesh;
    }

    private static void AddBlade(Mesh mesh, Colour place) => mesh.AddQuad(
        mesh.AddVertex(new Vector3(-BLADE_HALF_WIDTH, 0f, 0f), place, new Vector2(0f, 0f)),
        mesh.AddVertex(new Vector3(BLADE_HALF_WIDTH, 0f, 0f), place, new Vector2(1f, 0f)),
        mesh.AddVertex(new Vector3(BLADE_HALF_WIDTH, 1f, 0f), place, new Vector2(1f, 1f)),
        mesh.AddVertex(new Vector3(-BLADE_HALF_WIDTH, 1f, 0f), place, new Vector2(0f, 1f)));
}
