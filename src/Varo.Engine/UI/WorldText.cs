namespace Varo.Engine.UI;

/// <summary>Text that stands in the world by itself, aligned about its object's origin and read looking along +z.</summary>
public sealed class WorldText : UiRenderer
{
    private readonly TextBlock _block = new();

    // Names are measured every frame to keep them apart, and their letters rarely change.
    private (string Text, bool Bold, int Edition)? _measured;
    private Vector2 _measuredExtent;

    public string Text { get; set => Change(ref field, value ?? ""); } = "";

    public Colour Colour { get; set => Change(ref field, value); } = Colour.White;

    /// <summary>The height of the type in the object's own units.</summary>
    public float Size { get; set => Change(ref field, value); } = 1f;

    public bool Bold { get; set => Change(ref field, value); }

    public Alignment Alignment { get; set => Change(ref field, value); } = Alignment.Centre;

    /// <summary>A soft shadow all round that keeps the text readable over scenery; clear for none.</summary>
    public Colour Shadow { get; set => Change(ref field, value); }

    /// <summary>The width and height of the text in the object's own units.</summary>
    public Vector2 Extent
    {
        get
        {
            if (_measured != (Text, Bold, GlyphAtlas.Edition))
            {
                _measured = (Text, Bold, GlyphAtlas.Edition);
                _measuredExtent = _block.Holding(Text, Bold, markup: false, tracking: 0f).BreakLines(float.PositiveInfinity);
            }

            return _measuredExtent * Size;
        }
    }

    private protected override void Paint(UiBatch batch)
    {
        _block.Holding(Text, Bold, markup: false, tracking: 0f).BreakLines(float.PositiveInfinity);
        _block.Draw(batch, default, Size, Alignment, Colour, Shadow);
    }
}
