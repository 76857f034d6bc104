/*
 * Checks in which passes a distant landmark is drawn, by putting a recorder in the graphics
 * device's place. One cube with a FarCopy is set before a camera at three distances, once blended
 * and once opaque. PassRecorder keeps the pass of each item in the latest frame, and the test
 * compares them in drawing order.
 */
using Varo.Content.Kit;
using Varo.Content.Race;
using Varo.Engine.Graphics;

namespace Varo.Tests.Kit;

public sealed class FarCopyTests
{
    /// <summary>The camera sees 1,000 m, and things dissolve over the last 200 m of that.</summary>
    [Theory]
    [InlineData(100f, false, "Blended")]
    [InlineData(900f, false, "BlendedBackdrop Blended")]
    [InlineData(6000f, false, "BlendedBackdrop")]
    [InlineData(100f, true, "Solid")]
    [InlineData(900f, true, "Backdrop Dissolving")]
    [InlineData(6000f, true, "Backdrop")]
    public void A_landmark_is_drawn_behind_everything_from_where_it_dissolves_out_to_the_horizon(
        float metres, bool isOpaque, string passes) => Fresh.Run(() =>
    {
        var device = new PassRecorder();
        new SceneObject("Eye").Add(new Camera { FarClip = 1000f });
        Material look = isOpaque ? new Material(Shaders.Lava) : RingLook.Still(Colour.White);
        var landmark = new SceneObject("Landmark") { Position = new Vector3(0f, 0f, metres) };
        // The inner Add runs first, so the renderer is already on the landmark when the copy is
        // given it.
        landmark.Add(new FarCopy { near = landmark.Add(new MeshRenderer { Mesh = Mesh.Cube, Material = look }) });

        Drawing.DrawCameras();
        Assert.Equal(passes, string.Join(' ', device.Passes));

        // Hiding the near renderer must hide the far copy too, even at 6,000 m where the copy
        // alone is drawn.
        landmark.Get<MeshRenderer>()!.Enabled = false;
        Drawing.DrawCameras();
        // The list keeps the last frame's passes until Draw clears it, so an empty one shows that
        // a frame arrived with no items.
        Assert.Empty(device.Passes);
    });

    private sealed class PassRecorder : IGraphicsDevice
    {
        public PassRecorder() => Drawing.Device = this;

        public string Name => "Recorder";

        public int MemoryMb => 0;

        public List<DrawPass> Passes { get; } = [];

        public void Draw(CameraFrame frame)
        {
            Passes.Clear();
            Passes.AddRange(Enumerable.Range(0, frame.Items.Count).Select(i => frame.Items[i].Pass));
        }

        public void DrawOver(in DrawItem item) => throw new NotSupportedException();

        public void ReadBack(RenderTarget target) => throw new NotSupportedException();
    }
}
