namespace Varo.UI;

/// <summary>Something that lights up while a beam rests on it.</summary>
public abstract class Selectable : Component
{
    public abstract void Highlight(bool on);
}
