namespace Varo.Engine.UI;

/// <summary>Overrides the room that its object asks of the layout group above it.</summary>
public sealed class LayoutItem : UiComponent
{
    /// <summary>The group passes the object over and leaves it where it is.</summary>
    public bool Ignore { get; set => Change(ref field, value); }

    public float? PreferredWidth { get; set => Change(ref field, value); }

    public float? PreferredHeight { get; set => Change(ref field, value); }

    /// <summary>The object's share of the room left over along a stack.</summary>
    public float Grow { get; set => Change(ref field, value); }

    internal float? Preferred(LayoutAxis axis) => axis == LayoutAxis.Across ? PreferredWidth : PreferredHeight;
}
