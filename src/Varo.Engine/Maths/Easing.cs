namespace Varo.Engine;

/// <summary>The standard easing curves.</summary>
public enum Ease
{
    Linear,
    QuadraticIn, QuadraticOut, QuadraticInOut,
    CubicIn, CubicOut, CubicInOut,
    QuarticIn, QuarticOut, QuarticInOut,
    SineIn, SineOut, SineInOut,
    CircularIn, CircularOut, CircularInOut,
    ElasticIn, ElasticOut, ElasticInOut,
}

/// <summary>Evaluates an <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>0 at 0 and 1 at 1. The progress is not clamped.</summary>
    public static float At(this Ease ease, float progress)
    {
        if (ease == Ease.Linear)
        {
            return progress;
        }

        // Each family is listed as in, out, in-out, and the last two are mirror images of the first.
        int variant = (ease - Ease.QuadraticIn) % 3;
        Ease family = ease - variant;
        return variant switch
        {
            0 => In(family, progress),
            1 => 1f - In(family, 1f - progress),
            _ => progress < 0.5f ? In(family, 2f * progress) / 2f : 1f - In(family, 2f - 2f * progress) / 2f,
        };
    }

    private static float In(Ease family, float t) => family switch
    {
        Ease.QuadraticIn => t * t,
        Ease.CubicIn => t * t * t,
        Ease.QuarticIn => t * t * t * t,
        Ease.SineIn => 1f - float.CosPi(t / 2f),
        Ease.CircularIn => 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t)),
        _ => float.SinPi(6.5f * t) * MathF.Pow(2f, 10f * (t - 1f)),
    };
}
