namespace Varo.Race;

/// <summary>Shows a ring in a chosen material, outside any course.</summary>
public sealed class BuildRing : Component
{
    public required RingBuilder builder;
    public required Material mat;

    protected override void OnFirstFrame() => builder.SetMaterials(mat);
}
