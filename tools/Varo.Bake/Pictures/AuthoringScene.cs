using Varo.Content.Kit;

namespace Varo.Bake.Pictures;

/// <summary>What the bakers work on and with: a piece of craggy ground, and a quad for their preview.</summary>
internal static class AuthoringScene
{
    private const int CELLS = 24;
    private const float SIDE_METRES = 600f;
    private const float FOOT_METRES = 700f;

    /// <summary>The share of the atlas that is left empty on each side, for the edge fill to grow into.</summary>
    private const float MARGIN = 0.1f;

    private static readonly Noise Shape = new(5);

    public static Rect Area => new(0f, 0f, SIDE_METRES, SIDE_METRES);

    public static SceneObject Model()
    {
        var mesh = new Mesh { Name = "Crags" };
        Vector2[] grid = [.. from row in Enumerable.Range(0, CELLS + 1) from column in Enumerable.Range(0, CELLS + 1) select new Vector2(column, row) / CELLS];
        mesh.Positions = Array.ConvertAll(grid, at => new Vector3(at.X * SIDE_METRES, FOOT_METRES + 220f * Shape.Ridged(at * 2.5f, 3), at.Y * SIDE_METRES));
        mesh.Uvs = grid;
        mesh.Uvs2 = Array.ConvertAll(grid, at => new Vector2(MARGIN) + at * (1f - 2f * MARGIN));
        mesh.Tangents = Array.ConvertAll(grid, _ => new Vector4(Vector3.Right, -1f));
        foreach (int near in Enumerable.Range(0, CELLS * CELLS).Select(cell => cell + cell / CELLS))
        {
            mesh.AddQuad(near, near + CELLS + 1, near + CELLS + 2, near + 1);
        }

        return new SceneObject(mesh.Name) { Layer = Layers.Ground }
            .With(new MeshRenderer { Mesh = mesh, Material = Rock() })
            .With(new MeshCollider { Mesh = new CollisionMesh(mesh.Positions, mesh.Indices[..mesh.IndexCount]) });
    }

    /// <summary>An object for a baker, with the quad that previews its picture.</summary>
    public static SceneObject Bench()
    {
        var bench = new SceneObject("Bench");
        bench.AddChild("Quad").Add(new MeshRenderer { Mesh = Mesh.Quad, Material = new Material(Shaders.Unlit) });
        return bench;
    }

    private static Material Rock() => new Material(Shaders.Lit)
        .Set(Material.MAIN_TEXTURE, Texture.Generate(128, 128, (u, v) =>
            Maths.Lerp(Colour.Hex(0x5E8C3C), Colour.Hex(0x8C8478), 2f * Shape.Ridged(new Vector2(u, v) * 2.5f, 4) - 0.5f)))
        .Set("_NrmlTex", Texture.Generate(128, 128, (u, v) =>
            new Colour(0f, 0.5f + 0.15f * Shape.At(u * 20f, v * 20f), 0f, 0.5f + 0.15f * Shape.At(v * 20f, u * 20f))));
}
