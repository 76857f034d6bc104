namespace Varo.Engine.UI;

/// <summary>Distances inward from the four edges of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float all) : this(all, all, all, all)
    {
    }

    public Insets(float sides, float topAndBottom) : this(sides, topAndBottom, sides, topAndBottom)
    {
    }

    /// <summary>The inset at the left or the top.</summary>
    public float Leading(LayoutAxis axis) => axis == LayoutAxis.Across ? Left : Top;

    /// <summary>Both insets of one direction together.</summary>
    public float Total(LayoutAxis axis) => axis == LayoutAxis.Across ? Left + Right : Top + Bottom;
}
