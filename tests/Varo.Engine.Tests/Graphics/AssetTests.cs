/*
 * Tests meshes, textures and materials as plain data, with no frame loop or graphics device. The
 * mesh tests check winding, bounds and reuse; the texture tests check row order, decoding,
 * sampling and parallel generation; the last one checks when a renderer copies its material. Small
 * shapes and textures of one or two texels keep the expected values easy to derive.
 */
namespace Varo.Engine.Tests.Graphics;

public sealed class AssetTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_combined_mesh_faces_outwards_even_when_a_part_is_mirrored(float scaleX)
    {
        // The cube is moved off the origin so that outwards has to be measured from its own
        // centre.
        var centre = new Vector3(10f, 0f, 0f);
        Mesh mesh = Mesh.Combine([(Mesh.Cube, Matrix4x4.CreateScale(scaleX, 2f, 1f) * Matrix4x4.CreateTranslation(centre))]);
        // Normals follow the winding of the triangles. Mirroring by -1 reverses it, so `Combine`
        // has to turn those triangles round or the normals would point inwards.
        mesh.ComputeNormals();

        Near.Equal(new Vector3(1f, 2f, 1f), mesh.Bounds.Size);
        Assert.All(mesh.Positions.Zip(mesh.Normals!), vertex => Assert.True(Vector3.Dot(vertex.First - centre, vertex.Second) > 0f));
    }

    [Fact]
    public void A_refilled_mesh_forgets_what_it_held()
    {
        var mesh = new Mesh();
        // The large quad comes first: bounds left over from it would still measure 100 when the
        // small one is checked.
        foreach (float reach in (float[])[100f, 1f])
        {
            mesh.Clear();
            // The shift by one keeps the small quad's bounds from being centred on the origin.
            int[] corners = [.. Mesh.Quad.Positions.Select(corner => mesh.AddVertex(corner * reach + Vector3.One, Colour.White, default))];
            mesh.AddQuad(corners[0], corners[1], corners[2], corners[3]);

            Assert.Equal((4, 2), (mesh.VertexCount, mesh.TriangleCount));
            Near.Equal(new Vector3(reach, reach, 0f), mesh.Bounds.Size);
        }
    }

    [Fact]
    public void The_top_of_a_painting_is_the_last_row_and_stays_so_through_a_png()
    {
        // The canvas counts rows from the top, the texture from the bottom, so the strip painted
        // at y = 0 is found in row 1. Its alpha is 51 / 255 = 0.2, and red must still read as 1,
        // not scaled by alpha.
        Texture painted = Texture.Paint(1, 2, canvas => canvas.DrawRect(0f, 0f, 1f, 1f, new SKPaint { Color = new SKColor(255, 0, 0, 51) }));

        Texture read = Texture.Decode(painted.EncodePng())!;

        Assert.Equal((1, 2), Texture.Measure(painted.EncodePng()));
        Assert.Equal(new Colour(1f, 0f, 0f, 0.2f), read[0, 1]);
        Assert.Equal(0f, read[0, 0].A);
    }

    [Fact]
    public void A_texture_generated_on_all_cores_matches_one_generated_row_by_row()
    {
        static Colour At(float u, float v) => new(u, v * v, 0.5f + 0.5f * MathF.Sin(7f * u * v), 1f - u);

        // Neither side divides evenly into typical core counts, so leftover rows are covered too.
        // `At` depends only on its arguments, which lets rows be computed in any order.
        Assert.Equal(Texture.Generate(37, 23, At).Pixels, Texture.GenerateInParallel(37, 23, At).Pixels);
    }

    [Fact]
    public void Bytes_that_are_no_picture_decode_to_nothing()
    {
        Assert.Null(Texture.Decode([]));
        Assert.Null(Texture.Decode("<html>not found</html>"u8));
        Assert.Null(Texture.Measure("<html>not found</html>"u8));
    }

    /// <summary>
    /// The two texel centres lie at u = 0.25 and 0.75. At 0.375 the sample is a quarter of the way
    /// to red. Repeating, u = 0 lies midway between the last texel and the first, and -0.25 wraps
    /// to 0.75.
    /// </summary>
    [Theory]
    [InlineData(TextureWrap.Clamp, 0f, 0f)]
    [InlineData(TextureWrap.Repeat, 0f, 0.5f)]
    [InlineData(TextureWrap.Repeat, -0.25f, 1f)]
    [InlineData(TextureWrap.Clamp, 0.375f, 0.25f)]
    public void Sampling_blends_between_texel_centres(TextureWrap wrap, float u, float red)
    {
        var texture = new Texture(2, 1) { Wrap = wrap, [1, 0] = Colour.Red };

        Assert.Equal(red, texture.Sample(new Vector2(u, 0.5f)).R, precision: 4);
    }

    [Fact]
    public void A_renderers_own_material_is_copied_once_and_leaves_the_shared_one_alone()
    {
        Material shared = new Material(Shaders.Unlit) { Blend = BlendMode.Additive }.Set("_Alpha", 0.5f);
        var renderer = new MeshRenderer { Material = shared };

        renderer.OwnMaterial.Colour = Colour.Red;

        // The second read of `OwnMaterial` must return the same copy, or the red would be lost.
        // `Material` now gives that copy as well, with the alpha and blend mode carried over.
        Assert.Equal((Colour.Red, 0.5f, BlendMode.Additive), (renderer.OwnMaterial.Colour, renderer.Material!.GetFloat("_Alpha"), renderer.Material.Blend));
        Assert.Equal(Colour.White, shared.Colour);
    }
}
