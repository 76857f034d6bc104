/*
 * Runs four bake tools on small scenes and compares what they leave behind with values worked out
 * by hand. Each test builds its scene inside Fresh.Run and hands a configured tool to Bake, which
 * waits until the tool has finished. Three of them then read pictures back from the data folder
 * through Read, while the light blocker's mesh is looked up in the scene.
 */
namespace Varo.Tests.World;

public sealed class BakerTests
{
    /// <summary>
    /// One step of an 8-bit channel, widened by a hundredth so that float rounding cannot fail a
    /// value exactly one step off.
    /// </summary>
    private const float ONE_STEP = 1.01f / 255f;

    /// <summary>
    /// Without a normal map the floor's own up vector (0, 1, 0) is stored as (0.5, 1, 0.5). With
    /// one, x is taken from alpha: 1 decodes to 2 * 1 - 1 = 1 and green 0.5 to 0, so the normal
    /// lies along the tangent, +X, and is stored as (1, 0.5, 0.5).
    /// </summary>
    [Theory]
    [InlineData(null, 0.5f, 1f)]
    [InlineData(1f, 1f, 0.5f)]
    public void An_atlas_gets_world_normals_and_colours_out_to_its_edges(float? leanAlpha, float red, float green) => Fresh.Run(() =>
    {
        SceneObject floor = Floor(atlasSpan: 0.5f);
        floor.Require<Renderer>().Material!
            .Set("_MainTex", Texture.Generate(1, 1, (_, _) => Colour.Red))
            .Set("_NrmlTex", leanAlpha is { } alpha ? Texture.Generate(1, 1, (_, _) => new Colour(0f, 0.5f, 0f, alpha)) : null);

        Bake(new GlobalNormalBaker { inputModel = [floor], _textureSize = 6, startModel = 7, _numTexelsPerFrame = 4 });

        // The floor fills 0.5 * 6 = 3 texels each way, so (4, 4) lies off it and matches only if
        // the colours spread outwards.
        foreach ((int x, int y) in (ReadOnlySpan<(int, int)>)[(1, 0), (1, 1), (4, 4)])
        {
            Near.Equal(new Vector3(red, green, 0.5f), Read("Floor_CombinedNormals")[x, y].ToVector().AsVector3(), 2f * ONE_STEP);
            Assert.Equal(Colour.Red, Read("Floor_CombinedAlbedo")[x, y]);
            Assert.Equal(new Colour(1f, 1f, 0f), Read("Floor_CombinedPBR")[x, y]);
        }
    });

    [Fact]
    public void Occlusion_is_dark_under_a_lid_and_light_in_the_open_in_a_picture_for_each_model() => Fresh.Run(() =>
    {
        SceneObject[] floors = [Floor(atlasSpan: 1.5f), Floor(atlasSpan: 1.5f)];
        floors[1].Position = Vector3.Right * 5000f;
        // The lid's underside is 0.6 - 0.1 = 0.5 above its floor, and it reaches 250 to each side,
        // far short of the other floor 5000 away.
        floors[1].AddChild("Lid", Vector3.Up * 0.6f).Add(new BoxCollider { Size = new Vector3(500f, 0.2f, 500f) });

        Bake(new GlobalOcclusionBaker { inputModel = floors, _textureSize = 2, startMesh = -3 });

        Colour open = Read("Valley_0_Occlusion")[1, 0];
        Assert.InRange(open.A, 0.85f, 1f);
        Assert.True(open.G > 0.75f && open.G > 1.6f * open.R);
        Assert.Equal(0.047f, Read("Valley_1_Occlusion")[1, 0].A, ONE_STEP);
    });

    [Fact]
    public void The_light_blocker_sinks_under_the_ground_and_bridges_gaps() => Fresh.Run(() =>
    {
        // The box's top is at 300 + 200 / 2 = 400, so the expected height of 150 is 250 beneath
        // the ground.
        new SceneObject("Plateau") { Position = new Vector3(50f, 300f, 100f), Layer = Layers.Ground }
            .Add(new BoxCollider { Size = new Vector3(110f, 200f, 300f) });

        Bake(new LightBlockingMeshGenerator { area = new Rect(0f, 0f, 200f, 200f), density = new Vector2(2f, 2.5f) });

        Mesh mesh = Scenes.Find("LightBlockingMesh")!.Require<MeshRenderer>().Mesh!;
        Assert.Equal([150f, 150f, 150f, 150f, 0f, 150f, 150f, 150f, 150f], mesh.Positions.Select(point => MathF.Round(point.Y)));
        Assert.Equal([0, 4, 3, 0, 1, 4], mesh.Indices[..6]);
    });

    [Fact]
    public void The_specular_table_ends_each_row_on_its_peak() => Fresh.Run(() =>
    {
        Bake(new SpecularRoughnessLUTGenerator { size = 2 });

        Texture table = Read("SpecularRoughnessLUT");
        // An entry is 16 bits wide, with red as the high byte and green as the low one, so a full
        // peak reads 255 * 256 + 255 = 65535.
        int[] values = [.. table.Pixels.Chunk(Texture.BYTES_PER_PIXEL).Select(texel => texel[0] * 256 + texel[1])];

        // The second row's peak is 1 / ((1 - cos 45) * 2 pi + 1)^2, and its tail 0.02 * (1 - 1 / 1.62)^2 of that.
        Assert.Equal([0, 65535, 24, 8124], values);
    });

    /// <summary>A square metre that faces up, laid out from the atlas's corner.</summary>
    private static SceneObject Floor(float atlasSpan)
    {
        Vector2[] corners = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)];
        var mesh = new Mesh
        {
            Positions = Array.ConvertAll(corners, corner => new Vector3(corner.X, 0f, corner.Y)),
            Uvs = corners,
            Uvs2 = Array.ConvertAll(corners, corner => corner * atlasSpan),
            Tangents = Array.ConvertAll(corners, _ => new Vector4(1f, 0f, 0f, 1f)),
            Indices = [0, 1, 2, 0, 2, 3],
        };
        return new SceneObject("Floor")
            .With(new MeshRenderer { Mesh = mesh, Material = new Material(Shaders.Lit) })
            .With(new MeshCollider { Mesh = new CollisionMesh(mesh.Positions, mesh.Indices) });
    }

    private static void Bake(BakeTool tool)
    {
        (tool.outputFolder, tool.GO) = (App.DataFolder, true);
        new SceneObject("Bench").With(tool).AddChild("Quad").Add(new MeshRenderer { Material = new Material(Shaders.Unlit) });
        // The tool works across frames and clears GO itself, which is the sign that its output can
        // be read.
        Frames.Until(() => !tool.GO);
    }

    private static Texture Read(string name) => Texture.Decode(File.ReadAllBytes(Path.Combine(App.DataFolder, name + ".png")))!;
}
