/*
 * Tests what the renderer selects for a camera and in which order: culling, sorting, shadow
 * casters, instances and lights. `Eye` supplies the one camera, at the origin with a far clip of
 * 1000, and `Box` adds named cubes. `Drawing.DrawCameras` builds the lists, and a
 * `RecordingDevice`, which installs itself when constructed, keeps the names it is handed. Tests
 * that need only totals read `Drawing.Stats` and do without the recorder.
 */
namespace Varo.Engine.Tests.Graphics;

public sealed class DrawListTests
{
    [Fact]
    public void Only_what_the_camera_can_see_is_drawn() => Fresh.Run(() =>
    {
        var device = new RecordingDevice();
        // The entries go by layer. The 0 sets no limit of its own for layer 0, whose box at 100 is
        // drawn, while layer 1 ends at 50.
        Eye().LayerCullDistances = [0f, 50f];
        Eye().CullingMask = ~LayerMask.Of(2);
        Box("ahead", new(0f, 0f, 100f));
        // Has the same centre as `beside`, but at 100 times the size it extends into view, so
        // culling must go by bounds and not by position.
        Box("reaching in from the side", new(150f, 0f, 100f)).Owner.LocalScale = new Vector3(100f);
        Box("beside", new(150f, 0f, 100f));
        Box("behind", new(0f, 0f, -5f));
        Box("past the far clip", new(0f, 0f, 1002f));
        Box("past its layer's distance", new(0f, 0f, 60f)).Owner.Layer = 1;
        Box("on a masked layer", new(0f, 0f, 10f)).Owner.Layer = 2;
        Box("disabled", new(0f, 0f, 10f)).Enabled = false;
        Box("a shadow only", new(0f, 0f, 10f)).Shadows = ShadowCasting.ShadowsOnly;
        // Backdrops are exempt from the far clip, and screen-space items from the view test, so
        // neither of these two may be culled.
        Box("backdrop", new(0f, 0f, 9000f)).Material!.Queue = RenderQueue.Backdrop;
        Box("overlay", new(0f, 0f, -5f), BlendMode.Alpha).Material!.ScreenSpace = true;

        Drawing.DrawCameras();

        Assert.Equal(["ahead", "reaching in from the side", "backdrop", "overlay"], device.Drawn);
        // Four cubes of 12 triangles each.
        Assert.Equal(new DrawStats(Triangles: 48, Draws: 4), Drawing.Stats);
    });

    [Fact]
    public void Solids_go_near_to_far_then_the_background_then_what_lets_it_show_through() => Fresh.Run(() =>
    {
        var device = new RecordingDevice();
        Eye();
        Atmosphere.Sky = new Material(Shaders.Sky) { Name = "sky", Queue = RenderQueue.Sky };
        Box("menu", new(0f, 0f, 90f), BlendMode.Alpha).Material!.Queue = RenderQueue.Overlay;
        Box("ordered glass", new(0f, 0f, 80f), BlendMode.Alpha).SortingOrder = 1;
        Box("near glass", new(0f, 0f, 10f), BlendMode.Alpha);
        Box("far glass", new(0f, 0f, 20f), BlendMode.Alpha);
        // Solid, but so near the far clip that it must be drawn after the sky, which shows through
        // it.
        Box("rock at the far clip", new(0f, 0f, 900f));
        Box("range", new(0f, 0f, 5f)).Material!.Queue = RenderQueue.Backdrop;
        Box("far rock", new(0f, 0f, 200f));
        Box("near rock", new(0f, 0f, 100f));

        Drawing.DrawCameras();

        // Solids run near to far and glass far to near. The range is nearest of all, yet its queue
        // puts it after the rocks. Sorting order outranks distance among the glass, and the
        // overlay queue comes after both.
        Assert.Equal(
            ["near rock", "far rock", "range", "sky", "rock at the far clip", "far glass", "near glass", "ordered glass", "menu"],
            device.Drawn);
    });

    [Fact]
    public void What_stands_between_the_sun_and_the_view_casts_a_shadow_from_out_of_sight() => Fresh.Run(() =>
    {
        var device = new RecordingDevice();
        Eye();
        // Turned 90 degrees about x, the light shines straight down, so a box 400 up can shade the
        // view without being seen.
        new SceneObject("Sun") { Angles = new Vector3(90f, 0f, 0f) }.Add(new Light());
        // Leaves the box at 300 out of the shadows, though it is still drawn.
        GraphicsSettings.ShadowDistance = 50f;
        Box("overhead", new(0f, 400f, 20f));
        Box("overhead glass", new(0f, 400f, 20f), BlendMode.Alpha);
        Box("casting none", new(0f, 400f, 20f)).Shadows = ShadowCasting.Off;
        Box("beyond the shadows", new(0f, 0f, 300f));

        Drawing.DrawCameras();
        Assert.Equal(["overhead"], device.Casters);
        Assert.Equal(["beyond the shadows"], device.Drawn);

        GraphicsSettings.Shadows = ShadowQuality.Disable;
        Drawing.DrawCameras();
        Assert.Empty(device.Casters);
    });

    [Fact]
    public void Instances_take_one_draw_for_each_level_of_detail_wherever_their_object_has_moved() => Fresh.Run(() =>
    {
        Eye();
        float[] depths = [-20f, 30f, 60f, 150f, 250f, 290f, 320f];
        // The object stands at -5000 and its instances at 5000 + z, so their world depths are just
        // `depths`. Culling by the object's position would lose all of them.
        new SceneObject("Wood") { Position = new Vector3(0f, 0f, -5000f) }.Add(new InstancedRenderer
        {
            Levels = [new(Mesh.Cube, 100f), new(Mesh.Quad, 300f)],
            Instances = [.. depths.Select(z => new MeshInstance(new Vector3(0f, 0f, 5000f + z), Quaternion.Identity, 1f, Colour.White))],
            Material = new Material(Shaders.Lit),
        });

        Drawing.DrawCameras();

        // The copies at 30 and 60 are cubes of 12 triangles, those at 150, 250 and 290 quads of 2.
        // The one behind the camera and the one past 300 are left out.
        Assert.Equal(new DrawStats(Triangles: 2 * 12 + 3 * 2, Draws: 2), Drawing.Stats);
    });

    [Fact]
    public void A_stand_in_beyond_the_view_draws_only_the_copies_from_where_the_near_ones_dissolve_out_to_its_distance() => Fresh.Run(() =>
    {
        Eye();
        float[] depths = [100f, 700f, 900f, 1500f, 2500f];
        new SceneObject("Far wood").Add(new InstancedRenderer
        {
            Levels = [new(Mesh.Cube, 2000f)],
            Instances = [.. depths.Select(z => new MeshInstance(new Vector3(0f, 0f, z), Quaternion.Identity, 1f, Colour.White))],
            Material = new Material(Shaders.Lit) { Queue = RenderQueue.Backdrop },
            BeyondView = true,
        });

        Drawing.DrawCameras();

        // Only 900 and 1500 count: 100 and 700 are left to the ordinary copies, and 2500 is past
        // the level's 2000. The one at 900 is drawn although it lies inside the far clip, because
        // near copies are already dissolving there.
        Assert.Equal(new DrawStats(Triangles: 2 * 12, Draws: 1), Drawing.Stats);
    });

    [Fact]
    public void The_strongest_sun_and_the_nearest_point_lights_in_view_count() => Fresh.Run(() =>
    {
        var device = new RecordingDevice();
        Eye();
        Array.ForEach([0.2f, 0.9f, 0.5f], strength => new SceneObject($"sun {strength}").Add(new Light { Intensity = strength }));
        Array.ForEach([50, -30, 20, 60, 10, 40, 70], z =>
            new SceneObject($"lamp {z}") { Position = Vector3.Forward * z }.Add(new Light { Type = LightType.Point, Range = 5f }));

        Drawing.DrawCameras();

        // The two strongest suns come first, then the four nearest lamps in order of distance. The
        // lamp at -30 is behind the camera, and its range of 5 does not reach into view; 60 and 70
        // are too many.
        Assert.Equal(["sun 0.9", "sun 0.5", "lamp 10", "lamp 20", "lamp 40", "lamp 50"], device.Lights);
    });

    [Fact]
    public void Building_the_lists_of_a_still_scene_allocates_nothing() => Fresh.Run(() =>
    {
        Eye();
        new SceneObject("Sun").Add(new Light());
        Box("rock", new(0f, 0f, 10f));
        Box("glass", new(0f, 0f, 20f), BlendMode.Alpha);
        // The first pass may allocate its lists; the second has to reuse them. No recorder is
        // installed, because its own lists would be counted.
        Drawing.DrawCameras();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Drawing.DrawCameras();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    });

    [Fact]
    public void A_ray_through_the_picture_leads_back_to_the_point_that_shows_there() => Fresh.Run(() =>
    {
        Camera camera = Eye();
        camera.Owner.Pose = new Pose(new Vector3(3f, 4f, 5f), Quaternion.FromAngles(20f, 130f, 10f));
        // Two to the right, one down and ten ahead of the camera, so the picture position must be
        // right of and below the centre, with y counted upwards.
        Vector3 point = camera.Owner.ToWorldPoint(new Vector3(2f, -1f, 10f));

        Vector3 shown = camera.WorldToViewport(point);
        Ray ray = camera.ViewportToRay(shown.XY);

        Assert.True(shown is { X: > 0.5f, Y: < 0.5f });
        Near.Equal((point - camera.Owner.Position).Normalised, ray.Direction);
    });

    /// <summary>
    /// Returns the camera already in the scene if there is one, so repeated calls in a test adjust
    /// the same camera.
    /// </summary>
    private static Camera Eye() => Scenes.Find<Camera>() ?? new SceneObject("Eye").Add(new Camera { FarClip = 1000f });

    /// <summary>
    /// Object and material share the name, because the recorder identifies draws by material and
    /// lights by object.
    /// </summary>
    private static MeshRenderer Box(string name, Vector3 position, BlendMode blend = BlendMode.Opaque) =>
        new SceneObject(name) { Position = position }
            .Add(new MeshRenderer { Mesh = Mesh.Cube, Material = new Material(Shaders.Lit) { Name = name, Blend = blend } });

    private sealed class RecordingDevice : IGraphicsDevice
    {
        public RecordingDevice() => Drawing.Device = this;

        public string Name => "Recorder";

        public int MemoryMb => 0;

        public List<string> Drawn { get; private set; } = [];

        public List<string> Casters { get; private set; } = [];

        public List<string> Lights { get; private set; } = [];

        public void Draw(CameraFrame frame)
        {
            // Replaces the lists of the previous frame, so after two draws a test sees only the
            // second.
            Drawn = Names(frame.Items);
            Casters = [.. frame.Cascades.ToArray().SelectMany(cascade => Names(cascade.Casters))];
            // Sun and fill may be missing; `OfType` below drops the nulls.
            Light?[] lights = [frame.Lighting.Sun, frame.Lighting.Fill, .. frame.Lighting.Points];
            Lights = [.. lights.OfType<Light>().Select(light => light.Owner.Name)];
        }

        /// <summary>
        /// Appends to the list that `Draw` has just replaced, so items drawn over the picture come
        /// last in `Drawn`.
        /// </summary>
        public void DrawOver(in DrawItem item) => Drawn.Add(item.Material.Name);

        public void ReadBack(RenderTarget target) => Array.Clear(target.Pixels);

        private static List<string> Names(DrawList list) => [.. Enumerable.Range(0, list.Count).Select(i => list[i].Material.Name)];
    }
}
