namespace Varo.Engine.UI;

/// <summary>
/// Draws sprites and text from a mesh that is painted anew only after a change, and only when a frame is drawn.
/// </summary>
public abstract class UiRenderer : Renderer
{
    private readonly UiBatch _batch = new();
    private readonly List<Material> _runMaterials = [];
    private bool _stale = true;
    private int _glyphEdition;

    protected UiRenderer() => Shadows = ShadowCasting.Off;

    /// <summary>Shows through whatever stands in front of it.</summary>
    public bool OnTop { get; set => Change(ref field, value); }

    /// <summary>Laid over the picture instead of standing in the world: -0.5 to 0.5 in x and y covers it.</summary>
    public bool ScreenSpace { get; set => Change(ref field, value); }

    public override void Submit(DrawList list)
    {
        Repaint();
        Matrix4x4 placement = ScreenSpace ? Matrix4x4.CreateScale(Owner.LocalScale) : Owner.LocalToWorld;
        for (int i = 0; i < _batch.RunCount; i++)
        {
            list.Add(new DrawItem(_batch.Mesh, _runMaterials[i], placement)
            {
                Range = _batch.Run(i).Range,
                SortPoint = Owner.Position,
            });
        }
    }

    /// <summary>Where it is drawn among the other blended things of the world, while it is neither on top nor on the screen.</summary>
    private int QueueInWorld => this is Canvas || Canvas.Above(Owner) is not null ? RenderQueue.Menus : RenderQueue.Transparent;

    private protected void MarkStale() => _stale = true;

    private protected void Change<T>(ref T stored, T value)
    {
        _stale |= !EqualityComparer<T>.Default.Equals(stored, value);
        stored = value;
    }

    private protected abstract void Paint(UiBatch batch);

    private static Material NewMaterial() => new Material(Shaders.UI) { Blend = BlendMode.Alpha, Cull = CullMode.None }
        .Set("_Glyphs", GlyphAtlas.Texture)
        .Set("_GlyphRange", (float)GlyphAtlas.RANGE_PIXELS / GlyphAtlas.Texture.Width);

    private void Repaint()
    {
        if (!_stale && _glyphEdition == GlyphAtlas.Edition)
        {
            return;
        }

        _stale = false;
        _glyphEdition = GlyphAtlas.Edition;
        _batch.Clear();
        Paint(_batch);
        while (_runMaterials.Count < _batch.RunCount)
        {
            _runMaterials.Add(NewMaterial());
        }

        for (int i = 0; i < _batch.RunCount; i++)
        {
            Material material = _runMaterials[i];
            material.Texture = _batch.Run(i).Texture;
            material.ScreenSpace = ScreenSpace;
            material.DepthTest = !OnTop && !ScreenSpace;
            material.Queue = material.DepthTest ? QueueInWorld : RenderQueue.Overlay;
        }
    }
}
