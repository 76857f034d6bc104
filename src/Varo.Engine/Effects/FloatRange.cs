namespace Varo.Engine.Effects;

/// <summary>A setting that is drawn at random between two values. A single number converts to it.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    /// <summary>The value at a share of 0 to 1 of the way from one end to the other.</summary>
    public float At(float share) => Min + (Max - Min) * share;
}
