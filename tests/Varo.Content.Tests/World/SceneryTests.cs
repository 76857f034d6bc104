/*
 * Checks the scenery that depends on where the camera or player is: grass patches, levels of
 * detail, clouds and collision with the ground. The tests build small scenes by hand, announce a
 * camera through CameraManager or move the player, step some frames and read which renderers are
 * on and where objects stand. FloatingOrigin matters throughout, because the world shifts under
 * its objects and positions hold only together with the present offset.
 */
namespace Varo.Tests.World;

public sealed class SceneryTests
{
    /// <summary>
    /// A layer has 2048 blades of four vertices. Zero layers count as one, three give 6144 blades,
    /// and nine are held to four layers, 8192.
    /// </summary>
    [Theory]
    [InlineData(1, 2048)]
    [InlineData(0, 2048)]
    [InlineData(3, 6144)]
    [InlineData(9, 8192)]
    public void A_grass_patch_has_a_blade_in_every_second_slot(int layers, int blades) =>
        Assert.Equal(4 * blades, GrassPatch.Generate(layers).VertexCount);

    [Fact]
    public void Grass_patches_stand_on_their_block_around_the_camera_wherever_the_origin_is() => Fresh.Run(() =>
    {
        OpenAirRace.Boot();
        QualityManager.Instance.SetGrassDistance(0.125f);
        var field = new SceneObject("Field");
        field.AddChild("Block", new Vector3(-256f, 70f, 256f)).Add(new GrassDataBlock { colorMap = Texture.White });
        field.Add(new GrassManager { grassTestMat = new Material("Grass") });
        // With the origin moved to -1000 below, this z of 96 - 1000 means 96 along the course.
        var camera = new SceneObject("Main Camera") { Position = new Vector3(31.9f, 0f, 96f - 1000f) };
        CameraManager.GameCameraEnabled(camera, null);

        FloatingOrigin.MoveOrigin(new Vector3(0f, 0f, -1000f));
        Frames.Step(59);
        // No frame is stepped after this second move, so the patches have to shift with the origin
        // itself.
        FloatingOrigin.MoveOrigin(new Vector3(0f, 5f, -2000f));

        // Four columns and four rows, of which the right half lies beside the block and is parked.
        List<MeshRenderer> patches = field.GetAllInChildren<MeshRenderer>();
        // Range(-2, 2) yields -2 and -1, so x is -128 and -64, while z runs 0, 64, 128, 192 less
        // 2000. The height is the block's 70 plus the origin's 5.
        Vector3[] expected = [.. from z in Enumerable.Range(0, 4) from x in Enumerable.Range(-2, 2) select new Vector3(64 * x, 75f, 64 * z - 2000f)];
        Assert.Equal(16, patches.Count);
        // Parked patches are put very far out on the negative x side, and this filter leaves them
        // out.
        Assert.Equal(expected, patches.Select(patch => patch.Owner.Position).Where(place => place.X > -40000f));
        Assert.Equal(new Vector4(0.75f, 0f, -1f, 0f), patches[0].Properties!.GetVector("_ChunkOffset"));

        CameraManager.GameCameraEnabled(new SceneObject("Parachute Camera"), null);
        Assert.False(field.Active);
    });

    /// <summary>
    /// Ahead, the coarse model still shows at 1690 and is gone at 1710. Behind, it is already in
    /// use at 810 and casts only its shadow at 1200. Null stands for a coarse model that is off.
    /// </summary>
    [Theory]
    [InlineData(1190f, true, null)]
    [InlineData(-810f, false, ShadowCasting.On)]
    [InlineData(1690f, false, ShadowCasting.On)]
    [InlineData(-1200f, false, ShadowCasting.ShadowsOnly)]
    [InlineData(1710f, false, null)]
    public void Detail_goes_by_distance_along_the_course_and_sooner_behind(float z, bool fine, ShadowCasting? coarse) => Fresh.Run(() =>
    {
        OpenAirRace.Boot();
        QualityManager.Instance.SetViewDistance(ViewDistanceLevel.Lower);
        CameraManager.GameCameraEnabled(new SceneObject("Main Camera"), null);
        // The arch stands 5000 to the side, so it would be out of range if more than the distance
        // along z counted.
        var arch = new SceneObject("Arch") { Position = new Vector3(5000f, 0f, z) };
        DistanceLod lod = arch.Add(new DistanceLod { lod0 = arch.Add<MeshRenderer>(), lod1 = arch.Add<MeshRenderer>() });

        Frames.Step(3);

        Assert.Equal((fine, coarse), (lod.lod0.Enabled, lod.lod1!.Enabled ? lod.lod1.Shadows : null));
    });

    /// <summary>
    /// Rain works differently by map: on map 2 heavy rain shows the coarse model even at 10, while
    /// on map 3 light rain keeps the fine one at 1150, where clear weather does not.
    /// </summary>
    [Theory]
    [InlineData(2, WeatherType.HeavyRain, false, 10f, false, true)]
    [InlineData(2, WeatherType.HeavyRain, false, 1190f, false, true)]
    [InlineData(2, WeatherType.HeavyRain, false, 1210f, false, false)]
    [InlineData(2, WeatherType.Clear, false, 790f, true, false)]
    [InlineData(2, WeatherType.Clear, true, 1790f, true, false)]
    [InlineData(3, WeatherType.Clear, false, 1150f, false, true)]
    [InlineData(3, WeatherType.LightRain, false, 1150f, true, false)]
    [InlineData(3, WeatherType.Clear, true, 1310f, false, false)]
    [InlineData(1, WeatherType.Clear, false, 810f, false, true)]
    [InlineData(1, WeatherType.Clear, true, 1690f, true, false)]
    [InlineData(4, WeatherType.Clear, false, 1790f, false, true)]
    public void Each_map_switches_its_detail_at_its_own_distances_and_sooner_in_the_rain_on_two(
        int map, WeatherType weather, bool cullOnly, float z, bool fine, bool coarse) => Fresh.Run(() =>
    {
        OpenAirRace.Boot();
        // The weather has to be set before the map is loaded with it.
        LevelData.Info.GetMap(map).GetDynamicWeather(0).weather = weather;
        OpenAirRace.Load(GameMode.TimeAttack, map: map);
        QualityManager.Instance.SetViewDistance(ViewDistanceLevel.Lower);
        CameraManager.GameCameraEnabled(new SceneObject("Main Camera"), null);
        var arch = new SceneObject("Arch") { Position = new Vector3(5000f, 0f, z) };
        DistanceLod lod = arch.Add(new DistanceLod { lod0 = arch.Add<MeshRenderer>(), lod1 = arch.Add<MeshRenderer>(), cullOnly = cullOnly });

        Frames.Step(3);

        // With cullOnly there is no coarse stage, so both second values become false and the fine
        // model alone is judged.
        Assert.Equal((fine, coarse && !cullOnly), (lod.lod0.Enabled, !cullOnly && lod.lod1!.Enabled));
    });

    [Fact]
    public void Clouds_that_the_player_has_passed_come_again_from_ahead() => Fresh.Run(() =>
    {
        var player = new SceneObject("Player");
        CloudShuffler shuffler = Clouds.Shuffler(Colour.White);
        shuffler.Init(player);
        shuffler.TrackPlayer = true;
        Frames.Step();

        // Jumps past the clouds in one go, so that those left behind have to be placed anew.
        player.Position = Vector3.Forward * 5000f;
        Frames.Seconds(1f);

        List<SceneObject> again = [.. shuffler.spinner.Children.Where(cloud => cloud.Position.Z > 5000f)];
        Assert.InRange(again.Count, 5, 35);
        Assert.All(again, cloud =>
        {
            // Returned clouds stand 1000 ahead of the player, in a ring from 150 to 750 around the
            // line of flight.
            Assert.Equal(6000f, cloud.Position.Z, tolerance: 0.1f);
            Assert.InRange(cloud.Position.XY.Length(), 150f, 750f);
            Assert.Equal(0.4f, cloud.Require<Renderer>().Material!.GetFloat("_Alpha"), tolerance: 0.01f);
        });
    });

    [Fact]
    public void A_pass_through_the_ground_between_two_frames_is_a_crash_and_the_way_back_is_none() => Fresh.Run(() =>
    {
        OpenAirRace.Enter(GameMode.Race);
        OpenAirRace.Jump();
        SceneObject flyer = OpenAirRace.Flyer.Owner;
        var ledge = new SceneObject("Ledge") { Position = flyer.Position + Vector3.Down * 40f, Layer = Layers.Ground };
        // The ledge is 0.1 thick, far less than one step of the flyer, so looking for an overlap
        // at the end of a step would miss it.
        ledge.Add(new BoxCollider { Size = new Vector3(50f, 0.1f, 50f) });
        // Keeps the ledge in its place relative to the flyer whenever the origin moves.
        FloatingOrigin.OnOriginMovedDelta += delta => ledge.Position += delta;

        // Round the ledge, and then up through it.
        foreach (Vector3 step in (Vector3[])[Vector3.Right * 90f, Vector3.Down * 90f, Vector3.Left * 90f])
        {
            flyer.Position += step;
            Frames.Step(2);
        }

        Assert.False(GameEventMediator.Finished);
        // From about 50 below to about 30 above in a single move, crossing the ledge between two
        // frames.
        flyer.Position += Vector3.Up * 80f;
        Frames.Until(() => GameEventMediator.Finished, 10f);

        Assert.True(OpenAirRace.OwnResult.crashed);

        // The ledge now lies between the place of the crash and the platform.
        OpenAirRace.Retry();
        OpenAirRace.Jump();
        Frames.Seconds(1f);
        Assert.False(GameEventMediator.Finished);
    });
}
