namespace Varo.World;

/// <summary>Scrolls a shared material's texture on from wherever it is.</summary>
public sealed class ScrollingMaterialManager : Component
{
    public required Material mat;
    public Vector2 movement;

    protected override void OnFrame()
    {
        Vector2 moved = mat.TextureOffset + movement * Clock.Delta;
        mat.TextureOffset = new Vector2(moved.X % 1f, moved.Y % 1f);
    }
}
