/*
 * Models one stool of height 1 on first use and shares that mesh among all stools, each scaled to
 * the height asked for.
 */
namespace Varo.Content.Bodies;

/// <summary>A folding camp stool.</summary>
internal static class Stool
{
    private static readonly Lazy<Mesh> UnitHigh = new(Model);

    public static SceneObject Add(SceneObject floor, float height)
    {
        SceneObject stool = floor.AddChild("Stool", Vector3.Back * 0.03f);
        // Width and depth scale along with the height, so a stool of 0.42 is also 0.42 wide and
        // 0.336 deep.
        stool.LocalScale = new Vector3(height);
        return stool.With(new MeshRenderer { Mesh = UnitHigh.Value, Material = new Material(Shaders.Lit) });
    }

    private static Mesh Model()
    {
        Colour steel = Colour.Hex(0xC9CED6);
        var mesh = new MeshBuilder().Box(new Vector3(0f, 0.97f, 0f), new Vector3(1f, 0.06f, 0.8f), Colour.Hex(0x24427A));
        foreach (float x in (float[])[-0.47f, 0.47f])
        {
            // Each pass adds a foot rail and two legs that lean to the other side, so the two
            // passes form crossed legs at front and back. They end at 0.95, inside the seat, whose
            // underside is at 0.94.
            mesh.Beam(new Vector3(x, 0.02f, -0.38f), new Vector3(x, 0.02f, 0.38f), 0.028f, steel)
                .Beam(new Vector3(x, 0.02f, -0.36f), new Vector3(-x, 0.95f, -0.36f), 0.028f, steel)
                .Beam(new Vector3(x, 0.02f, 0.36f), new Vector3(-x, 0.95f, 0.36f), 0.028f, steel);
        }

        return mesh.ToMesh();
    }
}
