/*
 * Checks scene helpers by building small scenes, stepping frames by hand and reading what came
 * out: timed transitions, camera announcements and followers. Each test body runs inside
 * Fresh.Run. Recorded stores the progress values its base class hands it, so that a test can count
 * them and look at the last.
 */
namespace Varo.Tests.Core;

public sealed class SceneHelperTests
{
    [Fact]
    public void A_transition_ends_exactly_on_its_curves_last_value_and_then_rests() => Fresh.Run(() =>
    {
        Recorded lerp = new SceneObject("Fade").Add(new Recorded { _lerpCurve = Curve.Linear((0f, 0f), (1f, 5f)) });
        Frames.Step(3);

        lerp.LerpStart(0.9f);
        Frames.Seconds(1f);

        // Three updates, the last exactly 5, the curve's value at time 1. A higher count would
        // mean that updates went on after the end.
        Assert.Equal((3, 5f), (lerp.Values.Count, lerp.Values[^1]));
    });

    [Fact]
    public void A_camera_is_announced_a_frame_after_it_is_enabled_and_at_once_when_disabled() => Fresh.Run(() =>
    {
        SceneObject first = new SceneObject("A").With(new GameCamera());
        Frames.Step();
        List<string> heard = [];
        // Subscribed after A has had its frame, so no "A on" is heard.
        CameraManager.OnGameCameraEnable += (camera, _) => heard.Add($"{camera.Name} on");
        CameraManager.OnGameCameraDisable += (camera, _) => heard.Add($"{camera.Name} off");

        first.Active = false;
        SceneObject second = new SceneObject("B").With(new GameCamera());
        Assert.Same(first, CameraManager.currentGameCamera);
        Frames.Step();
        second.DestroyNow();

        Assert.Equal(["A off", "B on", "B off"], heard);
        Assert.Null(CameraManager.currentGameCamera);
    });

    [Fact]
    public void Followers_keep_their_first_offset() => Fresh.Run(() =>
    {
        var leader = new SceneObject("Leader") { Position = new Vector3(1f, 1f, 1f) };
        SceneObject level = new SceneObject("Level").With(new ManualParent { parent = leader });
        SceneObject free = new SceneObject("Free").With(new FixedOffset { _player = leader });
        Frames.Step();

        leader.Position += new Vector3(2f, 3f, 4f);
        Frames.Step();

        // The leader moved by (2, 3, 4). ManualParent follows it in x and z and keeps its own
        // height, while FixedOffset follows on all three axes.
        Assert.Equal((new Vector3(2f, 0f, 4f), new Vector3(2f, 3f, 4f)), (level.Position, free.Position));
    });

    private sealed class Recorded : LerpBehaviour
    {
        public List<float> Values { get; } = [];

        protected override void LerpUpdate(float progress) => Values.Add(progress);
    }
}
