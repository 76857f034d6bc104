namespace Varo.Engine.UI;

/// <summary>Something that a canvas draws into the rectangle of its object.</summary>
public abstract class Widget : UiComponent
{
    public Colour Colour { get; set => Change(ref field, value); } = Colour.White;

    internal abstract void Draw(UiBatch batch, Rect rect, Colour colour);
}
