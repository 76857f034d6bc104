/*
 * Draws small scenes through the real renderer and judges it by the pixels that come back. Each
 * test opens a Darkroom inside Fresh.Run before it builds its scene. Scene objects are not handed
 * to the room; creating them is enough for them to be drawn. Eye looks forward from the origin,
 * and Card places squares on its axis, so that the middle pixel shows what the cards leave visible
 * there.
 */
using Varo.Content.Look;

namespace Varo.Tests.Rendering;

/// <summary>Small pictures through the real renderer. They share one class so that only one window is open at a time.</summary>
public sealed class PictureTests
{
    private const int SIZE = 64;
    private const int MIDDLE = SIZE / 2;

    [Fact]
    public void Every_shader_compiles_plain_and_with_every_feature() => Fresh.Run(() =>
    {
        using var room = new Darkroom(SIZE, SIZE);
        Eye();
        Sun();
        new SceneObject("Lamp").Add(new Light { Type = LightType.Point });
        new SceneObject("Probe").Add(new ReflectionProbe { Map = new CubeMap(1) });
        // Normals are computed on a mesh combined from the quad, not on Mesh.Quad itself, which
        // the cards draw.
        Mesh smooth = Mesh.Combine([(Mesh.Quad, Matrix4x4.Identity)]);
        smooth.ComputeNormals();
        string[] shaders = [.. ShaderFiles().Select(Path.GetFileNameWithoutExtension).OfType<string>()];
        // Each shader is drawn twice: plain on a card, then instanced with a texture and a cutoff,
        // under a sun, a point lamp and a reflection probe.
        foreach (string shader in shaders)
        {
            Card(400f, new Material(shader));
            new SceneObject(shader).Add(new InstancedRenderer
            {
                Levels = [new(smooth, 10f)],
                Instances = [new MeshInstance(Vector3.Forward * 2f, Quaternion.Identity, 1f, Colour.White)],
                Material = new Material(shader) { Texture = Texture.White }.Set("_Cutoff", 0.5f),
            });
        }

        room.Photograph();

        // Had the search matched no files, the loop would have drawn nothing and the test would
        // pass without this check.
        Assert.Contains(Shaders.Terrain, shaders);
    });

    [Fact]
    public void Right_is_right_up_is_up_and_back_faces_are_left_out() => Fresh.Run(() =>
    {
        using var room = new Darkroom(SIZE, SIZE);
        Eye();
        // Nearest filtering keeps the four texels as flat quarters, so pixels near the corners
        // have exact colours. Green at [1, 0] must appear at the right, blue at [0, 1] at the top.
        var corners = new Texture(2, 2) { Filter = TextureFilter.Nearest, [0, 0] = Colour.White, [1, 0] = Colour.Green, [0, 1] = Colour.Blue };
        Card(10f, new Material(Shaders.Unlit) { Texture = corners });
        // This card is nearer but turned away, so it would cover the corners in red if back faces
        // were drawn.
        Card(5f, Flat(Colour.Red)).Angles = new Vector3(0f, 180f, 0f);

        Texture picture = room.Photograph();

        Assert.Equal((Colour.Green, Colour.Blue), (picture[SIZE - 4, 4], picture[4, SIZE - 4]));
    });

    [Fact]
    public void Depth_tells_a_decimetre_apart_at_three_kilometres() => Fresh.Run(() =>
    {
        using var room = new Darkroom(SIZE, SIZE);
        Eye().FarClip = 8000f;
        Card(3000f, Flat(Colour.Green));
        // Red is queued after green, so only the depth test can keep it from painting over the
        // nearer card.
        Card(3000.1f, new Material(Shaders.Unlit) { Colour = Colour.Red, Queue = RenderQueue.Opaque + 1 });

        Assert.Equal(Colour.Green, room.Photograph()[MIDDLE, MIDDLE]);
    });

    /// <summary>
    /// The rows fit a fade over the last fifth of the 1000 m clip distance: at 900 m, (1000 - 900)
    /// / 200 leaves 0.5, and at 999 m the 0.005 left is within the tolerance.
    /// </summary>
    [Theory]
    [InlineData(700f, 1f)]
    [InlineData(900f, 0.5f)]
    [InlineData(999f, 0f)]
    public void Towards_the_far_clip_things_dissolve_into_the_backdrop_however_near_that_is(float metres, float left) => Fresh.Run(() =>
    {
        using var room = new Darkroom(SIZE, SIZE);
        Eye();
        Card(metres, Flat(Colour.Red));
        // Though nearer than the red card, this one is in the backdrop queue and shows only where
        // red has dissolved.
        Card(50f, new Material(Shaders.Unlit) { Colour = Colour.Blue, Queue = RenderQueue.Backdrop });

        Near.Equal(new Vector3(left, 0f, 1f - left), room.Photograph()[MIDDLE, MIDDLE].ToVector().AsVector3(), 0.02f);
    });

    [Theory]
    [InlineData(400f, 0f, 0.15f)]
    [InlineData(5000f, 0.7f, 1f)]
    public void Thick_weather_leaves_the_nearest_air_clear_and_hides_the_far_land(float metres, float least, float most) => Fresh.Run(() =>
    {
        using var room = new Darkroom(SIZE, SIZE);
        // The card stands at half the clip distance, where it has not begun to dissolve, so haze
        // alone changes it. White fog over a black card makes the red channel the share of haze.
        Eye().FarClip = 2f * metres;
        (Atmosphere.FogColour, Atmosphere.DepthTint, Atmosphere.FogDensity) = (Colour.White, Colour.White, 0.00092f);
        (Atmosphere.Murk, Atmosphere.ClearNear) = (2.8f, 2500f);
        Card(metres, Flat(Colour.Black));

        float haze = room.Photograph()[MIDDLE, MIDDLE].R;
        Assert.InRange(haze, least, most);
    });

    /// <summary>
    /// At an alpha of 0.5, alpha blending halves the blue behind, while additive keeps it whole and
    /// adds half the red.
    /// </summary>
    [Theory]
    [InlineData(BlendMode.Alpha, 0.5f, 0.5f, 0.5f)]
    [InlineData(BlendMode.Additive, 0.5f, 0.5f, 1f)]
    [InlineData(BlendMode.Alpha, -1f, 0f, 1f)]
    [InlineData(BlendMode.Additive, -1f, 0f, 1f)]
    public void Blending_follows_the_alpha_and_one_below_zero_draws_nothing(BlendMode blend, float alpha, float red, float blue) => Fresh.Run(() =>
    {
        using var room = new Darkroom(SIZE, SIZE);
        Eye().BackgroundColour = Colour.Blue;
        Card(5f, new Material(Shaders.Unlit) { Colour = Colour.Red, Blend = blend })
            .Require<Renderer>().Properties = new ShaderProperties().Set("_Alpha", alpha);

        Near.Equal(new Vector3(red, 0f, blue), room.Photograph()[MIDDLE, MIDDLE].ToVector().AsVector3(), 0.01f);
    });

    [Theory]
    [InlineData("shadows")]
    [InlineData("shadow softness")]
    [InlineData("shadow resolution")]
    [InlineData("cascades")]
    [InlineData("edge smoothing")]
    [InlineData("multisampling")]
    [InlineData("mip limit")]
    [InlineData("anisotropy")]
    [InlineData("render scale")]
    [InlineData("grading")]
    public void A_setting_changes_the_picture_while_the_game_runs(string setting) => Fresh.Run(() =>
    {
        using var room = new Darkroom(2 * SIZE, 2 * SIZE);
        Camera eye = Eye();
        Sun();
        // Each square is two texels wide, and the card lies flat below the eye, so the pattern is
        // seen at a slant where mip levels and anisotropy matter.
        Texture chequer = Texture.Generate(64, 64, (u, v) => (int)(u * 32f) % 2 == (int)(v * 32f) % 2 ? Colour.White : Colour.Grey);
        Card(10f, new Material(Shaders.Lit) { Texture = chequer }).Pose = new Pose(new Vector3(0f, -2f, 10f), Quaternion.FromAngles(90f, 0f, 0f));
        new SceneObject("Box") { Position = new Vector3(0f, -0.5f, 5f), Angles = new Vector3(20f, 30f, 0f) }
            .Add(new MeshRenderer { Mesh = Mesh.Cube, Material = new Material(Shaders.Lit) });
        byte[] before = room.Photograph().Pixels;
        // An unchanged scene must give identical bytes twice, or the difference checked at the end
        // would prove nothing about the setting.
        Assert.Equal(before, room.Photograph().Pixels);

        // Only the matching arm runs, and its assignment is the change under test. Each arm needs
        // a value that differs from the starting one. Grading is the default arm, so a new name
        // without its own arm would test grading instead.
        object _ = setting switch
        {
            "shadows" => GraphicsSettings.Shadows = ShadowQuality.Disable,
            "shadow softness" => GraphicsSettings.Shadows = ShadowQuality.HardOnly,
            "shadow resolution" => GraphicsSettings.ShadowResolution = ShadowResolution.Low,
            "cascades" => GraphicsSettings.CascadeSplits = [0.05f],
            "edge smoothing" => GraphicsSettings.Multisamples = 1,
            "multisampling" => GraphicsSettings.Multisamples = 8,
            "mip limit" => GraphicsSettings.TextureMipLimit = 2,
            "anisotropy" => GraphicsSettings.Anisotropy = AnisotropicMode.Disable,
            "render scale" => GraphicsSettings.RenderScale = 0.8f,
            _ => eye.Owner.Add(new Grading { Profile = new GradingProfile { Contrast = 1.5f } }),
        };

        Assert.NotEqual(before, room.Photograph().Pixels);
    });

    [Fact]
    public void A_rendered_cube_map_has_each_direction_where_a_generated_one_has_it() => Fresh.Run(() =>
    {
        using var room = new Darkroom(SIZE, SIZE);
        // The box is centred 5 m out on each axis and 9.98 m wide, so it runs from 0.01 to 9.99 m
        // and fills one octant without touching the near clip at 0.001 m. The mixed signs expose a
        // face that is mirrored or turned.
        Vector3 corner = new Vector3(1f, 1f, -1f) * 5f;
        new SceneObject("Box") { Position = corner, LocalScale = new Vector3(9.98f) }
            .Add(new MeshRenderer { Mesh = Mesh.Cube, Material = Flat(Colour.Red) });
        var map = new CubeMap(2);

        Eye().RenderInto(map);

        // With two texels to a side, each texel of a face lies in one octant, so just the three
        // that look into the box are red.
        Assert.Equal(CubeMap.Generate(2, towards => Vector3.GreaterThanAll(towards * corner, Vector3.Zero) ? Colour.Red : Colour.Black).Pixels, map.Pixels);
    });

    [Fact]
    public void The_seam_fixer_spreads_a_texel_unchanged_by_one_and_then_two_for_each_pass() => Fresh.Run(() =>
    {
        using var room = new Darkroom(SIZE, SIZE);
        var baked = new Texture(16, 16) { IsData = true, [2, 3] = new Colour(0.2f, 0.4f, 0.6f, 0.2f) };
        var result = new Material(Shaders.Unlit);

        SeamBench.Build().Add(new OcclusionSeamFixer { texture = baked, outputTestMat = result, GO = true });
        // The material starts without a texture, so the one read below was put there during this
        // step.
        Frames.Step();

        // The texel travels from column 2 to column 11, which is 9 = 1 + 4 × 2, and column 12
        // stays clear.
        Assert.Equal((baked[2, 3], baked[2, 3], Colour.Clear), (result.Texture![2, 3], result.Texture[11, 3], result.Texture[12, 3]));
    });

    /// <summary>
    /// Listing the source folder brings a new shader file into the test without naming it here.
    /// </summary>
    private static string[] ShaderFiles() =>
        Directory.GetFiles(Path.Combine(App.AssetFolder, "..", "src", "Varo.Desktop", "Shaders"), "*.glsl");

    /// <summary>
    /// In a square picture, 60 degrees span 2 × tan 30° ≈ 1.155 times the distance, so Card's
    /// factor of 1.2 just overfills the view. A wider field would uncover the edges.
    /// </summary>
    private static Camera Eye() => new SceneObject("Eye").Add(new Camera { FieldOfView = 60f, NearClip = 0.001f, FarClip = 1000f });

    private static void Sun() => new SceneObject("Sun") { Angles = new Vector3(60f, 40f, 0f) }.Add(new Light());

    private static Material Flat(Colour colour) => new(Shaders.Unlit) { Colour = colour };

    /// <summary>A square that fills the view from this far ahead.</summary>
    private static SceneObject Card(float metres, Material material) =>
        new SceneObject("Card") { Position = Vector3.Forward * metres, LocalScale = new Vector3(1.2f * metres) }
            .With(new MeshRenderer { Mesh = Mesh.Quad, Material = material });
}
