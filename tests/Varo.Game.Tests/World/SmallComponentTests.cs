/*
 * Checks small, mostly unrelated components and value types, each against a few numbers that can
 * be worked out by hand. The first tests and the scroll wrap call plain functions and need no
 * scene. The others build one inside Fresh.Run, let frames pass or render a camera by hand, and
 * then read the result. Where several objects share a material or a frame of reference, the tests
 * also check what must stay untouched or move just once.
 */
namespace Varo.Tests.World;

public sealed class SmallComponentTests
{
    /// <summary>
    /// The day is a circle: 23.99 is a hundredth of an hour before it wraps and must show the same
    /// phase as 0.
    /// </summary>
    [Theory]
    [InlineData(0f, DayPhase.Midnight)]
    [InlineData(3.606f, DayPhase.PreDawn)]
    [InlineData(5.1f, DayPhase.Dawn)]
    [InlineData(7.121f, DayPhase.EarlyMorning)]
    [InlineData(12f, DayPhase.Noon)]
    [InlineData(16.879f, DayPhase.LateAfternoon)]
    [InlineData(18.9f, DayPhase.Dusk)]
    [InlineData(20.394f, DayPhase.Evening)]
    [InlineData(23.99f, DayPhase.Midnight)]
    public void Each_phase_of_the_day_shows_pure_at_its_hour(float hour, DayPhase phase)
    {
        PhaseBlend blend = PhaseBlend.At(hour);

        // A weight near 0 is purely From and one near 1 purely To, so an hour on a phase's mark
        // may be reported from either side.
        Assert.Equal(phase, blend.Weight < 0.5f ? blend.From : blend.To);
        Assert.True(blend.Weight is < 0.002f or > 0.998f);
    }

    /// <summary>
    /// The range is 18 - 6 = 12. Number 10 at 0.5 gives 0.5^5 = 0.03125, so 6 + 12 * 0.03125 =
    /// 6.375; number 19 at 0.9 gives 2^-1, so 12; number 29 at 0.5 gives 0.765625, so 15.1875.
    /// Clamping stops a progress of 1.3 at 18.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 12f)]
    [InlineData(0, 1.3f, 18f)]
    [InlineData(31, 0.5f, 12f)]
    [InlineData(10, 0.5f, 6.375f)]
    [InlineData(15, 0.5f, 12f)]
    [InlineData(19, 0.9f, 12f)]
    [InlineData(25, 0.2f, 6f)]
    [InlineData(29, 0.5f, 15.1875f)]
    public void A_weather_value_eases_by_its_stored_number_and_never_overshoots(int easing, float progress, float expected)
    {
        var value = new WeatherValue { type = WeatherValue.WeatherValueType.Easing, easingFrom = 6f, easingTo = 18f, easingType = easing };

        Assert.Equal(expected, value.GetValue(progress, clamped: true), precision: 3);
    }

    [Fact]
    public void Scenery_and_the_particles_frame_follow_the_origin_once_and_after_the_first_user_is_gone() => Fresh.Run(() =>
    {
        SceneObject rock = new SceneObject("Rock") { Position = new Vector3(10f, 0f, 500f) }.With(new FloatingObject());
        SceneObject[] sprays = [.. Enumerable.Range(0, 3).Select(_ => new SceneObject("Spray").With(new ParticleEmitter()).With(new FloatingParticleSystem()))];
        Frames.Step();

        // The sprays share one frame of reference. It has to outlive the first of them, and the
        // two that remain must not move it twice.
        sprays[0].DestroyNow();
        FloatingOrigin.MoveToBasecamp();

        // The move shifts everything by -8000 along z: 500 becomes -7500, and the particles' frame
        // goes from 0 to -8000, not -16000.
        Assert.Equal(new Vector3(10f, 0f, -7500f), rock.Position);
        Assert.Equal(new Vector3(0f, 0f, -8000f), sprays[2].Require<ParticleEmitter>().CustomSpace!.Position);
    });

    [Fact]
    public void Dust_rises_only_above_its_speed_and_only_from_the_maps_emitter() => Fresh.Run(() =>
    {
        ParticleEmitter[] kinds = [new SceneObject("Grass").Add<ParticleEmitter>(), new SceneObject("Snow").Add<ParticleEmitter>()];
        ProximityGroundParticles dust = new SceneObject("Dust").Add(new ProximityGroundParticles { _particles = kinds });
        dust.SetActiveEmitter(1);

        // A second argument of exactly 0.25 still gives no dust; 0.26 does, at a rate of 50 for
        // the same intensity of 0.5.
        dust.SetIntensity(0.5f, 0.25f);
        Assert.Equal(0f, kinds[1].Rate.Max);
        dust.SetIntensity(0.5f, 0.26f);
        Assert.Equal((false, 50f), (kinds[0].Owner.Active, kinds[1].Rate.Max));
    });

    [Fact]
    public void A_fading_group_settles_by_its_distance_on_a_material_of_its_own() => Fresh.Run(() =>
    {
        var shared = new Material(Shaders.Unlit);
        var group = new SceneObject("Rings") { Position = Vector3.Forward * 1500f };
        MeshRenderer ring = group.Add(new MeshRenderer { Materials = [shared, shared] });
        group.Add(new FadeObject { mat = shared, meshes = [ring] }).Init(new SceneObject("Player"));

        // Five seconds give the fade time to settle, so the alpha checked is the one that belongs
        // to a distance of 1500 and not a value on the way there.
        Frames.Seconds(5f);

        Assert.All(ring.Materials, material => Assert.Equal(0.5f, material!.GetColour("_Tint").A, precision: 3));
        // The fade must work on copies in both slots; tinting the shared material would fade
        // everything else that uses it.
        Assert.Equal(1f, shared.GetColour("_Tint").A);
    });

    /// <summary>
    /// Only the part beyond a whole unit is dropped, on either side of zero. Exactly 1 stays 1,
    /// where a plain remainder would give 0.
    /// </summary>
    [Theory]
    [InlineData(1.25f, 0.25f)]
    [InlineData(-1.25f, -0.25f)]
    [InlineData(1f, 1f)]
    public void A_scrolling_offset_wraps_and_keeps_its_sign(float offset, float wrapped) => Assert.Equal(wrapped, ScrollMat.Loop(offset));

    [Fact]
    public void A_sheet_of_frames_is_read_from_its_top_left() => Fresh.Run(() =>
    {
        SceneObject flame = new SceneObject("Flame").With(new MeshRenderer());
        // Sixteen frames make a four by four sheet, so 21 wraps to 5: column 1 and row 1 from the
        // top. Offsets count from the bottom, which gives x = 1 / 4 and y = 1 - 2 / 4.
        flame.Add(new TileAnimation()).randomStart = 16 + 5;

        Frames.Step();

        Assert.Equal(new Vector2(0.25f, 0.5f), flame.Require<Renderer>().Material!.TextureOffset);
    });

    [Fact]
    public void A_reduced_far_clip_recovers_over_ten_seconds() => Fresh.Run(() =>
    {
        Camera camera = new SceneObject("Eye").Add(new Camera { FarClip = 3000f });
        SetLayerFarPlane planes = camera.Owner.Add<SetLayerFarPlane>();
        Frames.Step();

        // The clip drops to a fifth, 600, and regains 2400 over ten seconds, or 240 a second: 600
        // + 5 * 240 = 1800 halfway. The last 0.1 seconds go past the end, where it must stop at
        // exactly 3000.
        planes.ReduceFarPlane();
        Assert.Equal(600f, camera.FarClip, tolerance: 0.1f);
        Frames.Seconds(5f);
        Assert.Equal(1800f, camera.FarClip, tolerance: 5f);
        Frames.Seconds(5.1f);
        Assert.Equal(3000f, camera.FarClip);
    });

    [Fact]
    public void A_labels_shadow_turns_against_the_label() => Fresh.Run(() =>
    {
        Label label = new SceneObject("Label") { LocalAngles = new Vector3(0f, 0f, 90f) }.Add<Label>();
        label.Owner.Add(new CorrectShadowRotation { _targetShadow = label, _baseShadowRotation = new Vector2(2f, 0f) });

        Frames.Step();

        // The label is turned by 90 degrees, so its shadow offset is turned by -90, from (2, 0) to
        // (0, -2), and still falls the same way on screen.
        Near.Equal(new Vector3(0f, -2f, 0f), new Vector3(label.ShadowOffset!.Value, 0f));
    });

    [Fact]
    public void Merging_joins_the_meshes_beneath_where_they_stand_and_hides_the_parts() => Fresh.Run(() =>
    {
        var wood = new SceneObject("Wood");
        SceneObject[] trees = [.. new[] { 1f, 4f }.Select(x => new SceneObject("Tree", wood) { Position = new Vector3(x, 0f, 0f) }
            .With(new MeshRenderer { Mesh = new Mesh { Positions = [Vector3.Zero, Vector3.Up, Vector3.Forward], Indices = [0, 1, 2] } }))];
        wood.Add<MeshMerger>().MeshMerge();

        Mesh merged = wood.Require<MeshRenderer>().Mesh!;
        Assert.Equal(("Wood", 6, 2), (merged.Name, merged.VertexCount, merged.TriangleCount));
        // This is the second tree's top, (0, 1, 0) moved by the tree's x of 4, which shows that
        // positions are carried over into the merged mesh.
        Assert.Contains(new Vector3(4f, 1f, 0f), merged.Positions);
        Assert.True(wood.Active && trees.All(tree => !tree.Active));
    });

    [Fact]
    public void The_plane_restorer_puts_its_camera_back_before_each_picture_and_hides_the_test_cube() => Fresh.Run(() =>
    {
        var cube = new SceneObject("Cube").With(new MeshRenderer { Mesh = new Mesh() });
        Camera camera = new SceneObject("Eye").Add<Camera>();
        camera.Owner.Add<CameraPlaneRestorer>();
        (camera.NearClip, camera.FarClip, camera.CullingMask, camera.Background) = (3f, 10f, LayerMask.None, CameraBackground.Colour);

        // No frame is stepped, so the restoring has to happen within the render itself. Nothing
        // hands the cube to the restorer either; it must find it in the scene.
        camera.Render();

        Assert.Equal((0.5f, 1500f, LayerMask.All, CameraBackground.Sky), (camera.NearClip, camera.FarClip, camera.CullingMask, camera.Background));
        Assert.False(cube.Active);
    });

    [Fact]
    public void The_plane_changer_sets_the_main_camera_s_planes_after_any_camera_draws_and_the_restorer_undoes_them_before_the_next() => Fresh.Run(() =>
    {
        Camera main = new SceneObject("Main Camera").Add<Camera>();
        Camera other = new SceneObject("Mirror").Add<Camera>();
        new SceneObject("Tryout").Add(new CameraPlaneChanger
        {
            nearPlane = 2f,
            farPlane = 300f,
            clearFlags = CameraBackground.Colour,
            cullingMask = LayerMask.Of(Layers.Ground),
        });
        // Adding the changer alone leaves the main camera as it was; its planes change only once
        // some camera has drawn.
        Assert.Equal((0.05f, 1500f), (main.NearClip, main.FarClip));

        other.Render();
        Assert.Equal((2f, 300f, LayerMask.Of(Layers.Ground), CameraBackground.Colour), (main.NearClip, main.FarClip, main.CullingMask, main.Background));

        // With both, the main camera draws with the usual planes and leaves its picture with the tried ones.
        main.Owner.Add<CameraPlaneRestorer>();
        (float Near, float Far) drawnWith = default;
        // By the time Render returns, the changer has set 2 and 300 again, so the restored planes
        // can be seen only from a handler that runs during the render.
        main.BeforeCulling += () => drawnWith = (main.NearClip, main.FarClip);
        main.Render();
        Assert.Equal(((0.5f, 1500f), (2f, 300f)), (drawnWith, (main.NearClip, main.FarClip)));
    });
}
