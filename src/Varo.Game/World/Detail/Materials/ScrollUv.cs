namespace Varo.World;

/// <summary>Scrolls the texture of one of a renderer's materials.</summary>
public sealed class ScrollUv : Component
{
    public required Renderer ren;
    public int materialIndex;
    public Vector2 uvAnimationRate = Vector2.UnitX;
    public Vector2 uvOffset;

    protected override void OnLateFrame()
    {
        uvOffset += uvAnimationRate * Clock.Delta;
        if (ren.Enabled)
        {
            ren.OwnMaterialAt(materialIndex).TextureOffset = uvOffset;
        }
    }
}
