namespace Varo.World;

/// <summary>A number of a course's weather, which may change as the flight goes on.</summary>
public sealed class WeatherValue
{
    public WeatherValueType type;
    public float constantValue;
    public float easingFrom;
    public float easingTo;

    /// <summary>The number of an <see cref="Ease"/>; any other number is linear.</summary>
    public int easingType;
    public Curve? curve;

    public enum WeatherValueType
    {
        None,
        Constant,
        Easing,
        Curve,
    }

    public bool IsEnabled => type != WeatherValueType.None;

    private Ease Ease => Enum.IsDefined((Ease)easingType) ? (Ease)easingType : Ease.Linear;

    public float GetDefault() => GetValue(0f, clamped: true);

    public float GetValue(float progress, bool clamped)
    {
        progress = clamped ? Maths.Clamp01(progress) : progress;
        return type switch
        {
            WeatherValueType.None => 0f,
            WeatherValueType.Easing => Maths.Lerp(easingFrom, easingTo, Ease.At(progress)),
            WeatherValueType.Curve => curve?.Evaluate(progress) ?? 0f,
            _ => constantValue,
        };
    }
}
