namespace Varo.Engine;

/// <summary>The standard easing curves. Weather data stores them by number.</summary>
public enum Ease
{
    Linear,
    QuadraticIn, QuadraticOut, QuadraticInOut,
    CubicIn, CubicOut, CubicInOut,
    QuarticIn, QuarticOut, QuarticInOut,
    QuinticIn, QuinticOut, QuinticInOut,
    SineIn, SineOut, SineInOut,
    CircularIn, CircularOut, CircularInOut,
    ExponentialIn, ExponentialOut, ExponentialInOut,
    ElasticIn, ElasticOut, ElasticInOut,
    BackIn, BackOut, BackInOut,
    BounceIn, BounceOut, BounceInOut,
}

/// <summary>Evaluates an <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>Makes a curve pull back by a tenth before it sets off.</summary>
    private const float BACK_OVERSHOOT = 1.70158f;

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
        Ease.QuinticIn => t * t * t * t * t,
        Ease.SineIn => 1f - float.CosPi(t / 2f),
        Ease.CircularIn => 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t)),
        Ease.ExponentialIn => t == 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f)),
        Ease.BackIn => t * t * ((BACK_OVERSHOOT + 1f) * t - BACK_OVERSHOOT),
        Ease.BounceIn => 1f - Bounces(1f - t),
        _ => float.SinPi(6.5f * t) * MathF.Pow(2f, 10f * (t - 1f)),
    };

    /// <summary>A fall from 0 to 1 and three rebounds, each a quarter as high as the last.</summary>
    private static float Bounces(float t)
    {
        float falls = 2.75f * t;
        (float peakAt, float peak) = falls switch
        {
            < 1f => (0f, 0f),
            < 2f => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return peak + (falls - peakAt) * (falls - peakAt);
    }
}
