namespace Varo.Engine.UI;

/// <summary>How an image grows as its fill goes from 0 to 1. The round styles start at twelve o'clock.</summary>
public enum FillStyle
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
    Clockwise,
    Anticlockwise,
}

/// <summary>Shows a sprite, sliced when it has a border, and wholly or partly filled.</summary>
public sealed class Image : Widget
{
    /// <summary>Nothing is drawn without one.</summary>
    public Sprite? Sprite { get; set => Change(ref field, value); } = Sprite.Solid;

    /// <summary>How much of the sprite shows, from 0 to 1.</summary>
    public float Fill { get; set => Change(ref field, Maths.Clamp01(value)); } = 1f;

    public FillStyle FillStyle { get; set => Change(ref field, value); }

    /// <summary>The sprite keeps its proportions, centred in the rectangle.</summary>
    public bool KeepAspect { get; set => Change(ref field, value); }

    /// <summary>The sprite keeps its proportions and covers the rectangle, losing what sticks out.</summary>
    public bool Crop { get; set => Change(ref field, value); }

    /// <summary>Rounds the corners of a sprite that is neither sliced nor partly filled.</summary>
    public float CornerRadius { get; set => Change(ref field, value); }

    /// <summary>Gives the object's rectangle the sprite's natural size.</summary>
    public void UseSpriteSize()
    {
        if (Sprite is not null && Owner.Get<UiRect>() is { } rect)
        {
            rect.Resize(LayoutAxis.Across, Sprite.Size.X);
            rect.Resize(LayoutAxis.Down, Sprite.Size.Y);
        }
    }

    internal override void Draw(UiBatch batch, Rect rect, Colour colour)
    {
        if (Sprite is null || Fill <= 0f || rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        Vector2 stretch = rect.Size / Sprite.Size;
        Rect area = Crop ? Middle(Sprite.Area, stretch / Math.Max(stretch.X, stretch.Y)) : Sprite.Area;
        rect = KeepAspect ? Middle(rect, new Vector2(Math.Min(stretch.X, stretch.Y)) / stretch) : rect;
        batch.Use(Sprite.Texture);
        if (Fill < 1f && FillStyle is FillStyle.Clockwise or FillStyle.Anticlockwise)
        {
            SpriteShapes.Sector(batch, Sprite, rect, FillStyle == FillStyle.Clockwise ? Fill : -Fill, colour);
        }
        else if (Sprite.Border != default)
        {
            // Shortened and not cut, so that a partly filled bar keeps both of its rounded ends.
            SpriteShapes.Sliced(batch, Sprite, FilledPart(rect), colour);
        }
        else if (CornerRadius > 0f && Fill >= 1f)
        {
            SpriteShapes.Rounded(batch, rect, area, CornerRadius, colour);
        }
        else
        {
            batch.Quad(FilledPart(rect), FilledPart(area), colour);
        }
    }

    private static Rect Middle(Rect whole, Vector2 share) => new(whole.Centre - whole.Size * share / 2f, whole.Size * share);

    private Rect FilledPart(Rect whole)
    {
        bool across = FillStyle is FillStyle.LeftToRight or FillStyle.RightToLeft;
        Vector2 size = whole.Size * (across ? new Vector2(Fill, 1f) : new Vector2(1f, Fill));
        return new Rect(FillStyle is FillStyle.RightToLeft or FillStyle.TopToBottom ? whole.Max - size : whole.Min, size);
    }
}
