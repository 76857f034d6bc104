namespace Varo.World;

/// <summary>Scrolls, tiles and fades one material as others tell it to.</summary>
public sealed class ScrollMat : Component
{
    public required Material mat;

    /// <summary>Texture lengths per second.</summary>
    public Vector2 add;
    public float alpha = 0.1f;
    public bool dynamicTile;
    public Vector2 tile = Vector2.One;

    private Vector2 _offset;

    /// <summary>Drops the whole part and keeps the sign; exactly 1 stays.</summary>
    public static float Loop(float f) => f == 1f ? 1f : f % 1f;

    public void ResetOffset() => _offset = Vector2.Zero;

    protected override void OnFrame()
    {
        Vector2 moved = _offset + add * Clock.Delta;
        _offset = new Vector2(Loop(moved.X), Loop(moved.Y));
        mat.TextureOffset = _offset;
        mat.Set("_Tint", Colour.White.WithAlpha(alpha));
        if (dynamicTile)
        {
            mat.TextureScale = tile;
        }
    }
}
