namespace Varo.World;

/// <summary>Shows and hides an outline around meshes, by drawing them again in another material.</summary>
public sealed class MeshOutline : Component
{
    public List<SceneObject> meshObjects = [];
    public required Material outlineMat;
    public List<Renderer> outlineRenderers = [];

    public void SetVisible(bool on)
    {
        foreach (Renderer renderer in outlineRenderers)
        {
            renderer.Enabled = on;
        }
    }

    protected override void OnFirstFrame()
    {
        if (outlineRenderers.Count < meshObjects.Count)
        {
            outlineRenderers.AddRange(meshObjects.Select(AddOutline));
        }
    }

    private Renderer AddOutline(SceneObject meshObject) => meshObject.AddChild("Outline")
        .Add(new MeshRenderer { Mesh = meshObject.Require<MeshRenderer>().Mesh, Material = outlineMat, Enabled = false });
}
