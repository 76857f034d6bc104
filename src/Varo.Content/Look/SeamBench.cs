/*
 * Builds a bench of quads in three places ten units apart along x, with a stage at the second and
 * third. A stage is a top quad, its copies as children, and a camera one unit behind it that
 * starts disabled.
 */
namespace Varo.Content.Look;

/// <summary>The quads and cameras that an <see cref="OcclusionSeamFixer"/> works with.</summary>
public static class SeamBench
{
    public static SceneObject Build()
    {
        var bench = new SceneObject("SeamBench");
        AddQuad(bench, "Quad", new Material(Shaders.Unlit));
        AddStage(bench, "EdgeFix", OcclusionSeamFixer.EDGE_COPIES, new Vector3(10f, 0f, 0f));
        SceneObject top = AddStage(bench, "IntersectionFix", OcclusionSeamFixer.INTERSECTION_COPIES, new Vector3(20f, 0f, 0f));
        // It stands half a unit behind the top quad, 1.5 from the stage's camera and so within the
        // far clip of 3.
        AddQuad(top, "IntersectionFixBG", new Material("Texels")).LocalPosition = Vector3.Forward * 0.5f;
        return bench;
    }

    /// <summary>A quad with its copies, and a camera that sees exactly that quad.</summary>
    private static SceneObject AddStage(SceneObject bench, string name, int copies, Vector3 place)
    {
        // The top quad and its copies share this one instance, so a change to it shows on them
        // all.
        var texels = new Material("Texels");
        SceneObject top = AddQuad(bench, name, texels);
        top.LocalPosition = place;
        for (int i = 1; i <= copies; i++)
        {
            AddQuad(top, $"{name} ({i})", texels);
        }

        bench.AddChild(name + "Camera", place + Vector3.Back).Add(new Camera
        {
            OrthographicSize = 0.5f,
            FarClip = 3f,
            Background = CameraBackground.Colour,
            BackgroundColour = Colour.Clear,
            Enabled = false,
        });
        return top;
    }

    private static SceneObject AddQuad(SceneObject parent, string name, Material material) =>
        parent.AddChild(name).With(new MeshRenderer { Mesh = Mesh.Quad, Material = material });
}
