namespace Varo.Engine.UI;

/// <summary>Text on a canvas. It shrinks as far as it must to stay inside its rectangle.</summary>
public sealed class Label : Widget
{
    private readonly TextBlock _block = new();

    public string Text { get; set => Change(ref field, value ?? ""); } = "";

    /// <summary>The height of the type in canvas units, before any shrinking.</summary>
    public float FontSize { get; set => Change(ref field, value); } = 24f;

    public bool Bold { get; set => Change(ref field, value); }

    public Alignment Alignment { get; set => Change(ref field, value); } = Alignment.Centre;

    /// <summary>Reads colour tags in the text. Leave it off for anything that a player wrote.</summary>
    public bool Markup { get; set => Change(ref field, value); }

    /// <summary>Breaks lines between words to fit the width.</summary>
    public bool Wrap { get; set => Change(ref field, value); }

    /// <summary>Extra room after each letter, as a fraction of the font size.</summary>
    public float Tracking { get; set => Change(ref field, value); }

    /// <summary>A soft shadow all round that keeps the text readable over scenery; clear for none.</summary>
    public Colour Shadow { get; set => Change(ref field, value); }

    /// <summary>Where the shadow falls, in canvas units; unless set, a little down and to the right.</summary>
    public Vector2? ShadowOffset { get; set => Change(ref field, value); }

    /// <summary>A crisp line all round the letters, for text in a colour that is hard to read on what lies behind it; clear for none.</summary>
    public Colour Edge { get; set => Change(ref field, value); }

    /// <summary>The font size that the text has after shrinking to fit.</summary>
    public float FittedSize => Block.Fit(Owner.Get<UiRect>()?.Size ?? Vector2.Zero, FontSize, Wrap);

    private TextBlock Block => _block.Holding(Text, Bold, Markup, Tracking);

    internal float Measure(LayoutAxis axis)
    {
        bool wraps = Wrap && axis == LayoutAxis.Down;
        float width = wraps ? Owner.Get<UiRect>()!.Size.X : float.PositiveInfinity;
        return Block.BreakLines(width / FontSize)[(int)axis] * FontSize;
    }

    internal override void Draw(UiBatch batch, Rect rect, Colour colour) =>
        Block.Draw(batch, rect, Block.Fit(rect.Size, FontSize, Wrap), Alignment, colour, Shadow, ShadowOffset, Edge);
}
