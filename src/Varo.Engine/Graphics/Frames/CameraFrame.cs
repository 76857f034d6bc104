/*
 * Gathers what a device needs for one picture into buffers that are reused from camera to camera.
 * Build finds the lights, collects and sorts the camera's items, then fills one shadow cascade per
 * distance band. The item list and the cascades share a single FrameLighting, so the lights have
 * to be gathered before anything is collected.
 */
namespace Varo.Engine.Graphics;

/// <summary>Everything a device needs to draw one camera's picture. It is reused, and valid only during the draw.</summary>
public sealed class CameraFrame
{
    public const int MAX_CASCADES = 4;

    private readonly ShadowCascade[] _cascades;
    private int _cascadeCount;

    internal CameraFrame()
    {
        Items = new DrawList(Lighting, isShadowPass: false);
        _cascades = [.. Enumerable.Range(0, MAX_CASCADES).Select(_ => new ShadowCascade(Lighting))];
    }

    public View View => Items.View;

    /// <summary>Null for the display.</summary>
    public RenderTarget? Target { get; private set; }

    /// <summary>Null to draw over what is there.</summary>
    public Colour? ClearColour { get; private set; }

    public GradingProfile? Grading { get; private set; }

    public FrameLighting Lighting { get; } = new();

    public DrawList Items { get; }

    public ReadOnlySpan<ShadowCascade> Cascades => _cascades.AsSpan(0, _cascadeCount);

    /// <summary>
    /// Counts the cascades in use as well as the camera's items. The next Build replaces these
    /// numbers, so they are read between two draws.
    /// </summary>
    internal DrawStats Stats
    {
        get
        {
            var stats = new DrawStats(Items.Triangles, Items.Count);
            foreach (ShadowCascade cascade in Cascades)
            {
                stats += new DrawStats(cascade.Casters.Triangles, cascade.Casters.Count);
            }

            return stats;
        }
    }

    internal void Build(Camera camera, in View view, RenderTarget? target)
    {
        Target = target;
        ClearColour = camera.Background == CameraBackground.Keep ? null : camera.BackgroundColour;
        Grading = Graphics.Grading.ProfileOf(camera);
        Lighting.Gather(view);
        Items.Collect(camera, view, view.OffsetToClip);
        if (camera.Background == CameraBackground.Sky)
        {
            AddSky();
        }

        // The sky and the flare go in after Collect, which empties the list, and before Sort,
        // which gives them their place in the drawing order.
        Items.Sort();
        CollectShadows(camera, view);
    }

    private void AddSky()
    {
        if (Atmosphere.Sky is { } sky)
        {
            Items.Add(new DrawItem(Mesh.Cube, sky, Matrix4x4.Identity));
        }

        if (Lighting.Sun is { Flare: { } flare } sun)
        {
            // The quad is moved one unit against the forward axis and then turned with the sun, so
            // it lies in the direction the light comes from.
            Matrix4x4 placement = Matrix4x4.CreateScale(flare.Size)
                * Matrix4x4.CreateTranslation(-Vector3.UnitZ)
                * Matrix4x4.CreateFromQuaternion(sun.Owner.Rotation);
            Items.Add(new DrawItem(Mesh.Quad, flare.Material, placement));
        }
    }

    private void CollectShadows(Camera camera, in View view)
    {
        IReadOnlyList<float> splits = GraphicsSettings.CascadeSplits;
        // N splits make N + 1 bands, up to the maximum. With a shadow distance of 100 and splits
        // of 0.1 and 0.3, the bands are 0 to 10, 10 to 30 and 30 to 100.
        _cascadeCount = Lighting.ShadowDistance > 0f ? Math.Min(splits.Count + 1, MAX_CASCADES) : 0;
        float start = 0f;
        for (int i = 0; i < _cascadeCount; i++)
        {
            float end = Lighting.ShadowDistance * (i == _cascadeCount - 1 ? 1f : splits[i]);
            // The sun can't be null here, since a shadow distance above 0 requires one.
            _cascades[i].Collect(camera, view, Lighting.Sun!.Owner.Rotation, start, end);
            start = end;
        }
    }
}
