namespace Varo.World;

/// <summary>Highlights renderers by swapping their material.</summary>
public sealed class OutlineSelect : Selectable
{
    public required Material mat;
    public required Material outlineMat;
    public List<Renderer> renderers = [];

    public override void Highlight(bool on) => renderers.ForEach(renderer => renderer.Material = on ? outlineMat : mat);

    public void FillChildRenderers() => renderers = Owner.GetAllInChildren<Renderer>(includeInactive: true);
}
