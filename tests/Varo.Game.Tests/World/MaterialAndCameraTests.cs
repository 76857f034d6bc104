/*
 * Tests components that adjust materials, renderers, cameras and views, mostly by adding one to a
 * small scene and reading back the property it changes. Each test runs inside Fresh.Run. Some read
 * the result straight after adding the component, which requires it to act at once; others first
 * step frames, because the change may come with an update. Materials and meshes are often shared
 * between objects on purpose, so that a test can tell a change to the shared one from a change to
 * a copy.
 */
using Varo.Game.Tests.UI;

namespace Varo.Tests.World;

public sealed class MaterialAndCameraTests
{
    private const float SECONDS = 2f;

    /// <summary>
    /// Selects the component under test, and with it whether the scroll lands on the shared
    /// material or on one that belongs to the renderer.
    /// </summary>
    public enum Scroller
    {
        OneSlotOfARenderer,
        SharedFromWhereItIs,
        OwnByTheClock,
        GlobalByTheClock,
    }

    /// <summary>
    /// After two seconds a rate of 0.3 has moved the offset by 0.6, and -0.4 by -0.8, keeping its
    /// sign. For the shared material 0.75 reaches 1.5 and wraps to 0.5, whereas the single slot's
    /// 0.5 * 2 = 1 is left at 1.
    /// </summary>
    [Theory]
    [InlineData(Scroller.OneSlotOfARenderer, 0.5f, 0.25f, 1f, 0.5f)]
    [InlineData(Scroller.SharedFromWhereItIs, 0.3f, -0.4f, 0.6f, -0.8f)]
    [InlineData(Scroller.SharedFromWhereItIs, 0.75f, 0f, 0.5f, 0f)]
    [InlineData(Scroller.OwnByTheClock, 0.1f, 0.2f, 0.2f, 0.4f)]
    [InlineData(Scroller.GlobalByTheClock, 0.1f, -0.3f, 0.2f, -0.6f)]
    public void A_texture_scrolls_at_its_rate_per_second(Scroller kind, float x, float y, float afterX, float afterY) => Fresh.Run(() =>
    {
        var rate = new Vector2(x, y);
        var shared = new Material(Shaders.Unlit);
        // Both slots hold the same material, so scrolling slot 1 alone is possible only if that
        // slot gets a material of its own.
        MeshRenderer renderer = new SceneObject("Water").Add(new MeshRenderer { Materials = [shared, shared] });
        // Each arm adds its component now but returns a function, since the renderer's material
        // may be replaced while frames run and has to be looked up afterwards.
        Func<Material> scrolled = kind switch
        {
            Scroller.OneSlotOfARenderer => Add(new ScrollUv { ren = renderer, materialIndex = 1, uvAnimationRate = rate }, () => renderer.Materials[1]!),
            Scroller.SharedFromWhereItIs => Add(new ScrollingMaterialManager { mat = shared, movement = rate }, () => shared),
            Scroller.OwnByTheClock => Add(new TextureScroller { scrollDir = rate }, () => renderer.Material!),
            _ => Add(new GlobalTextureScroll { waterMat2 = shared, waterScrolloffset2 = rate }, () => shared),
        };

        // Stopping half a frame early lands on the frame nearest to two seconds, even if the
        // summed frame lengths fall slightly short of it.
        Frames.Until(() => Clock.Time >= SECONDS - Frames.LENGTH / 2f);

        // The shared material moves from zero and wraps; the others are measured from the start of the game's clock.
        Near.Equal(new Vector3(afterX, afterY, 0f), new Vector3(scrolled().TextureOffset, 0f), 0.02f);
        // Only the single slot may leave the shared material both unmoved and still in slot 0.
        // Every other kind must break at least one of those two conditions.
        Assert.Equal(kind == Scroller.OneSlotOfARenderer, shared.TextureOffset == Vector2.Zero && renderer.Materials[0] == shared);

        Func<Material> Add(Component scroller, Func<Material> material)
        {
            renderer.Owner.Add(scroller);
            return material;
        }
    });

    /// <summary>
    /// The second cloud is 5.05 further along z and comes 50 places later in the queue. The x of 3
    /// is there to show that only z counts.
    /// </summary>
    [Theory]
    [InlineData(-1.05f, RenderQueue.Transparent)]
    [InlineData(4f, RenderQueue.Transparent + 50)]
    public void Transparent_scenery_draws_in_the_order_of_its_depth(float z, int queue) => Fresh.Run(() =>
    {
        MeshRenderer cloud = new SceneObject("Cloud") { Position = new Vector3(3f, 0f, z) }.Add(new MeshRenderer { Material = new Material(Shaders.Unlit) });
        cloud.Owner.Add<DrawOrderController>();
        Frames.Step();

        Assert.Equal(queue, cloud.Material!.Queue);
    });

    [Fact]
    public void Renderers_and_textures_take_the_layer_and_sharpness_they_are_given() => Fresh.Run(() =>
    {
        MeshRenderer[] signs = [new SceneObject("A").Add<MeshRenderer>(), new SceneObject("B").Add<MeshRenderer>()];
        new SceneObject("Layers").Add(new SetRendererLayer { renderers = [.. signs], layer = "Front" });
        var texture = new Texture(4, 4);
        new SceneObject("Mips").Add(new TextureMipSetter { textures = [new TextureMipInfo(texture, -0.5f)] });
        Frames.Step();

        Assert.All(signs, sign => Assert.Equal("Front", sign.SortingLayer));
        Assert.Equal(-0.5f, texture.MipBias);
    });

    [Fact]
    public void An_outline_is_drawn_again_over_each_mesh_and_shows_only_when_asked() => Fresh.Run(() =>
    {
        var mesh = new Mesh();
        SceneObject[] parts = [.. new[] { "Handle", "Barrel" }.Select(name => new SceneObject(name).With(new MeshRenderer { Mesh = mesh }))];
        var glow = new Material(Shaders.Unlit);
        MeshOutline outline = new SceneObject("Gun").Add(new MeshOutline { meshObjects = [.. parts], outlineMat = glow });
        Frames.Step();

        // The component has to create a child named Outline beneath each part by the first frame,
        // and list their renderers in the order of meshObjects.
        Renderer[] drawn = [.. parts.Select(part => part.Find("Outline")!.Require<MeshRenderer>())];
        Assert.Equal(drawn, outline.outlineRenderers);
        // The copies start disabled, and they use the part's own mesh object rather than a
        // duplicate of it.
        Assert.All(drawn, renderer => Assert.Equal((false, glow, mesh), (renderer.Enabled, renderer.Material, ((MeshRenderer)renderer).Mesh)));
        outline.SetVisible(true);
        Assert.All(drawn, renderer => Assert.True(renderer.Enabled));
    });

    [Fact]
    public void A_hand_made_probe_gets_a_map_of_its_size_unless_it_has_one_of_its_own() => Fresh.Run(() =>
    {
        Camera eye = new SceneObject("Eye").Add<Camera>();
        ReflectionProbe bare = new SceneObject("Bare").Add<ReflectionProbe>();
        var baked = new CubeMap(8);
        ReflectionProbe kept = new SceneObject("Baked").Add(new ReflectionProbe { Map = baked });
        // The requested size of 32 differs from the 8 of the baked map, so replacing that map by
        // mistake would show in both the size and the identity.
        ManualReflectionProbe[] makers = [.. new[] { bare, kept }.Select(probe => probe.Owner.Add(new ManualReflectionProbe { cam = eye, probe = probe, size = 32 }))];
        Frames.Step();

        Assert.Equal((32, baked), (bare.Map!.Size, kept.Map));
        Assert.Same(makers[0].outputMap, bare.Map);
    });

    /// <summary>
    /// 16 by 9 gives 16 / 9. A height of zero cannot be divided by, so the camera must keep the
    /// aspect of 2 it already had.
    /// </summary>
    [Theory]
    [InlineData(16f, 9f, 16f / 9f)]
    [InlineData(4f, 0f, 2f)]
    public void A_camera_takes_a_fixed_aspect_only_from_a_height_above_zero(float width, float height, float aspect) => Fresh.Run(() =>
    {
        SceneObject eye = new SceneObject("Eye").With(new Camera { Aspect = 2f });
        eye.Add(new CameraAspectControl { aspect = new Vector2(width, height) });

        Assert.Equal(aspect, eye.Require<Camera>().Aspect, precision: 5);
    });

    /// <summary>
    /// With the flag set, the first frame leaves the depth texture alone and only the direct call
    /// to RemoveDepth drops it. With the flag clear, the first frame has already done so, and the
    /// later call must do no harm.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_depth_texture_is_dropped_only_where_the_console_hook_is_not_waited_for(bool onlyOnConsole, bool kept) => Fresh.Run(() =>
    {
        Camera eye = new SceneObject("Eye").Add(new Camera { KeepsDepthTexture = true });
        CameraDepthRemover remover = eye.Owner.Add(new CameraDepthRemover { _onlyOnPs4 = onlyOnConsole });
        Frames.Step();
        Assert.Equal(kept, eye.KeepsDepthTexture);

        remover.RemoveDepth();
        Assert.False(eye.KeepsDepthTexture);
    });

    [Fact]
    public void The_prop_camera_is_what_ambient_movers_measure_their_distance_from() => Fresh.Run(() =>
    {
        var prop = new SceneObject("Prop");
        BezierSpline path = prop.Add<BezierSpline>();
        SceneObject bird = prop.AddChild("Bird");
        prop.Add(new AnimateAlongSpline { path = path, mover = bird, speed = 0.1f, loop = true });
        var far = new SceneObject("Far") { Position = Vector3.Up * 5000f };
        // The bird stands near the origin, so measured from 5000 up it is too far away and is
        // switched off.
        far.Add<SetAsPropCam>();
        Frames.Step(25);
        Assert.False(bird.Active);

        // The newest component takes over as the point to measure from while the far one still
        // exists, and the bird must come back on.
        new SceneObject("Near").Add<SetAsPropCam>();
        Frames.Step(25);
        Assert.True(bird.Active);
    });

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 2f)]
    public void Without_a_headset_a_view_takes_the_pose_set_for_that(bool headset, float x) => Fresh.Run(() =>
    {
        if (headset)
        {
            // This has to come before the component is added, because the pose is expected to be
            // settled by the time Add returns.
            Wearing.Headset();
        }

        var view = new SceneObject("View");
        SetWhenNonRS fallback = view.Add(new SetWhenNonRS { pos = Vector3.Right * 2f, rot = Quaternion.FromAngles(0f, 90f, 0f) });
        Assert.Equal(x, view.LocalPosition.X);

        view.LocalPosition = Vector3.Up;
        // The current local position becomes the stored fallback, and the view itself returns to
        // the identity pose.
        fallback.SetCurrentAndZero();
        Assert.Equal((Vector3.Up, Pose.Identity), (fallback.pos, view.LocalPose));
    });

    /// <summary>
    /// The list names Oculus_Mobile at 0 and 2 and Steam at 1. Oculus_Mobile therefore adds two
    /// gradings, while the setter, which can hold one, ends with index 2. Oculus_PC is not named,
    /// so nothing is added and -1 stands for the profile the grading came with.
    /// </summary>
    [Theory]
    [InlineData(PlatformTarget.Oculus_Mobile, 2, 2)]
    [InlineData(PlatformTarget.Steam, 1, 1)]
    [InlineData(PlatformTarget.Oculus_PC, 0, -1)]
    public void A_platform_gets_each_grading_that_names_it_or_else_the_last(PlatformTarget target, int added, int set) => Fresh.Run(() =>
    {
        Wearing.Headset(target);
        GradingProfile[] profiles = [new(), new() { Saturation = 0.5f }, new() { Saturation = 1.5f }];
        PlatformTarget[] targets = [PlatformTarget.Oculus_Mobile, PlatformTarget.Steam, PlatformTarget.Oculus_Mobile];
        List<PlatformPostProcess> overrides = [.. profiles.Zip(targets, (profile, platform) => new PlatformPostProcess { profile = profile, platform = platform })];

        SceneObject adding = new SceneObject("Adding").With(new PostProcessAdd { overrides = overrides });
        var own = new GradingProfile { Saturation = 0.8f };
        var setting = new SceneObject("Setting");
        Grading grading = setting.Add(new Grading { Profile = own });
        setting.Add(new PostProcessSet { behaviour = grading, overrides = overrides });

        Assert.Equal(added, adding.GetAll<Grading>().Count);
        Assert.Same(set < 0 ? own : profiles[set], grading.Profile);
    });

    [Fact]
    public void Lists_of_materials_share_a_stand_in_sky_where_the_scene_has_none() => Fresh.Run(() =>
    {
        Material[] suits = [new Material(Shaders.Lit), new Material(Shaders.Lit)];
        var sky = new CubeMap(4);
        // The null list and the null material must be passed over: suits[1] comes after both and
        // still has to receive the sky and its tint.
        new SceneObject("Sky").Add(new DynamicMassMaterial
        {
            _materialLists = [new MassMaterialList { materials = [suits[0]] }, null, new MassMaterialList { materials = [null, suits[1]] }],
            _useFakeSky = true,
            _fakeSky = sky,
        });
        Frames.Step(2);

        Assert.All(suits, suit => Assert.Equal((sky, new Colour(0.26f, 0.27f, 0.3f)), (suit.GetTexture("_SkyCube"), suit.GetColour("_SkyCubeTint"))));
    });

    [Fact]
    public void The_lobbys_held_materials_are_let_go_when_the_lobby_is_left() => Fresh.Run(() =>
    {
        LobbyVisit.Open();
        MaterialPreload held = new SceneObject("Held").Add(new MaterialPreload { materials = [new Material(Shaders.Lit)] });
        Assert.Same(held, MaterialPreload.instance);

        StateMachine.FadeLoadState(new TutorialState());
        // The new state can be current while the fade is still running, so the wait covers both
        // before the list is checked.
        Frames.Until(() => StateMachine.CurrentState is TutorialState && !StateMachine.IsFading);

        Assert.Empty(held.materials);
    });
}
