namespace Varo.World;

/// <summary>Puts renderers on a sorting layer.</summary>
public sealed class SetRendererLayer : Component
{
    public List<Renderer> renderers = [];
    public string layer = Renderer.DEFAULT_SORTING_LAYER;

    public void SetLayers() => renderers.ForEach(renderer => renderer.SortingLayer = layer);

    protected override void OnFirstFrame() => SetLayers();
}
