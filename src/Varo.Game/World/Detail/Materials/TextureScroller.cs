namespace Varo.World;

/// <summary>Scrolls the texture of its own renderer by the game's clock.</summary>
public sealed class TextureScroller : Component
{
    public Vector2 scrollDir = Vector2.UnitY;
    public Vector2 scrollOffset;

    private Renderer? _rend;

    protected override void OnFirstFrame() => _rend = Owner.Require<Renderer>();

    protected override void OnFrame() => _rend?.OwnMaterial.TextureOffset = scrollOffset + scrollDir * Clock.Time;
}
