namespace Varo.Engine;

/// <summary>
/// Moves a component's callbacks before (negative) or after (positive) those of others. Equal orders go by the hierarchy,
/// parents first. The engine's own components come before all others, so they are ready when a game component is created.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CallOrderAttribute(int order) : Attribute
{
    public int Order => order;
}
